using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// A tab content with one list page per building category (public, residence, business, resource) and a row of
/// category buttons. Only the selected page's list is filled. A category click rebuilds it from the top; a data
/// refresh refills it in place, so the player's scroll position stays.
/// </summary>
public abstract class CategoryTab : Component
{
    public const int CategoryCount = 4;
    private const float BottomMargin = 10f;

    public List<UETabButton> tabButtons = [];
    public SceneObject publicTabObj = null!;
    public SceneObject residenceTabObj = null!;
    public SceneObject businessTabObj = null!;
    public SceneObject resourceTabObj = null!;
    public ScrollView publicScrollRect = null!;
    public ScrollView residenceScrollRect = null!;
    public ScrollView businessScrollRect = null!;
    public ScrollView resourceScrollRect = null!;
    public UEListContainer publicContainer = null!;
    public UEListContainer residenceContainer = null!;
    public UEListContainer businessContainer = null!;
    public UEListContainer resourceContainer = null!;
    public SceneObject publicItemTemplate = null!;
    public SceneObject residenceItemTemplate = null!;
    public SceneObject businessItemTemplate = null!;
    public SceneObject resourceItemTemplate = null!;

    // 0 public, 1 residence, 2 business, 3 resource: the BuildingType value minus 1.
    public int selectedTab;

    // Which pages' lists have been set up; a set-up list refills in place.
    private readonly bool[] built = new bool[CategoryCount];
    private UEListContainer.OnUpdateItem? onUpdateItem;

    public int SelectedTab => selectedTab;

    /// <summary>The category of the selected page.</summary>
    public BuildingType SelectedType => TypeOf(selectedTab);

    /// <summary>The entries of the selected page as of the last refresh.</summary>
    public abstract int EntryCount { get; }

    /// <summary>Items per line of this tab's lists.</summary>
    protected abstract int CountPerLine { get; }

    public static BuildingType TypeOf(int tabIndex) => (BuildingType)(tabIndex + 1);

    /// <summary>A category button: plays the click and shows that category's list from its top.</summary>
    public void OnClickTab(int tabIndex)
    {
        SoundManager.Instance?.PlayButtonClick();
        SelectCategory(tabIndex);
    }

    /// <summary>Shows a category's list from its top without a sound of its own.</summary>
    public void SelectCategory(int tabIndex)
    {
        if (tabIndex is < 0 or >= CategoryCount)
        {
            return;
        }

        selectedTab = tabIndex;
        Refresh(keepPosition: false);
    }

    /// <summary>
    /// The state changed: the visible list refills in place. A tab not shown yet only gathers its entries: its
    /// start builds the list, so the list is not built here for nothing.
    /// </summary>
    public void DataUpdated()
    {
        if (!built[selectedTab] && !SceneObject.ActiveInHierarchy)
        {
            CollectEntries(SelectedType);
            return;
        }

        Refresh(keepPosition: true);
    }

    public UEListContainer ContainerOf(int tabIndex) => tabIndex switch
    {
        0 => publicContainer,
        1 => residenceContainer,
        2 => businessContainer,
        _ => resourceContainer,
    };

    public ScrollView ScrollRectOf(int tabIndex) => tabIndex switch
    {
        0 => publicScrollRect,
        1 => residenceScrollRect,
        2 => businessScrollRect,
        _ => resourceScrollRect,
    };

    protected SceneObject PageOf(int tabIndex) => tabIndex switch
    {
        0 => publicTabObj,
        1 => residenceTabObj,
        2 => businessTabObj,
        _ => resourceTabObj,
    };

    protected SceneObject TemplateOf(int tabIndex) => tabIndex switch
    {
        0 => publicItemTemplate,
        1 => residenceItemTemplate,
        2 => businessItemTemplate,
        _ => resourceItemTemplate,
    };

    /// <summary>Gathers the entries of a category, in display order, into the tab's own reused list.</summary>
    protected abstract void CollectEntries(BuildingType type);

    /// <summary>Fills one pooled item with entry <paramref name="index"/> of the last collection.</summary>
    protected abstract void FillItem(int index, UEListComponent item);

    protected override void Start() => StartTask(RefreshWhenLoaded());

    private IEnumerator<Wait> RefreshWhenLoaded()
    {
        if (DataManager.Instance?.IsDataLoaded != true)
        {
            yield return Wait.Until(static () => DataManager.Instance?.IsDataLoaded == true);
        }

        Refresh(keepPosition: true);
    }

    private void Refresh(bool keepPosition)
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var button = tabButtons[i];
            button?.SetSelected(button.Index == selectedTab);
        }

        for (var i = 0; i < CategoryCount; i++)
        {
            PageOf(i).SetActive(i == selectedTab);
        }

        CollectEntries(SelectedType);
        var container = ContainerOf(selectedTab);
        if (keepPosition && built[selectedTab])
        {
            // Same number of entries: the pool only refills; otherwise it is rebuilt where the view stands.
            if (container.Count == EntryCount)
            {
                container.RefreshAll();
            }
            else
            {
                container.RefreshAll(EntryCount);
            }

            return;
        }

        onUpdateItem ??= FillItem;
        container.ClearList();
        container.InitListData(TemplateOf(selectedTab), EntryCount, CountPerLine, BottomMargin, ScrollRectOf(selectedTab), onUpdateItem);
        built[selectedTab] = true;
    }
}
