using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Zorbani.Engine.Core;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Core;

/// <summary>
/// Every mutable static of the game, set back for each new host so that each host (and each test) starts clean.
/// The one list of them: a static that is neither here nor among the test's constant tables fails that test.
/// </summary>
internal static class GameStatics
{
    private static readonly List<Action> SingletonSlots = [];

    /// <summary>
    /// The resets in the order <see cref="Reset"/> runs them, each with the fields it sets back. A reset only sets
    /// its own fields and calls nothing, so none sees another half done; the order runs from the services to the
    /// screens, as the game starts them.
    /// </summary>
    internal static IReadOnlyList<(Type Owner, string[] Fields, Action Reset)> Resets { get; } =
    [
        // The settings first, back to the defaults: the managers below read their ids and addresses from them.
        (typeof(ServiceSettings), ["current"], ServiceSettings.ResetStatics),

        // The providers the composition root put in, and the store's handles from its last start.
        (typeof(GameSocialManager), ["provider"], GameSocialManager.ResetStatics),
        (typeof(PurchaseManager), ["provider", "storeController", "storeExtensionProvider"], PurchaseManager.ResetStatics),
        (typeof(AdmobManager), ["provider"], AdmobManager.ResetStatics),
        (typeof(LocalNotificationManager), ["provider"], LocalNotificationManager.ResetStatics),
        (typeof(FacebookManager), ["provider"], FacebookManager.ResetStatics),

        // The language of the texts, back to the design's own until the settings are read.
        (typeof(GameLanguage), ["current"], GameLanguage.ResetStatics),

        // The server clock's offset: a new host has not asked the server yet.
        (typeof(NetworkManager), ["gapSecond"], NetworkManager.ResetStatics),

        // The component frame tasks run on, which lived in the old host's scene.
        (typeof(FrameTaskHost), ["instance"], FrameTaskHost.ResetStatics),

        // The popups' count and stack, then the popups of which at most one is up.
        (typeof(UEPopup), ["popupCount", "Opened", "backKeyFrame", "backKeyTarget"], UEPopup.ResetCountAndStack),
        (typeof(ToastPop), ["toastPopInstance"], ToastPop.ResetStatics),
        (typeof(LoadingPop), ["instance"], LoadingPop.ResetStatics),
        (typeof(RestPop), ["instance"], RestPop.ResetStatics),
        (typeof(BuildingUpradePop), ["instance"], BuildingUpradePop.ResetStatics),

        // The hold-to-repeat rates, public fields of the button that nothing may carry over from another host.
        (typeof(UEContinuativeButton), ["MAX_CLICK_RATE", "MIN_CLICK_RATE"], UEContinuativeButton.ResetStatics),

        // Last, the slot of every scene singleton type used so far (see TrackSingletonSlot).
        (typeof(SceneSingleton<>), ["__inst"], ResetSingletonSlots),
    ];

    /// <summary>Sets every static of the game back, in the order of <see cref="Resets"/>.</summary>
    internal static void Reset()
    {
        foreach (var (_, _, reset) in Resets)
        {
            reset();
        }
    }

    /// <summary>Adds the reset of one <see cref="SceneSingleton{T}"/> slot; each T adds its own when first used.</summary>
    internal static void TrackSingletonSlot(Action clear)
    {
        lock (SingletonSlots)
        {
            SingletonSlots.Add(clear);
        }
    }

    // Runs as the game's code loads, so the hook is there before any of its statics can be set.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "The game's statics must be reset by every host created after the game's code is loaded, whoever creates it")]
    internal static void HookNewHosts() => GameHost.Created += static _ => Reset();

    private static void ResetSingletonSlots()
    {
        lock (SingletonSlots)
        {
            foreach (var clear in SingletonSlots)
            {
                clear();
            }
        }
    }
}
