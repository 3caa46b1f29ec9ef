using System.Globalization;
using Zorbani.Engine.Services;

// Child process of the settings kill test: writes one entry, says so, then waits to be killed.
// Usage: <settings file> <int|float|text> <key> <value>
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: <settings file> <int|float|text> <key> <value>");
    return 2;
}

var store = new SettingsStore(args[0]);
switch (args[1])
{
    case "int":
        store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
        break;
    case "float":
        store.SetFloat(args[2], BitConverter.UInt32BitsToSingle(uint.Parse(args[3], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)));
        break;
    default:
        store.SetString(args[2], args[3]);
        break;
}

Console.WriteLine("written");
Console.Out.Flush();

// Bounded, so a child whose test died does not linger.
Thread.Sleep(TimeSpan.FromMinutes(2));
return 0;
