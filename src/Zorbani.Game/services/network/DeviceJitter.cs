namespace Zorbani.Game.Services.Network;

/// <summary>
/// Random spread for retries, seeded by the device id: a run on one device repeats, and the devices behind one
/// address come back at different moments.
/// </summary>
internal static class DeviceJitter
{
    public static Random For(string deviceId)
    {
        // FNV-1a: string hashes change from run to run.
        var hash = 2166136261u;
        foreach (var c in deviceId)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return new Random((int)hash);
    }
}
