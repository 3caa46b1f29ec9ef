using System.Globalization;
using Zorbani.Engine.Core;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// <c>crash-saves-child FOLDER</c>: saves the record in FOLDER/base.json with its coins counting up, through the
/// game's settings store, for ever, and prints each count once its save has returned (acknowledged).
/// </summary>
internal static class CrashChild
{
    public const string Command = "crash-saves-child";

    public static int Run(string[] args)
    {
        var folder = args[0];
        var text = File.ReadAllText(Path.Combine(folder, "base.json"));
        if (!SaveRecord.TryDecode(text, out var data, out var error))
        {
            Console.Error.WriteLine("the base record does not decode: " + error);
            return 2;
        }

        using var host = new GameHost(new HostOptions { DataFolder = folder });
        for (long i = 1; ; i++)
        {
            data.coin = i;
            PreferenceManager.SavePreference(Pref.DATA_USER, SaveRecord.Encode(data));
            Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
