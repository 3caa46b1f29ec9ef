using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The upgrade tab: the player's buildings of one category, the higher kinds first, two to a line.</summary>
public sealed class TabUpgrade : CategoryTab
{
    // Sized for a grown city's category, so the first day's gathering on a hidden page does not grow it.
    private readonly List<BuildingData> entries = new(64);

    /// <summary>The buildings of the selected category in display order, as of the last refresh.</summary>
    public IReadOnlyList<BuildingData> Entries => entries;

    public override int EntryCount => entries.Count;

    protected override int CountPerLine => 2;

    /// <summary>The tab panel's refresh; the same as <see cref="CategoryTab.DataUpdated"/>.</summary>
    public void UpdateTab() => DataUpdated();

    protected override void CollectEntries(BuildingType type)
    {
        entries.Clear();
        var buildings = DataManager.Instance?.UserData?.buildingDatas;
        if (buildings is null)
        {
            return;
        }

        // Descending kind id; an insertion sort keeps buildings of one kind in stored order, so a daily refresh
        // never swaps two items under the player's eyes.
        foreach (var b in buildings)
        {
            if (b.MetaData?.type != type)
            {
                continue;
            }

            var at = entries.Count;
            while (at > 0 && entries[at - 1].id < b.id)
            {
                at--;
            }

            entries.Insert(at, b);
        }
    }

    protected override void FillItem(int index, UEListComponent item)
    {
        if (item is UpgradeTabItem upgrade && (uint)index < (uint)entries.Count)
        {
            upgrade.Data = entries[index];
        }
    }
}
