using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The construction tab: every building kind of one category with its count, price and lock.</summary>
public sealed class TabConstruct : CategoryTab
{
    private readonly List<BuildingConstructData> entries = [];

    /// <summary>The kinds of the selected category in stored order, as of the last refresh.</summary>
    public IReadOnlyList<BuildingConstructData> Entries => entries;

    public override int EntryCount => entries.Count;

    protected override int CountPerLine => 1;

    protected override void CollectEntries(BuildingType type)
    {
        entries.Clear();
        var kinds = DataManager.Instance?.UserData?.buildingConstructDatas;
        if (kinds is null)
        {
            return;
        }

        foreach (var kind in kinds)
        {
            if (kind.MetaData?.type == type)
            {
                entries.Add(kind);
            }
        }
    }

    protected override void FillItem(int index, UEListComponent item)
    {
        if (item is BuildingItem building && (uint)index < (uint)entries.Count)
        {
            building.Data = entries[index];
        }
    }
}
