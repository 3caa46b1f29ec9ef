/*
 * Starts a game host on a fresh temporary save folder, gives its loaded player the requested
 * number of buildings and brings the game into its main scene, ready to be stepped or saved. The
 * constructor does all of this in a fixed order: managers, network flag, frames that load the
 * player, buildings, scene change, then a check that throws if the loop did not start. Dispose
 * shuts the host down and removes the folder.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Data;

namespace Zorbani.Benchmarks;

/// <summary>A host running the real managers with a loaded player that owns <c>count</c> finished buildings.</summary>
internal sealed class BenchWorld : IDisposable
{
    public const float Frame = 1f / 45f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorbani-bench-" + Guid.NewGuid().ToString("N"));

    public BenchWorld(int count)
    {
        Log.SetSink(static _ => { });
        Host = new GameHost(new HostOptions { DataFolder = folder, LogSink = static _ => { } });
        var managers = Host.CreateObject("Managers");
        managers.AddComponent<FrameTaskHost>();
        var network = managers.AddComponent<NetworkManager>();
        Data = managers.AddComponent<DataManager>();
        Data.specData = DesignTables.Load();
        Game = managers.AddComponent<GameManager>();

        // The clock counts as synchronised: the benchmark measures the loop, not the time endpoint.
        network.Enabled = false;
        network.IsNetworkReady = true;
        // UserData is read right after these three frames, so the load has to finish within them
        // or construction throws.
        Host.StepFrames(3, Frame);

        User = Data.UserData ?? throw new InvalidOperationException("The player did not load.");
        AddBuildings(count);
        Game.MoveToMainScene();
        Host.StepFrames(3, Frame);
        // The count must match exactly, so a new player who already owned a building would also
        // fail here.
        if (!Game.IsGameStarted || User.buildingDatas.Count != count)
        {
            throw new InvalidOperationException("The game loop is not running with the benchmark's buildings.");
        }
    }

    public GameHost Host { get; }

    public DataManager Data { get; }

    public GameManager Game { get; }

    public UserData User { get; }

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void AddBuildings(int count)
    {
        var kinds = User.buildingConstructDatas;
        for (var i = 0; i < count; i++)
        {
            // Kinds repeat in turn, so with 5 kinds the sixth building (i = 5) gets kind 0 again.
            var construct = kinds[i % kinds.Count];
            var b = Data.CreateNewBuildingData(construct);
            b.curLv = 1;
            b.upgradingLv = 1;
            b.planetId = PlanetID.EARTH;
            b.UpdateMetaData();
            User.buildingDatas.Add(b);
        }

        User.InitData();
    }
}
