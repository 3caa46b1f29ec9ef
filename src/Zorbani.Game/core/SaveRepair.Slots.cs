/*
 * Brings the saved construction slots into a valid list by editing d.workingSlots in place and
 * describing the corrections in r. Entries are removed first, then missing ones are added up to
 * two, and the last loop renumbers what is left by position. The order matters, because that loop
 * takes each index as the final slot number.
 */
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

// The construction slots as the rules make them: slot 1 open from the start, slot 2 beside it, slots 3 and 4 only once
// the slot before is open; numbered 1 to 4 in list order, each working on its own building.
public static partial class SaveRepair
{
    public const int MaxSlots = 4;

    private static void RepairSlots(List<string> r, UserData d)
    {
        var slots = d.workingSlots;
        var numbers = new HashSet<int>();
        // Add returns false for a number already seen, so the first holder stays. Numbers outside
        // 1 to 4 pass here and are replaced by position below.
        var repeated = slots.RemoveAll(s => s.slotNum is >= 1 and <= MaxSlots && !numbers.Add(s.slotNum));
        if (repeated > 0)
        {
            r.Add($"workingSlots: {repeated} slots repeat the number of an earlier one; dropped");
        }

        for (var i = 1; i < slots.Count && i < MaxSlots; i++)
        {
            // Slot 3 comes when slot 2 opens, slot 4 when slot 3 does.
            if (i >= 2 && !slots[i - 1].isOpen)
            {
                r.Add($"workingSlots: slot {i + 1} and after stand behind a closed slot; dropped");
                // Cutting the tail brings Count down to i, which also ends the loop: open, closed,
                // open becomes open, closed.
                slots.RemoveRange(i, slots.Count - i);
            }
        }

        if (slots.Count > MaxSlots)
        {
            r.Add($"workingSlots: {slots.Count} slots where there are at most {MaxSlots}; the ones after slot {MaxSlots} were dropped");
            slots.RemoveRange(MaxSlots, slots.Count - MaxSlots);
        }

        while (slots.Count < 2)
        {
            r.Add($"workingSlots: slot {slots.Count + 1} is missing; it was added, closed");
            // Count is read before the add, so an empty list gains slot 1 open, then slot 2
            // closed.
            slots.Add(new UserWorkingSlot { slotNum = slots.Count + 1, isOpen = slots.Count == 0 });
        }

        if (!slots[0].isOpen)
        {
            r.Add("slot 1 is closed; it is open for every player");
            slots[0].isOpen = true;
        }

        var busy = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.slotNum != i + 1)
            {
                r.Add($"slot {s.slotNum} stands in place {i + 1}; it is now slot {i + 1}");
                s.slotNum = i + 1;
            }

            s.expirationTime = AtLeastZero(r, $"slot {s.slotNum} expirationTime", s.expirationTime);
            if (s.buildingUid.Length > MaxTextLength)
            {
                r.Add($"slot {s.slotNum}: its buildingUid is too long; the slot is idle");
                s.buildingUid = "";
            }
            else if (s.buildingUid.Length > 0 && !busy.Add(s.buildingUid))
            {
                r.Add($"slot {s.slotNum}: an earlier slot works on building {s.buildingUid}; this one is idle");
                // InitData passes over a slot with an empty uid, so the building stays with the
                // earlier slot.
                s.buildingUid = "";
            }
        }
    }
}
