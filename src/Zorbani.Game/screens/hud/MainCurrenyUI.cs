using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// The three currency counters at the top of the HUD. Each counter closes a thirtieth of the gap to its balance per
/// frame; the toggle swaps the coin and resource counters for the production per day.
/// </summary>
public sealed class MainCurrenyUI : Component
{
    public TextLabel jewelText = null!;
    public TextLabel coinText = null!;
    public TextLabel resourceText = null!;
    public STweenAlpha tweenAlpha = null!;

    /// <summary>The toggle's face, lit while the per-day amounts show.</summary>
    [OptionalReference]
    public Image? perDayFace;

    public Color perDayOffColor;
    public Color perDayOnColor;

    public long curJewel;
    public long curCoin;
    public long curResource;
    public bool showPerDay;

    private bool isLoaded;

    // What each label shows, so a label is formatted again only when its value changed.
    private readonly CounterLabel jewelLabel = new();
    private readonly CounterLabel coinLabel = new();
    private readonly CounterLabel resourceLabel = new();

    public void SetEditMode(bool on) =>
        tweenAlpha.Begin(on ? 1f : PanelFade.EditAlpha, on ? PanelFade.EditAlpha : 1f, SimpleTweenerEx.EasingType.LinearEasing);

    public void OnClickShop()
    {
        SoundManager.Instance?.PlayButtonClick();
        ShopPop.ShowPopup();
    }

    public void OnClickChange()
    {
        SoundManager.Instance?.PlayButtonClick();
        showPerDay = !showPerDay;
        if (perDayFace is not null)
        {
            perDayFace.Color = showPerDay ? perDayOnColor : perDayOffColor;
        }
    }

    /// <summary>The displayed value <paramref name="c"/> one frame closer to the balance <paramref name="t"/>.</summary>
    public static long Approach(long c, long t)
    {
        var d = t - c;
        if (d is > -30 and < 30)
        {
            return t;
        }

        var step = d / 30;
        if (d > 0)
        {
            return step < c / 1000 ? t : Math.Min(c + step, t);
        }

        return step > -c / 1000 ? t : Math.Max(c + step, t);
    }

    protected override void Start() => StartTask(WaitForData());

    protected override void Update()
    {
        if (!isLoaded || DataManager.Instance?.UserData is not { } user)
        {
            return;
        }

        curJewel = Approach(curJewel, user.jewel);
        curCoin = Approach(curCoin, user.coin);
        curResource = Approach(curResource, user.resource);
        jewelLabel.ShowAmount(jewelText, curJewel);
        if (showPerDay)
        {
            coinLabel.ShowPerDay(coinText, user.CoinPerDay);
            resourceLabel.ShowPerDay(resourceText, user.ResPerDay);
        }
        else
        {
            coinLabel.ShowAmount(coinText, curCoin);
            resourceLabel.ShowAmount(resourceText, curResource);
        }
    }

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private IEnumerator<Wait> WaitForData()
    {
        yield return Wait.Until(IsDataLoaded);
        if (DataManager.Instance?.UserData is not UserData user)
        {
            yield break;
        }

        curJewel = user.jewel;
        curCoin = user.coin;
        curResource = user.resource;
        jewelLabel.ShowAmount(jewelText, curJewel);
        coinLabel.ShowAmount(coinText, curCoin);
        resourceLabel.ShowAmount(resourceText, curResource);
        isLoaded = true;
    }
}
