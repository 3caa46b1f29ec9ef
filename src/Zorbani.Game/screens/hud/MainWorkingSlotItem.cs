using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// One construction slot on the slot bar, redrawn every frame: the add button of a lapsed rented slot, the building
/// at work with its gauge and time left, or the free mark with the rental time left.
/// </summary>
public sealed class MainWorkingSlotItem : Component
{
    public SceneObject buildingObj = null!;
    public Image thumbImage = null!;
    public TextLabel timeText = null!;
    public SceneObject constructObj = null!;
    public Image constructGage = null!;
    public SceneObject upgradeObj = null!;
    public Image upgradeGage = null!;
    public SceneObject emptyObj = null!;
    public SceneObject addObj = null!;

    private UserWorkingSlot? slotData;
    private LeftTimeText leftTime;
    private BuildingID? shownKind;

    public UserWorkingSlot? SlotData => slotData;

    /// <summary>Shows the item for <paramref name="slot"/>, or hides it when there is none.</summary>
    public void SetData(UserWorkingSlot? slot)
    {
        slotData = slot;
        SceneObject.SetActive(slot is not null);
        if (slot is not null)
        {
            Refresh();
        }
    }

    /// <summary>The add button of a closed slot: the offer that opens it. Nothing while a building is held for placement.</summary>
    public void OnClickAdd()
    {
        if (slotData is null || GameManager.Instance?.IsEditMode == true)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        AddWorkingSlotPop.ShowPopup(slotData.slotNum);
    }

    /// <summary>A tap on the building: its upgrade popup. Nothing while a building is held for placement.</summary>
    public void OnClickUpgrade()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        if (GameManager.Instance?.IsEditMode == true || slotData?.BuildingData is not { } building)
        {
            return;
        }

        BuildingUpradePop.ShowPopup(building);
    }

    protected override void Update()
    {
        if (slotData is not null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var slot = slotData!;
        var now = NetworkManager.NowMilliseconds;
        if (!slot.isOpen && slot.expirationTime < now)
        {
            ShowState(add: true, building: false, empty: false);
            leftTime.SetFixed(timeText, "");
            return;
        }

        if (slot.BuildingData is { } data)
        {
            ShowState(add: false, building: true, empty: false);
            ShowBuilding(data, now);
            return;
        }

        ShowState(add: false, building: false, empty: true);
        if (slot.isOpen)
        {
            leftTime.SetFixed(timeText, "");
        }
        else
        {
            leftTime.Set(timeText, slot.expirationTime - now);
        }
    }

    private void ShowBuilding(BuildingData data, long now)
    {
        if (shownKind != data.id)
        {
            shownKind = data.id;
            thumbImage.Sprite = ImageManager.Instance?.GetSprite(data.id);
        }

        constructObj.SetActive(data.IsConstructing);
        upgradeObj.SetActive(data.IsUpgrading);

        var remaining = data.UpgradeFinishTime - now;
        var total = (data.CurUpgradeMetaData?.time ?? 0) * 1000;
        var fill = total > 0 ? Math.Clamp(1f - (remaining / (float)total), 0f, 1f) : 1f;
        constructGage.FillAmount = fill;
        upgradeGage.FillAmount = fill;
        leftTime.Set(timeText, data.isUpgradeDone ? 0 : remaining, StringValues.Common.DONE);
    }

    private void ShowState(bool add, bool building, bool empty)
    {
        addObj.SetActive(add);
        buildingObj.SetActive(building);
        emptyObj.SetActive(empty);
    }
}
