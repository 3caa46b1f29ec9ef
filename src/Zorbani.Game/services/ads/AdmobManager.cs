using Zorbani.Engine.Tasks;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Ads;

/// <summary>
/// Shows advertisements: rewarded videos that the screens trade for a benefit, interstitials and a bottom banner.
/// One rewarded video and one interstitial are kept loaded in advance so that they show at once.
/// </summary>
public sealed partial class AdmobManager : SceneSingleton<AdmobManager>
{
    /// <summary>Seconds from a video's close to the reward callback.</summary>
    public const float RewardCallbackDelay = 0.2f;

    private static IAdsProvider? provider;
    private IRewardedVideoAd? rewardBasedVideo;
    private bool isRewarded;

    internal static void ResetStatics() => provider = null;

    /// <summary>The advertising SDK in use; the composition root sets it, otherwise there is none.</summary>
    public static IAdsProvider Provider
    {
        get => provider ??= new NoAds();
        set => provider = value;
    }

    public static string AdAppId => ServiceSettings.Current.AdAppId;

    public static string AdRewarVideodId => ServiceSettings.Current.AdRewardedVideoId;

    public static string AdInterstitialId => ServiceSettings.Current.AdInterstitialId;

    public static string AdBannerdId => ServiceSettings.Current.AdBannerId;

    /// <summary>The callback of the rewarded video being shown; each request replaces it, nothing clears it.</summary>
    public Action<bool>? OnRewardShowComplete { get; private set; }

    /// <summary>The way screens ask for a rewarded video; only the last request's callback is called.</summary>
    public void PlayReward(Action<bool>? onCallback)
    {
        OnRewardShowComplete = onCallback;
        ShowRewardAd();
    }

    /// <summary>Shows the loaded video; with none loaded, asks for one and calls nothing, so the player may try again.</summary>
    public void ShowRewardAd()
    {
        if (!Provider.IsAvailable)
        {
            OnRewardShowComplete?.Invoke(true);
            return;
        }

        if (!IsRwdAdLoaded())
        {
            RequestRewardBasedVideo();
            return;
        }

        isRewarded = false;
        rewardBasedVideo!.Show();
    }

    public bool IsRwdAdLoaded() => !Provider.IsAvailable || rewardBasedVideo?.IsLoaded == true;

    public void RequestRewardBasedVideo()
    {
        if (!Provider.IsAvailable || rewardBasedVideo is null || rewardBasedVideo.IsLoaded)
        {
            return;
        }

        rewardBasedVideo.Load(AdRewarVideodId);
    }

    /// <summary>True when a video is loaded; otherwise asks for one.</summary>
    public bool CheckRewardBasedVideo()
    {
        if (IsRwdAdLoaded())
        {
            return true;
        }

        RequestRewardBasedVideo();
        return false;
    }

    protected override void Start()
    {
        var sdk = Provider;
        if (!sdk.IsAvailable)
        {
            return;
        }

        sdk.Initialize(AdAppId);
        rewardBasedVideo = sdk.RewardedVideo;
        rewardBasedVideo.Rewarded += HandleRewarded;
        rewardBasedVideo.Closed += HandleRewardClosed;
        RequestRewardBasedVideo();
        RequestInterstitial();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Nothing else reloads a video after a showing: coming back from the background does.
        if (!paused && rewardBasedVideo is not null)
        {
            RequestRewardBasedVideo();
        }
    }

    // A restarted game brings a new manager; the shared video must not call the old one.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (rewardBasedVideo is not null)
        {
            rewardBasedVideo.Rewarded -= HandleRewarded;
            rewardBasedVideo.Closed -= HandleRewardClosed;
            rewardBasedVideo = null;
        }

        DropInterstitial();
        DestroyBanner();
    }

    private void HandleRewarded(AdReward reward) => isRewarded = true;

    private void HandleRewardClosed()
    {
        if (!IsDestroyed)
        {
            StartTask(CompleteAfterClose());
        }
    }

    // Real time: the video covered the game whatever its time scale. The flag is read when the wait ends.
    private IEnumerator<Wait> CompleteAfterClose()
    {
        yield return Wait.RealSeconds(RewardCallbackDelay);
        OnRewardShowComplete?.Invoke(isRewarded);
    }
}
