using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// The research page of the tab panel: every research of the player, one to a line, locked until a laboratory
/// stands (also while the first one is still being built).
/// </summary>
public sealed class TabResearch : Component
{
    private const float BottomMargin = 10f;

    public SceneObject lockedObj = null!;
    public TextLabel lockedText = null!;
    public ScrollView listScrollRect = null!;
    public UEListContainer listContainer = null!;
    public SceneObject itemTemplate = null!;

    private UEListContainer.OnUpdateItem? onUpdateItem;
    private bool built;
    // The language the locked notice was last worded in; none before the first.
    private Language? lockedTextLanguage;
    private ShownLanguage shownLanguage;

    public bool IsLocked => lockedObj.ActiveSelf;

    /// <summary>Locked while no laboratory has finished its construction.</summary>
    public static bool HasLab(UserData? user)
    {
        if (user is null)
        {
            return false;
        }

        foreach (var b in user.buildingDatas)
        {
            if (b.id == BuildingID.LAB && b.curLv > 0)
            {
                return true;
            }
        }

        return false;
    }

    public void Init()
    {
        var unlocked = HasLab(DataManager.Instance?.UserData);
        lockedObj.SetActive(!unlocked);
        listScrollRect.SceneObject.SetActive(unlocked);
        if (!unlocked && lockedTextLanguage != GameLanguage.Current && DataManager.Instance?.SpecData.GetBuildingMetaData(BuildingID.LAB) is { } lab)
        {
            lockedTextLanguage = GameLanguage.Current;
            lockedText.Text = string.Concat(StringValues.Research.LOCKED_PREFIX, DesignTexts.Name(lab), StringValues.Research.LOCKED);
        }
    }

    public void UpdateList()
    {
        var list = DataManager.Instance?.UserData?.userResearchList;
        if (list is null)
        {
            return;
        }

        onUpdateItem ??= FillItem;
        listContainer.ClearList();
        listContainer.InitListData(itemTemplate, list.Count, 1, BottomMargin, listScrollRect, onUpdateItem);
        built = true;
    }

    /// <summary>
    /// The state changed: the visible items refill in place while the number of researches holds. The list of a
    /// page not shown yet is left to its start, which builds it.
    /// </summary>
    public void DataUpdated()
    {
        var list = DataManager.Instance?.UserData?.userResearchList;
        if (list is null)
        {
            return;
        }

        Init();
        if (built && list.Count == listContainer.Count)
        {
            listContainer.RefreshAll();
        }
        else if (built || SceneObject.ActiveInHierarchy)
        {
            UpdateList();
        }
    }

    protected override void Start() => StartTask(FillWhenLoaded());

    // The locked notice names the laboratory: a change of language words it again.
    protected override void Update()
    {
        if (built && shownLanguage.Changed())
        {
            Init();
        }
    }

    private IEnumerator<Wait> FillWhenLoaded()
    {
        if (DataManager.Instance?.IsDataLoaded != true)
        {
            yield return Wait.Until(static () => DataManager.Instance?.IsDataLoaded == true);
        }

        Init();
        UpdateList();
    }

    private static void FillItem(int index, UEListComponent item)
    {
        var list = DataManager.Instance?.UserData?.userResearchList;
        if (item is TabResearchItem research && list is not null && (uint)index < (uint)list.Count)
        {
            research.Data = list[index];
        }
    }
}
