using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// One building kind of the construction tab: name, built / maximum, price, picture, and the build, locked or done
/// state. Labels are rewritten only when what they show changed, so a refresh of an unchanged list costs nothing.
/// </summary>
public abstract class BuildingItem : UEListComponent
{
    public TextLabel nameText = null!;
    public TextLabel countText = null!;
    public TextLabel priceCoinText = null!;
    public TextLabel priceResourceText = null!;
    public TextLabel lockedConditionText = null!;
    public Image thumbImage = null!;
    public SceneObject buildBtnObj = null!;
    public SceneObject lockedBtnObj = null!;
    public SceneObject doneObj = null!;

    // Look settings: the price colours, and the picture's tint while the kind is locked.
    public PriceColors priceColors;
    public Color lockedThumbColor = Color.White;

    private readonly ShownValues shown = new();
    private BuildingConstructData? data;

    public BuildingConstructData? Data
    {
        get => data;
        set
        {
            data = value;
            SetData();
        }
    }

    /// <summary>Whether the build button is offered: not locked and not every allowed building built.</summary>
    public bool CanBuild => data is not null && buildBtnObj.ActiveSelf;

    public void SetData()
    {
        var meta = data?.MetaData;
        if (data is null || meta is null)
        {
            return;
        }

        var row = data.ConstructMetaData;
        nameText.Text = DesignTexts.Name(meta);
        if (shown.Count(data.buildCount, meta.max_count) is { } count)
        {
            countText.Text = count;
        }

        shown.Prices(row?.price_coin ?? 0, row?.price_resource ?? 0, priceCoinText, priceResourceText);
        shown.Picture(data.id, thumbImage);
        shown.LockGuide(row, lockedConditionText);

        // A kind without a construction row cannot be built at all.
        var locked = row is null || TabRules.IsLocked(row);
        var full = data.buildCount >= meta.max_count;
        thumbImage.Color = locked && !full ? lockedThumbColor : Color.White;
        lockedBtnObj.SetActive(locked);
        buildBtnObj.SetActive(!locked && !full);
        doneObj.SetActive(full);
    }

    /// <summary>The build button: edit mode begins with a new building held at the anchor, if it can be paid for.</summary>
    public void OnClickConstruct()
    {
        // Edit mode is exclusive, and a kind not offered is never started from a stale item.
        if (TabRules.IsEditMode || !CanBuild)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        GameManager.Instance?.SetConstruction(data!);
    }

    public void OnClickLocked() => TabRules.FollowLock(data?.ConstructMetaData);

    protected override void Update()
    {
        if (data?.ConstructMetaData is not { } row)
        {
            return;
        }

        if (shown.LanguageChanged())
        {
            SetData();
        }

        if (doneObj.ActiveSelf)
        {
            priceColors.Reset(priceCoinText, priceResourceText);
        }
        else
        {
            priceColors.Apply(priceCoinText, priceResourceText, row.price_coin, row.price_resource);
        }
    }
}
