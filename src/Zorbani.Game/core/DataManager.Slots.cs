using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Core;

// Construction slots: slot 1 open and slot 2 closed from the start; slots 3 and 4 appear as earlier ones open.
public sealed partial class DataManager
{
    /// <summary>
    /// The first usable slot, or null after the "no slot" toast. The step's finish time is passed on by the callers
    /// but does not limit the choice: a closed slot with any time left takes the step.
    /// </summary>
    public UserWorkingSlot? GetAvailableSlot(long finishTime)
    {
        if (userData is not null)
        {
            foreach (var slot in userData.workingSlots)
            {
                if (slot.CanUse)
                {
                    return slot;
                }
            }
        }

        ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_SLOT, ToastPop.Duration.NORMAL);
        return null;
    }

    public void CheckWorkingSlots()
    {
        var slots = userData?.workingSlots;
        if (slots is null)
        {
            return;
        }

        if (slots.Count == 2 && slots[1].isOpen)
        {
            slots.Add(new UserWorkingSlot { slotNum = 3, isOpen = false });
        }

        if (slots.Count == 3 && slots[2].isOpen)
        {
            slots.Add(new UserWorkingSlot { slotNum = 4, isOpen = false });
        }
    }

    public void UpdateWorkingSlots()
    {
        CheckWorkingSlots();
        SaveUserData(true);
    }
}
