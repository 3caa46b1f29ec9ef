/*
 * Opens the reward popup from its layout asset and keeps the three amounts on it as public fields.
 */
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens;

/// <summary>Shows what the player has just received.</summary>
public sealed class GetRewardPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/GetRewardPop";

    public long jewel;
    public long coin;
    public long res;

    public static GetRewardPop ShowPopup(long jewel, long coin, long res)
    {
        var pop = GetInstantiateComponent<GetRewardPop>(LayoutPath);
        pop.Show(jewel, coin, res);
        return pop;
    }

    public void Show(long jewel, long coin, long res)
    {
        // Stored before the base Show runs, so the popup already holds its amounts when it starts
        // to open.
        this.jewel = jewel;
        this.coin = coin;
        this.res = res;
        Show(DEFAULT_TWEEN_DURATION, true);
    }
}
