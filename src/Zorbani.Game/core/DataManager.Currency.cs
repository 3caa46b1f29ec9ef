namespace Zorbani.Game.Core;

// The three balances change only here; a change that would make one negative is refused and leaves no trace.
public sealed partial class DataManager
{
    public bool ChangeJewel(long amount, bool needSave) =>
        userData is not null && Change(ref userData.jewel, amount, JewelUpdated, needSave);

    public bool ChangeCoin(long amount, bool needSave) =>
        userData is not null && Change(ref userData.coin, amount, CoinUpdated, needSave);

    public bool ChangeResource(long amount, bool needSave) =>
        userData is not null && Change(ref userData.resource, amount, ResourceUpdated, needSave);

    private bool Change(ref long balance, long amount, Action<long, long>? updated, bool needSave)
    {
        var old = balance;
        var next = old + amount;

        // An overflow wraps negative and is refused like any overdraft.
        if (next < 0)
        {
            return false;
        }

        balance = next;
        updated?.Invoke(old, next);
        if (needSave)
        {
            SaveUserData(true);
        }

        return true;
    }
}
