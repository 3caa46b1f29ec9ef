using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens;

/// <summary>
/// The building selector: pops up over a tapped building and offers its upgrade popup, moving it, or collecting an
/// upgrade that has run out. Its object is inactive while hidden. One thing on top: a popup that takes the screen
/// (its own upgrade popup too), a tab opening, or edit mode closes it, and it lies under the HUD's panels.
/// </summary>
public sealed class SelectorUI : SceneSingleton<SelectorUI>
{
    public TextLabel? nameText;
    public TextLabel? levelText;
    public RectTransform? canvasTransform;
    public SceneObject? body;
    public STweenAlpha? bodyTweenAlpha;
    public SceneObject? upgradeBtn;
    public SceneObject? finishBtn;

    /// <summary>Canvas units along the left, top, right and bottom edges that the HUD's panels take: the body stays clear of them.</summary>
    public Vector4 panelInsets;

    private const float EdgeMargin = 8f;

    private BuildingData? data;
    private bool isHiding;
    private bool isShowing;
    private int shownLevel = -1;
    private int shownTab = -1;
    private ShownLanguage shownLanguage;

    /// <summary>Shown; the planet does not spin meanwhile.</summary>
    public bool IsShowing => isShowing;

    public BuildingData? Data => data;

    /// <summary>Shows the selector for <paramref name="data"/> over the world point <paramref name="pos"/>.</summary>
    public void Show(BuildingData data, Vector3 pos)
    {
        // A held building owns the screen: no second action may start from a selector meanwhile.
        if (isHiding || data is null || IsEditMode())
        {
            return;
        }

        this.data = data;
        shownLevel = -1;
        Refresh();

        // Activated first, so the fade's alpha group is awake when the fade sets it.
        SceneObject.SetActive(true);
        bodyTweenAlpha?.Begin(0f, 1f, SimpleTweenerEx.EasingType.LinearEasing);

        // Set once: the planet stands still while the selector shows, so the building does not move away.
        if (Camera.FindMain(Host) is { } camera && canvasTransform is not null && body?.RectTransform is { } bodyRect)
        {
            var v = camera.WorldToViewportPoint(pos);
            var size = canvasTransform.Rect.Size;
            var at = new Vector2((v.X * size.X) - (size.X * 0.5f), (v.Y * size.Y) - (size.Y * 0.5f));
            bodyRect.AnchoredPosition = KeepOnCanvas(at, bodyRect, size, Insets(size));
        }

        isShowing = true;
        shownTab = SelectedTab();
    }

    /// <summary>Fades the body out, then deactivates the selector. A hidden or hiding selector stays as it is.</summary>
    public void Hide()
    {
        if (isHiding || !isShowing)
        {
            return;
        }

        isHiding = true;
        bodyTweenAlpha?.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        Run.After(bodyTweenAlpha?.Duration ?? 0f, OnHidden);
    }

    public void OnClickUpgrade()
    {
        if (isHiding || data is null || IsEditMode())
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        BuildingUpradePop.ShowPopup(data);
    }

    public void OnClickMove()
    {
        if (isHiding || data is null || IsEditMode())
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameManager.Instance?.RequestEditBuilding(data);
        Hide();
    }

    public void OnClickFinish()
    {
        if (isHiding || data is null || IsEditMode())
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameManager.Instance?.RequestFinishUpgrade(data);
        Hide();
    }

    public void OnClickHide() => Hide();

    // Follows the record, so an upgrade that runs out switches to the finish action at once.
    protected override void Update()
    {
        if (isShowing && !isHiding && (UEPopup.HasModalPopup || TabOpened()))
        {
            Hide();
        }

        if (data is not null)
        {
            Refresh();
        }
    }

    // A tab opened, or switched to another, since the selector showed; closing the tab leaves it.
    private bool TabOpened()
    {
        var tab = SelectedTab();
        var opened = tab >= 0 && tab != shownTab;
        shownTab = tab;
        return opened;
    }

    private static int SelectedTab() => MainUI.Instance?.tabMainUI?.SelectedTab ?? -1;

    // An open tab's page takes the lower part of the canvas too, up to its top where its slide ends.
    private Vector4 Insets(Vector2 canvasSize)
    {
        var insets = panelInsets;
        if (MainUI.Instance?.tabMainUI is { IsShowing: true } tabs && tabs.SceneObject.RectTransform is { } page && canvasTransform is not null)
        {
            var canvas = canvasTransform.GetScreenRect();
            var rect = page.GetScreenRect();
            var scale = canvas.Width > 0f ? canvasSize.X / canvas.Width : 1f;
            var top = ((rect.Y + rect.Height - canvas.Y) * scale) + (tabs.TargetPosition.Y - page.AnchoredPosition.Y);
            insets.W = MathF.Max(insets.W, top);
        }

        return insets;
    }

    private void Refresh()
    {
        if (data is null)
        {
            return;
        }

        if (nameText is not null)
        {
            nameText.Text = DesignTexts.Name(data.MetaData);
        }

        // The level text is rebuilt only when the level changes: this runs every frame.
        if (shownLanguage.Changed())
        {
            shownLevel = -1;
        }

        if (levelText is not null && shownLevel != data.curLv)
        {
            shownLevel = data.curLv;
            levelText.Text = StringValues.Common.LEVEL + data.curLv.ToString(CultureInfo.InvariantCulture);
        }

        upgradeBtn?.SetActive(!data.isUpgradeDone);
        finishBtn?.SetActive(data.isUpgradeDone);
    }

    /// <summary>
    /// The body's position moved just enough to lie wholly on the canvas and clear of the panels along its edges
    /// (<paramref name="insets"/>: left, top, right, bottom): a building near an edge or under a panel must not put
    /// the buttons out of reach under the panels, or the selector (and the planet's stop) would stay for good.
    /// </summary>
    public static Vector2 KeepOnCanvas(Vector2 at, RectTransform body, Vector2 canvasSize, Vector4 insets = default)
    {
        var size = body.SizeDelta;
        var pivot = body.Pivot;
        var half = canvasSize * 0.5f;
        var min = -half + new Vector2(insets.X, insets.W) + (size * pivot) + new Vector2(EdgeMargin);
        var max = half - new Vector2(insets.Z, insets.Y) - (size * (Vector2.One - pivot)) - new Vector2(EdgeMargin);

        // No room above a building just under the top panels: the card hangs below it instead, as far down.
        var y = at.Y;
        if (y > max.Y)
        {
            y -= size.Y * (1f - (2f * pivot.Y));
        }

        return new Vector2(ClampAxis(at.X, min.X, max.X), ClampAxis(y, min.Y, max.Y));
    }

    // A body wider than the canvas is centred on it rather than clamped into an empty range.
    private static float ClampAxis(float value, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(value, min, max);

    private static bool IsEditMode() => GameManager.Instance?.IsEditMode == true;

    private void OnHidden()
    {
        SceneObject.SetActive(false);
        isHiding = false;
        isShowing = false;
    }
}
