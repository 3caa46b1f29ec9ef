using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Services;

namespace Zorbani.Game.Screens;

/// <summary>
/// The building selector: pops up over a tapped building and offers its upgrade popup, moving it, or collecting an
/// upgrade that has run out. Its object is inactive while hidden.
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

    private BuildingData? data;
    private bool isHiding;
    private bool isShowing;
    private int shownLevel = -1;

    /// <summary>Shown; the planet does not spin meanwhile.</summary>
    public bool IsShowing => isShowing;

    public BuildingData? Data => data;

    /// <summary>Shows the selector for <paramref name="data"/> over the world point <paramref name="pos"/>.</summary>
    public void Show(BuildingData data, Vector3 pos)
    {
        if (isHiding || data is null)
        {
            return;
        }

        this.data = data;
        shownLevel = -1;
        Refresh();
        SceneObject.SetActive(true);
        bodyTweenAlpha?.Begin(0f, 1f, SimpleTweenerEx.EasingType.LinearEasing);

        // Set once: the planet stands still while the selector shows, so the building does not move away.
        if (Camera.FindMain(Host) is { } camera && canvasTransform is not null && body?.RectTransform is { } bodyRect)
        {
            var v = camera.WorldToViewportPoint(pos);
            var size = canvasTransform.Rect.Size;
            bodyRect.AnchoredPosition = new Vector2((v.X * size.X) - (size.X * 0.5f), (v.Y * size.Y) - (size.Y * 0.5f));
        }

        isShowing = true;
    }

    /// <summary>Fades the body out, then deactivates the selector.</summary>
    public void Hide()
    {
        isHiding = true;
        bodyTweenAlpha?.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        Run.After(bodyTweenAlpha?.Duration ?? 0f, OnHidden);
    }

    public void OnClickUpgrade()
    {
        if (isHiding || data is null)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        BuildingUpradePop.ShowPopup(data);
    }

    public void OnClickMove()
    {
        if (isHiding || data is null)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameManager.Instance?.RequestEditBuilding(data);
        Hide();
    }

    public void OnClickFinish()
    {
        if (isHiding || data is null)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameManager.Instance?.RequestFinishUpgrade(data);
        Hide();
    }

    public void OnClickHide()
    {
        if (!isHiding)
        {
            Hide();
        }
    }

    // Follows the record, so an upgrade that runs out switches to the finish action at once.
    protected override void Update()
    {
        if (data is not null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (data is null)
        {
            return;
        }

        if (nameText is not null)
        {
            nameText.Text = data.MetaData?.name_kr ?? "";
        }

        // The level text is rebuilt only when the level changes: this runs every frame.
        if (levelText is not null && shownLevel != data.curLv)
        {
            shownLevel = data.curLv;
            levelText.Text = "레벨 " + data.curLv.ToString(CultureInfo.InvariantCulture);
        }

        upgradeBtn?.SetActive(!data.isUpgradeDone);
        finishBtn?.SetActive(data.isUpgradeDone);
    }

    private void OnHidden()
    {
        SceneObject.SetActive(false);
        isHiding = false;
        isShowing = false;
    }
}
