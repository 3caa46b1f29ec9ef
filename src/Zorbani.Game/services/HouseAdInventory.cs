namespace Zorbani.Game.Services;

/// <summary>Hands out the creatives in turn, so that one ad after another shows something new.</summary>
internal sealed class HouseAdInventory(IReadOnlyList<HouseAdCreative> creatives)
{
    public const string NoFill = "no fill";

    private int next;

    /// <summary>The next creative, or null when there is nothing to show (a "no fill").</summary>
    public HouseAdCreative? Next()
    {
        if (creatives.Count == 0)
        {
            return null;
        }

        var creative = creatives[next % creatives.Count];
        next++;
        return creative;
    }
}
