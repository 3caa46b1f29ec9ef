namespace Zorbani.Tools.Balance;

/// <summary>What one time away gave: seconds away, seconds the rest cap applied, and the coins and resources credited.</summary>
internal readonly record struct RestCredit(long AwaySec, long AppliedSec, bool Popup, bool Ad, long Coin, long Res)
{
    public long Value => Coin + Res;
}
