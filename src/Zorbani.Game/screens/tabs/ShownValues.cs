using System.Globalization;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// The values a list item shows, kept so that a label is formatted only when its value changed: a pooled item is
/// refilled on every data refresh, and the refresh of an unchanged list allocates nothing.
/// </summary>
internal sealed class ShownValues
{
    private long count = -1;
    private long max = -1;
    private long coin = -1;
    private long resource = -1;
    private int level = -1;
    private long seconds = -1;
    private BuildingID picture;
    private BuildingUpgradeMetaData? lockRow;
    private bool lockRowShown;
    private ShownLanguage language;

    /// <summary>"built/max", or null when unchanged.</summary>
    public string? Count(int built, int maxCount)
    {
        if (built == count && maxCount == max)
        {
            return null;
        }

        count = built;
        max = maxCount;
        return string.Concat(
            built.ToString(CultureInfo.InvariantCulture), StringValues.Tabs.COUNT_SEPARATOR, maxCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"레벨 N", or null when unchanged.</summary>
    public string? Level(int lv)
    {
        LanguageChanged();
        if (lv == level)
        {
            return null;
        }

        level = lv;
        return StringValues.Tabs.LEVEL_PREFIX + lv.ToString(CultureInfo.InvariantCulture);
    }

    public void Prices(long priceCoin, long priceResource, TextLabel coinLabel, TextLabel resourceLabel)
    {
        if (priceCoin != coin)
        {
            coin = priceCoin;
            coinLabel.Text = StringUtil.FormatNumber(priceCoin);
        }

        if (priceResource != resource)
        {
            resource = priceResource;
            resourceLabel.Text = StringUtil.FormatNumber(priceResource);
        }
    }

    /// <summary>Both price labels empty: there is no next step to price.</summary>
    public void NoPrices(TextLabel coinLabel, TextLabel resourceLabel)
    {
        coin = -1;
        resource = -1;
        coinLabel.Text = "";
        resourceLabel.Text = "";
    }

    public void Picture(BuildingID id, Image image)
    {
        if (id == picture && image.Sprite is not null)
        {
            return;
        }

        picture = id;
        image.Sprite = ImageManager.Instance?.GetSprite(id);
    }

    public void LockGuide(BuildingUpgradeMetaData? row, TextLabel label)
    {
        LanguageChanged();
        if (lockRowShown && row == lockRow)
        {
            return;
        }

        lockRow = row;
        lockRowShown = true;
        label.Text = StringUtil.GetLockGuide(row) ?? "";
    }

    /// <summary>A remaining time, never below zero, formatted once per whole second shown.</summary>
    public void LeftTime(long milliseconds, TextLabel label)
    {
        LanguageChanged();
        var left = Math.Max(0L, milliseconds);
        var whole = left / 1000;
        if (whole == seconds)
        {
            return;
        }

        seconds = whole;
        label.Text = StringUtil.GetLeftTimeStr(left);
    }

    /// <summary>True once after a change of language: the worded values are forgotten, so the next fill writes them again.</summary>
    public bool LanguageChanged()
    {
        if (!language.Changed())
        {
            return false;
        }

        level = -1;
        seconds = -1;
        lockRowShown = false;
        return true;
    }
}
