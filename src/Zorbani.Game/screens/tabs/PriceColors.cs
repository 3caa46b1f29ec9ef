using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// The colours of a price pair: an amount the player cannot pay yet reads in the short colour. Checked every frame,
/// since balances move between list refreshes; only a colour is set, so it allocates nothing.
/// </summary>
public struct PriceColors
{
    public Color normal;
    public Color shortOf;

    /// <summary>Both labels in the normal colour: a price already paid, or none to pay.</summary>
    public readonly void Reset(TextLabel coinLabel, TextLabel resourceLabel)
    {
        coinLabel.Color = normal;
        resourceLabel.Color = normal;
    }

    public readonly void Apply(TextLabel coinLabel, TextLabel resourceLabel, long coin, long resource)
    {
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return;
        }

        coinLabel.Color = user.coin >= coin ? normal : shortOf;
        resourceLabel.Color = user.resource >= resource ? normal : shortOf;
    }
}
