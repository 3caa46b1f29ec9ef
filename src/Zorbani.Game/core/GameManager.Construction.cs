using Zorbani.Game.Anim;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;

namespace Zorbani.Game.Core;

// Placing a new building and moving a standing one. Nothing is paid until the placement is confirmed, and the
// prices and the slot are checked again then, since they may have changed while the player was placing.
public sealed partial class GameManager
{
    /// <summary>
    /// The player picked a kind to build: enters edit mode with a new building held at the anchor. Refused while a
    /// building is already held, which would be dropped without its edit mode.
    /// </summary>
    public bool SetConstruction(BuildingConstructData data)
    {
        var row = data?.ConstructMetaData;
        if (isEditMode || data is null || row is null || ThemeManager.Instance is not { } theme || !CanPay(row.price_coin, row.price_resource))
        {
            return false;
        }

        if (DataManager.Instance?.GetAvailableSlot(FinishTime(row.time)) is null)
        {
            return false;
        }

        SetEditMode(true);
        theme.ReadyToConstruct(data);
        return true;
    }

    /// <summary>The edit bar's confirm: fixes a moved building, or pays for and starts the new one.</summary>
    public void RequestFinishConstructEditing()
    {
        SetEditMode(false);
        if (ThemeManager.Instance is not { } theme)
        {
            return;
        }

        if (!theme.IsConstructing)
        {
            theme.FinishEditing();
            return;
        }

        var building = theme.EditingBuilding;
        var row = building?.ConstructData?.ConstructMetaData;
        if (row is null)
        {
            CancelEditing();
            return;
        }

        var user = DataManager.Instance?.UserData;
        if (user is null || user.coin < row.price_coin)
        {
            CancelEditing();
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_COIN, ToastPop.Duration.NORMAL);
            return;
        }

        if (user.resource < row.price_resource)
        {
            CancelEditing();
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_RES, ToastPop.Duration.NORMAL);
            return;
        }

        var slot = DataManager.Instance?.GetAvailableSlot(FinishTime(row.time));
        if (slot is null)
        {
            CancelEditing();
            return;
        }

        theme.FinishConstruct();

        // The record takes the pose the building has once it stands on the body, at the end of this frame.
        Run.NextFrame(() =>
        {
            DataManager.Instance?.ConstrcutBuiling(slot, ThemeManager.Instance?.Planet, building);
            MainUI.Instance?.DataUpdated();
        });
    }

    /// <summary>The edit bar's cancel: a new building is thrown away, a moved one goes back.</summary>
    public void CancelEditing()
    {
        SetEditMode(false);
        ThemeManager.Instance?.CancelEditing();
    }

    /// <summary>The selector's move: lifts the building object of <paramref name="data"/> to the anchor, unless one is held already.</summary>
    public void RequestEditBuilding(BuildingData data)
    {
        if (isEditMode || data is null || ThemeManager.Instance is not { Planet: { } planet } theme)
        {
            return;
        }

        foreach (var building in planet.Buildings)
        {
            if (building.Data is { } record && record.uid == data.uid)
            {
                SetEditMode(true);
                theme.ReadyToEditing(building);
                return;
            }
        }
    }

    private static long FinishTime(long durationSec) => NetworkManager.NowMilliseconds + (durationSec * 1000);

    // Edit mode always switches these three together.
    private void SetEditMode(bool on)
    {
        isEditMode = on;
        CameraManager.Instance?.SwitchEditingView(on);
        MainUI.Instance?.SetEditMode(on);
    }
}
