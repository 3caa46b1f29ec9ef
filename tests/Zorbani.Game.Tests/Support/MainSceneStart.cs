using Zorbani.Engine.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// The road every screen test starts on, as the player takes it: the title screen waits for the clock and the saved
/// state, the start button is tapped through the pointer, and the main scene comes up with its world and HUD.
/// </summary>
internal static class MainSceneStart
{
    /// <summary>
    /// Opens a run on <paramref name="world"/> (with <paramref name="save"/> as the player's stored record, a new player
    /// without one) and returns it in the main scene; drive its screens with <see cref="GameFixture.Driver"/>.
    /// </summary>
    public static GameFixture OpenInMainScene(this FlowWorld world, UserData? save = null)
    {
        if (save is not null)
        {
            world.StoreSave(save);
        }

        var game = world.Open().Launch().WaitForStartButton();
        game.TapStart();
        game.PumpUntilWorld();
        return game;
    }

    /// <summary>The record of <paramref name="save"/> text (a fixture such as "dozen-buildings.json"), moved to the world's clock.</summary>
    public static GameFixture OpenInMainScene(this FlowWorld world, string save)
    {
        Assert.True(SaveRecord.TryDecode(save, out var data, out var error), error);
        return world.OpenInMainScene(data);
    }

    /// <summary>
    /// Stores <paramref name="save"/> in the world's folder, every time in it moved by the same amount so that it was
    /// saved at the clock's present: no rest time to credit, the same timers still running.
    /// </summary>
    public static void StoreSave(this FlowWorld world, UserData save)
    {
        var shift = world.Clock.UnixMilliseconds - save.lastSavedTime;
        save.createdTime += shift;
        save.lastSavedTime += shift;
        save.lastCloudSavedTime += shift;
        save.buildingDatas.ForEach(b => b.upgradeFinishTime += b.upgradeFinishTime > 0 ? shift : 0);
        save.userResearchList.ForEach(r => r.upgradeFinishTime += r.upgradeFinishTime > 0 ? shift : 0);
        save.workingSlots.ForEach(s => s.expirationTime += s.expirationTime > 0 ? shift : 0);
        using var host = new GameHost(new HostOptions { DataFolder = world.DataFolder, Clock = world.Clock });
        PreferenceManager.SavePreference(Pref.DATA_USER, SaveRecord.Encode(save));
    }
}
