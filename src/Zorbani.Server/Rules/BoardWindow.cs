namespace Zorbani.Server.Rules;

/// <summary>
/// The rows shown around a player: as many above as below, and where one side runs out the other fills the
/// window, so a player near the top or the bottom still sees <c>count</c> rows when the board has them.
/// </summary>
internal static class BoardWindow
{
    public static (int Above, int Below) Split(int aboveAvailable, int belowAvailable, int count)
    {
        var below = Math.Min(belowAvailable, (count - 1) / 2);
        var above = Math.Min(aboveAvailable, count - 1 - below);
        below = Math.Min(belowAvailable, count - 1 - above);
        return (above, below);
    }
}
