using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;

namespace Zorbani.Game.Screens;

/// <summary>
/// The title screen: sets the frame rate and screen sleep, starts the music, flies the title scene's aircraft,
/// shows the start button once the server clock and the saved state are ready, and on a tap fades out and asks
/// the game manager to start the game.
/// </summary>
public sealed class IntroUI : Component
{
    public const string LayoutPath = "UI/IntroUI";

    public const int TargetFrameRate = 45;

    /// <summary>World units per second along each aircraft's own forward axis.</summary>
    public const float AircraftSpeed = 0.8f;

    public STweenAlpha tweenAlpha = null!;
    public SceneObject btnLayout = null!;

    // Set up in the scene; nothing here drives it.
    [OptionalReference]
    public STweenPositionY? cameraTweenPositionY;
    public List<SceneObject> introAircrafts = [];

    /// <summary>What shows while the start button is not there yet; hidden when it appears.</summary>
    [OptionalReference]
    public SceneObject? waitLayout;

    private bool isStarted;

    /// <summary>The start button has been used.</summary>
    public bool IsStarted => isStarted;

    /// <summary>The start button: fades the title out, then the game starts (rest credit, then the main scene).</summary>
    public void OnClickStart()
    {
        if (isStarted)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        isStarted = true;
        tweenAlpha.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        Run.After(tweenAlpha.Duration, RequestStartGame);
    }

    protected override void Awake()
    {
        Host.Device.TargetFrameRate = TargetFrameRate;
        SoundManager.Instance?.PlayBGM(SoundBGM.Main);
        Host.Device.KeepScreenOn = PreferenceManager.LoadPreference(Pref.KEEP_SCREEN_ON, false);
        tweenAlpha.Restore();
    }

    protected override void Start() => StartTask(ShowStartWhenReady());

    protected override void Update()
    {
        var step = AircraftSpeed * Time.DeltaTime;
        for (var i = 0; i < introAircrafts.Count; i++)
        {
            if (introAircrafts[i]?.Transform is { } aircraft)
            {
                aircraft.Position += aircraft.Forward * step;
            }
        }
    }

    private static bool IsNetworkReady() => NetworkManager.Instance?.IsNetworkReady == true;

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private static void RequestStartGame() => GameManager.Instance?.RequestStartGame();

    private IEnumerator<Wait> ShowStartWhenReady()
    {
        yield return Wait.Until(IsNetworkReady);
        yield return Wait.Until(IsDataLoaded);
        waitLayout?.SetActive(false);
        btnLayout.SetActive(true);
        FacebookManager.Instance?.Init();
        GameSocialManager.Instance?.LoginToSocial(null);
    }
}
