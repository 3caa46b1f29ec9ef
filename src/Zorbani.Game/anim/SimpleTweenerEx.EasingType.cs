/*
 * Turns an easing name from tween settings into the function that computes it. FunctionOf uses the
 * number of the name as an index into the table, and the Reset overload that takes a name looks up
 * default shape parameters for the result. A number outside the table gives null, which Reset
 * plays as linear.
 */
namespace Zorbani.Game.Anim;

public partial class SimpleTweenerEx
{
    /// <summary>Names an easing function in tween settings; the values follow the functions' order.</summary>
    public enum EasingType
    {
        LinearEasing = 0,
        LinearEasingInOut = 1,
        QuadEasingIn = 2,
        QuadEasingOut = 3,
        QuadEasingInOut = 4,
        CircEasingIn = 5,
        CircEasingOut = 6,
        CircEasingInOut = 7,
        ExpoEasingIn = 8,
        ExpoEasingOut = 9,
        ExpoEasingInOut = 10,
        ElasticEasginIn = 11,
        ElasticEasginOut = 12,
        ElasticEasginInOut = 13,
        BackEasginIn = 14,
        BackEasginOut = 15,
        BackEasginInOut = 16,
        BounceEasingIn = 17,
        BounceEasingOut = 18,
        BounceEasingInOut = 19,
    }

    /// <summary>
    /// Matched by position, not by spelling: BackEasginIn is 14 and picks the entry at index 14,
    /// BackEasingIn. An entry added or moved here needs the same change in the enum, or later names
    /// play the wrong curve.
    /// </summary>
    private static readonly EasingObject.EasingPosition[] Functions =
    [
        EasingObject.LinearEasing,
        EasingObject.LinearEasingInOut,
        EasingObject.QuadEasingIn,
        EasingObject.QuadEasingOut,
        EasingObject.QuadEasingInOut,
        EasingObject.CircEasingIn,
        EasingObject.CircEasingOut,
        EasingObject.CircEasingInOut,
        EasingObject.ExpoEasingIn,
        EasingObject.ExpoEasingOut,
        EasingObject.ExpoEasingInOut,
        EasingObject.ElasticEasingIn,
        EasingObject.ElasticEasingOut,
        EasingObject.ElasticEasingInOut,
        EasingObject.BackEasingIn,
        EasingObject.BackEasingOut,
        EasingObject.BackEasingInOut,
        EasingObject.BounceEasingIn,
        EasingObject.BounceEasingOut,
        EasingObject.BounceEasingInOut,
    ];

    /// <summary>The function a value names, or null for a value outside the enumeration.</summary>
    private static EasingObject.EasingPosition? FunctionOf(EasingType type) =>
        (uint)type < (uint)Functions.Length ? Functions[(int)type] : null;
}
