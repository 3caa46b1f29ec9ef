using System.Globalization;
using System.Text;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens.Popups;

// The cloud save and load of the save popup.
public sealed partial class SavePop
{
    private static readonly LocalFormat AskLoadCloudData = new(StringValues.Message.ASK_LOAD_CLOUD_DATA);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // One cloud operation at a time: a second tap before the loading indicator blocks touches starts nothing.
    private bool busy;

    /// <summary>Whether a cloud save or load of this popup waits for its answer.</summary>
    public bool Busy => busy;

    /// <summary>Saves the whole state to the cloud copy; on success the reminder goes.</summary>
    public void SaveData()
    {
        if (!CanReachCloud() || DataManager.Instance is not { UserData: { } user } || GameSocialManager.Instance is not { } social)
        {
            return;
        }

        // The copy carries the stamp of this save, so that a later load reminds from the right day.
        var stamp = NetworkManager.NowMilliseconds;
        var played = TimeSpan.FromMilliseconds(Math.Max(0L, stamp - user.createdTime));
        var bytes = Encoding.UTF8.GetBytes(EncodeStamped(user, stamp));
        busy = true;
        LoadingPop.ShowPopup();
        social.SaveGame(bytes, played, success => OnSaved(user, stamp, success));
    }

    /// <summary>Reads the cloud copy and asks whether it should replace the current game.</summary>
    public void LoadData()
    {
        if (!CanReachCloud() || GameSocialManager.Instance is not { } social)
        {
            return;
        }

        busy = true;
        LoadingPop.ShowPopup();
        social.LoadSavedGame(OnLoaded);
    }

    /// <summary>
    /// The cloud bytes as a whole save record, or null: no bytes, bytes that are no UTF-8, no record, or a record
    /// without the calendar every saved game has.
    /// </summary>
    public static UserData? DecodeCloud(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning("The cloud copy is not UTF-8 text; it is not loaded");
            return null;
        }

        if (!SaveRecord.TryDecode(text, out var data, out var error))
        {
            Log.Warning("The cloud copy is not a save record (" + error + "); it is not loaded");
            return null;
        }

        // Every saved game stands on a day the calendar reaches; a record without one (no calendar at all reads
        // as day 0 of year 0) would load an empty planet.
        if (!data.IsReachableDay)
        {
            Log.Warning("The cloud copy holds no valid calendar day (year " + data.curYear.ToString(CultureInfo.InvariantCulture) +
                ", day " + data.curDay.ToString(CultureInfo.InvariantCulture) + "); it is not loaded");
            return null;
        }

        return data;
    }

    private static string EncodeStamped(UserData user, long stamp)
    {
        var kept = user.lastCloudSavedTime;
        user.lastCloudSavedTime = stamp;
        try
        {
            return SaveRecord.Encode(user);
        }
        finally
        {
            user.lastCloudSavedTime = kept;
        }
    }

    private static void Apply(UserData data)
    {
        DataManager.Instance?.SetUserData(data);
        GameManager.Instance?.RestartGame();
    }

    private bool CanReachCloud()
    {
        if (busy)
        {
            return false;
        }

        if (Host.Network.Reachability == NetworkReachability.NotReachable)
        {
            Toast(StringValues.Message.CHECK_NETWORK_CONNECTION);
            return false;
        }

        return true;
    }

    private void OnSaved(UserData user, long stamp, bool success)
    {
        busy = false;
        LoadingPop.HidePopup();
        if (success && DataManager.Instance is { } manager && manager.UserData == user)
        {
            user.lastCloudSavedTime = stamp;
            manager.SaveUserData(true);
        }

        if (!IsOpen)
        {
            Log.Info("Cloud save answered " + (success ? "True" : "False") + " after the save popup closed");
            return;
        }

        Toast(success ? StringValues.Message.SUCCESS_SAVE_CLOUD : StringValues.Message.FAIL_SAVE_CLOUD);
        if (success)
        {
            Init();
        }
    }

    private void OnLoaded(byte[]? bytes)
    {
        busy = false;
        LoadingPop.HidePopup();
        if (!IsOpen)
        {
            Log.Info("Cloud load answered after the save popup closed; nothing is asked");
            return;
        }

        if (DecodeCloud(bytes) is not { } data)
        {
            Toast(StringValues.Message.FAIL_LOAD_CLOUD);
            return;
        }

        var question = string.Format(CultureInfo.InvariantCulture, AskLoadCloudData.Current, data.TotalDays);
        MessagePopup.ShowPopup(
            question,
            null,
            StringValues.Common.BTN_CANCEL,
            null,
            StringValues.Common.BTN_LOAD,
            () => Apply(data));
    }
}
