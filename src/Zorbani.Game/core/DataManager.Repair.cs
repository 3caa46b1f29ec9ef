using Zorbani.Engine.Logging;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Core;

// A damaged record never costs the player the rest of it: what decodes is kept and repaired against the design
// tables, the original is kept aside, and the player is told once.
public sealed partial class DataManager
{
    // Enough to see what was wrong; a record full of nonsense would otherwise flood the log.
    private const int MaxRepairLines = 40;

    private void LoadRecord(string text)
    {
        var result = SaveRecord.Salvage(text);
        if (result.Data is not { } loaded)
        {
            var kept = KeptRecords.Keep(Host.DataFolder, "unreadable", text);
            Log.Warning("The save record could not be read (" + result.Error + "); it " + kept.Describe() + " and a new player starts.");
            CreateUserData();
            TellOnce(kept, StringValues.Message.SAVE_UNREADABLE);
            return;
        }

        userData = loaded;
        var repairs = new List<string>(result.Problems);
        var filledIn = new List<string>();
        repairs.AddRange(SaveRepair.Repair(loaded, specData, NetworkManager.NowMilliseconds, filledIn));
        RepairTimeStamps(loaded);
        foreach (var line in filledIn)
        {
            Log.Info("The save record has " + line);
        }

        if (repairs.Count == 0)
        {
            return;
        }

        var copy = KeptRecords.Keep(Host.DataFolder, "repaired", text);
        for (var i = 0; i < repairs.Count && i < MaxRepairLines; i++)
        {
            Log.Warning("Save repair: " + repairs[i]);
        }

        var more = repairs.Count > MaxRepairLines ? " (" + (repairs.Count - MaxRepairLines) + " more not listed)" : "";
        Log.Warning("The save record was repaired in " + repairs.Count + " places" + more + "; the original " + copy.Describe() + ".");
        TellOnce(copy, StringValues.Message.SAVE_REPAIRED);
    }

    // A record already kept aside was already told about on an earlier launch.
    private static void TellOnce(KeptRecords.Outcome kept, string message)
    {
        if (kept.IsNew)
        {
            ToastPop.ShowPopup(message, ToastPop.Duration.LONG);
        }
    }
}
