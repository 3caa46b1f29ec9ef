/*
 * Parses the command line, runs the server until shutdown and turns the outcome into the exit
 * code.
 */
using Zorbani.Server;

// Standalone: dotnet run --project src/Zorbani.Server -- --urls URL --db CONNECTION [options]; --help lists them.
var command = CommandLine.Parse(args);
if (command.Options is not { } options)
{
    (command.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(command.Text);
    return command.ExitCode;
}

// Only the listed exception types become a one-line message and exit code 1; others escape with
// their stack trace.
try
{
    await using var server = await GameServer.StartAsync(options);
    Console.Error.WriteLine($"zorbani-server: listening on {server.Url} ({server.DatabaseName})");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or System.Data.Common.DbException
    or StackExchange.Redis.RedisException)
{
    Console.Error.WriteLine($"zorbani-server: {e.Message}");
    return 1;
}
