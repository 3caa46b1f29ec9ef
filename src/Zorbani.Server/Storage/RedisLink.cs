using StackExchange.Redis;

namespace Zorbani.Server.Storage;

/// <summary>
/// The Redis that the servers over one database share: its connection and the prefix of every key, which names
/// that database, so boards and counters of different databases never mix in one Redis.
/// </summary>
internal sealed class RedisLink(IConnectionMultiplexer connection, string prefix) : IAsyncDisposable
{
    public IConnectionMultiplexer Connection => connection;

    public string Prefix => prefix;

    /// <summary>Connects; throws when Redis cannot be reached, so a server never starts without it.</summary>
    public static async Task<RedisLink> ConnectAsync(string configuration, string database)
    {
        var options = ConfigurationOptions.Parse(configuration);
        // Reconnect by itself after a Redis restart instead of failing every call from then on.
        options.AbortOnConnectFail = false;
        var connection = await ConnectionMultiplexer.ConnectAsync(options).ConfigureAwait(false);
        try
        {
            await connection.GetDatabase().PingAsync().ConfigureAwait(false);
            return new RedisLink(connection, "zorbani:" + database + ":");
        }
        catch
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public ValueTask DisposeAsync() => connection.DisposeAsync();
}
