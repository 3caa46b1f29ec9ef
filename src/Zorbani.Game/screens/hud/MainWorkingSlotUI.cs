using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// The construction slot bar of the HUD: one item per slot, in slot order, foldable with its toggle button. The
/// items follow their slots every frame; they are bound again whenever the slots themselves change.
/// </summary>
public sealed class MainWorkingSlotUI : SceneSingleton<MainWorkingSlotUI>
{
    public const float OpenWidth = 110f;
    public const float ClosedWidth = 34f;
    public const float EditAlpha = 0.2f;

    public STweenAlpha tweenAlpha = null!;
    public STweenAlpha bodyTweenAlpha = null!;
    public STweenScale bodyTweenScale = null!;
    public STweenSizeX btnTweenSizeX = null!;
    public SceneObject openImageObj = null!;
    public SceneObject closeImageObj = null!;
    public MainWorkingSlotItem slot1 = null!;
    public MainWorkingSlotItem slot2 = null!;
    public MainWorkingSlotItem slot3 = null!;
    public MainWorkingSlotItem slot4 = null!;

    private bool isShowing = true;
    private bool isEditMode;
    private List<UserWorkingSlot>? boundSlots;
    private int boundCount = -1;

    public bool IsShowing => isShowing;

    public void OnClickBtn()
    {
        if (isShowing)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (isShowing)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.tab_open);
        isShowing = true;
        bodyTweenAlpha.Begin(0f, 1f, SimpleTweenerEx.EasingType.LinearEasing);
        bodyTweenScale.Begin(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, SimpleTweenerEx.EasingType.LinearEasing);
        btnTweenSizeX.Begin(ClosedWidth, OpenWidth, SimpleTweenerEx.EasingType.LinearEasing);
        openImageObj.SetActive(false);
        closeImageObj.SetActive(true);
    }

    public void Hide()
    {
        if (!isShowing)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.tab_close);
        isShowing = false;
        bodyTweenAlpha.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        bodyTweenScale.Begin(System.Numerics.Vector3.One, System.Numerics.Vector3.Zero, SimpleTweenerEx.EasingType.LinearEasing);
        btnTweenSizeX.Begin(OpenWidth, ClosedWidth, SimpleTweenerEx.EasingType.LinearEasing);
        openImageObj.SetActive(true);
        closeImageObj.SetActive(false);
    }

    /// <summary>Fades the whole bar while a building is held; a repeated call for the same mode changes nothing.</summary>
    public void SetEditMode(bool on)
    {
        if (on == isEditMode)
        {
            return;
        }

        isEditMode = on;
        tweenAlpha.Begin(on ? 1f : EditAlpha, on ? EditAlpha : 1f, SimpleTweenerEx.EasingType.LinearEasing);
    }

    /// <summary>Binds the items to the slots, in slot order; items without a slot hide.</summary>
    public void RefreshSlots()
    {
        var slots = DataManager.Instance?.UserData?.workingSlots;
        boundSlots = slots;
        boundCount = slots?.Count ?? 0;
        Bind(slot1, slots, 0);
        Bind(slot2, slots, 1);
        Bind(slot3, slots, 2);
        Bind(slot4, slots, 3);
    }

    protected override void Start() => StartTask(BindWhenLoaded());

    // A slot granted after the first binding (at start-up, by a purchase, by a cloud load that replaced the state)
    // shows at once: the binding follows the slot list, not only the calls to RefreshSlots.
    protected override void Update()
    {
        if (boundCount < 0)
        {
            return;
        }

        var slots = DataManager.Instance?.UserData?.workingSlots;
        if (!ReferenceEquals(slots, boundSlots) || (slots?.Count ?? 0) != boundCount)
        {
            RefreshSlots();
        }
    }

    private static void Bind(MainWorkingSlotItem item, List<UserWorkingSlot>? slots, int index) =>
        item.SetData(slots is not null && slots.Count > index ? slots[index] : null);

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private IEnumerator<Wait> BindWhenLoaded()
    {
        yield return Wait.Until(IsDataLoaded);
        RefreshSlots();
    }
}
