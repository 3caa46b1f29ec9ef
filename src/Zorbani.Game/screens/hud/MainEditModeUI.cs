using Zorbani.Engine.Core;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.World;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// The confirm and cancel bar shown while a building is placed or moved. Confirm is offered exactly while the held
/// building's spot is free; otherwise its inactive look shows.
/// </summary>
public sealed class MainEditModeUI : Component
{
    public STweenAlpha tweenAlpha = null!;
    public SceneObject enabledBtn = null!;
    public SceneObject disabledBtn = null!;

    /// <summary>Optional line under the buttons saying why confirming is not possible.</summary>
    [OptionalReference]
    public SceneObject? blockedHint;

    /// <summary>Optional hint on how to place, in the same place: the warning replaces it while blocked.</summary>
    [OptionalReference]
    public SceneObject? guideHint;

    // The deactivation a hide scheduled; showing again in the meantime cancels it, so edit mode never lacks its bar.
    private Run? pendingHide;

    public void SetEditMode(bool on)
    {
        if (on)
        {
            ShowUI();
        }
        else
        {
            HideUI();
        }
    }

    public void ShowUI()
    {
        pendingHide?.Abort();
        pendingHide = null;
        SceneObject.SetActive(true);
        tweenAlpha.Begin(0f, 1f, SimpleTweenerEx.EasingType.LinearEasing);
        Refresh();
    }

    public void HideUI()
    {
        pendingHide?.Abort();
        tweenAlpha.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        pendingHide = Run.After(tweenAlpha.Duration, Deactivate);
    }

    // Only while a building is held: the bar stays clickable while it fades out, and a confirm then would fix
    // or pay for nothing.
    public void OnClickConfirm()
    {
        if (GameManager.Instance is not { IsEditMode: true } game || ThemeManager.Instance?.EditingBuilding is not { CanBuild: true })
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        game.RequestFinishConstructEditing();
    }

    public void OnClickCancel()
    {
        if (GameManager.Instance is not { IsEditMode: true } game)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        game.CancelEditing();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (GameManager.Instance is not { IsEditMode: true } || ThemeManager.Instance?.EditingBuilding is not { } building)
        {
            return;
        }

        var canBuild = building.CanBuild;
        enabledBtn.SetActive(canBuild);
        disabledBtn.SetActive(!canBuild);
        blockedHint?.SetActive(!canBuild);
        guideHint?.SetActive(canBuild);
    }

    private void Deactivate()
    {
        pendingHide = null;
        SceneObject.SetActive(false);
    }
}
