using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;

namespace Zorbani.Game.Screens.Ads;

/// <summary>
/// The house banner's strip at the top or bottom edge of the screen, kept across scene loads as a device's banner
/// view would be. Touches on it stop there.
/// </summary>
public sealed class HouseAdBannerStrip : Component
{
    public const string LayoutPath = "UI/Ads/HouseAdBanner";

    /// <summary>Canvas units per density-independent pixel: the 720-wide canvas spans a phone of 360 dp.</summary>
    public const float CanvasUnitsPerDp = 2f;

    /// <summary>Space between the strip and the screen's edge.</summary>
    public const float EdgeGap = 8f;

    public RectTransform? strip;
    public TextLabel? headlineText;
    public TextLabel? bodyText;
    public Image? pictureImage;

    private HouseAdCreative? shown;
    private Language shownLanguage;

    public static HouseAdBannerStrip Open(AdSize size, AdPosition position)
    {
        var obj = GameContext.Host.Instantiate(GameContext.Host.Layouts.Build(LayoutPath));
        obj.KeepAcrossSceneLoads = true;
        var banner = obj.GetComponent<HouseAdBannerStrip>() ?? throw new InvalidOperationException($"Layout '{obj.Name}' has no banner strip.");
        banner.Place(size, position);
        return banner;
    }

    public void Place(AdSize size, AdPosition position)
    {
        if (strip is null)
        {
            return;
        }

        var edge = position == AdPosition.Top ? 1f : 0f;
        var height = size.Height * CanvasUnitsPerDp;
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, edge);
        strip.SizeDelta = new Vector2(size.Width * CanvasUnitsPerDp, height);
        strip.AnchoredPosition = new Vector2(0f, (edge == 0f ? 1f : -1f) * ((height / 2f) + EdgeGap));
    }

    /// <summary>Shows <paramref name="creative"/>, its body on one line.</summary>
    public void Fill(HouseAdCreative creative)
    {
        ArgumentNullException.ThrowIfNull(creative);
        shown = creative;
        shownLanguage = GameLanguage.Current;
        if (headlineText is not null)
        {
            headlineText.Text = creative.Headline;
        }

        if (bodyText is not null)
        {
            bodyText.Text = creative.Body.Current.Replace('\n', ' ');
        }

        if (pictureImage is not null)
        {
            pictureImage.Sprite = creative.Picture;
        }
    }

    public void Remove() => SceneObject.Destroy();

    protected override void Update()
    {
        base.Update();
        if (shown is not null && GameLanguage.Current != shownLanguage)
        {
            Fill(shown);
        }
    }
}
