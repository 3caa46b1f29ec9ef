using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Tools.Balance;

/// <summary>
/// A player who taps whatever is ready: collects finished upgrades, researches, mission steps and the guide
/// banner's mission, then keeps taking the cheapest offer that can be paid (and has a free slot when it needs
/// one). Everything goes through the game's own requests, as the screens send them.
/// </summary>
internal sealed class GreedyBot(HeadlessGame game)
{
    // A runaway loop of takes that change nothing must end; no real step comes near this.
    private const int MaxTakesPerStep = 200;

    private readonly BuildingPlacer placer = new(game);
    private readonly List<GetRewardPop> rewardPops = [];

    /// <summary>Steps seen open, with room for them, but short of money; a start of one of them waited for money.</summary>
    private readonly HashSet<string> shortOfMoney = [];

    /// <summary>Collects everything that is ready: finished upgrades and researches, then mission and guide rewards.</summary>
    public Taps Collect()
    {
        var user = game.User;
        var collected = 0;
        foreach (var building in user.buildingDatas)
        {
            if (building.isUpgradeDone && building.upgradingLv >= 2 && game.Game.RequestFinishUpgrade(building))
            {
                collected++;
            }
        }

        foreach (var research in user.userResearchList)
        {
            if (research.IsUpgradeDone)
            {
                game.Game.RequestFinishReseach(research);
                collected++;
            }
        }

        var claimed = CollectMissions(user) + CollectGuides(user);
        CloseRewardPops();
        return new Taps(collected, claimed);
    }

    /// <summary>Takes the cheapest payable offer until none is left.</summary>
    public Starts Spend()
    {
        var taken = 0;
        var waited = 0;
        while (taken < MaxTakesPerStep && Cheapest() is { } offer && offer.Take())
        {
            taken++;
            if (shortOfMoney.Remove(offer.Key))
            {
                waited++;
            }
        }

        NoteShortOfMoney();
        return new Starts(taken, waited);
    }

    /// <summary>Open offers that only money stands between: a slot is free for those that need one.</summary>
    public IEnumerable<Offer> OffersToSaveFor()
    {
        var slotFree = HasFreeSlot(game.User);
        return OpenOffers().Where(o => slotFree || !o.NeedsSlot);
    }

    /// <summary>The coins and resources of the cheapest open step that takes no jewels, whatever the balances.</summary>
    public long? CheapestPrice()
    {
        long? cheapest = null;
        foreach (var offer in OpenOffers())
        {
            if (offer.Jewel == 0 && (cheapest is null || offer.Cost < cheapest))
            {
                cheapest = offer.Cost;
            }
        }

        return cheapest;
    }

    /// <summary>A slot frees at the next frame's start: its building has reached the level it worked towards.</summary>
    public bool SlotFreesNextFrame()
    {
        foreach (var slot in game.User.workingSlots)
        {
            if (slot.BuildingData is { } b && b.curLv == b.upgradingLv)
            {
                return true;
            }
        }

        return false;
    }

    private List<Offer> OpenOffers() => Offers.Open(game, placer.Construct);

    // What the player would take now if the money were there: it has its slot (or needs none) but cannot be paid.
    private void NoteShortOfMoney()
    {
        var user = game.User;
        var slotFree = HasFreeSlot(user);
        foreach (var offer in OpenOffers())
        {
            if ((slotFree || !offer.NeedsSlot) && !offer.Affordable(user))
            {
                shortOfMoney.Add(offer.Key);
            }
        }
    }

    private Offer? Cheapest()
    {
        var user = game.User;
        var slotFree = HasFreeSlot(user);
        Offer? best = null;
        foreach (var offer in OpenOffers())
        {
            if (offer.Affordable(user) && (slotFree || !offer.NeedsSlot) && (best is null || offer.Cost < best.Cost))
            {
                best = offer;
            }
        }

        return best;
    }

    private static bool HasFreeSlot(UserData user)
    {
        foreach (var slot in user.workingSlots)
        {
            if (slot.CanUse)
            {
                return true;
            }
        }

        return false;
    }

    private int CollectMissions(UserData user)
    {
        var collected = 0;
        foreach (var mission in user.uMissionList)
        {
            // Progress kept across steps may complete several steps at once; each is one tap in the mission tab.
            while (mission is { isDone: false, missionData: not null } && mission.MissionProgress >= 1f && collected < MaxTakesPerStep)
            {
                game.Game.FinishMissionDone(mission);
                collected++;
            }
        }

        return collected;
    }

    // The banner shows one guide mission at a time: the first one not collected, in seq order.
    private int CollectGuides(UserData user)
    {
        var collected = 0;
        while (NextGuide(user) is { } guide && guide.MissionProgress >= 1f)
        {
            game.Game.FinishGuideMissionDone(guide);
            collected++;
        }

        return collected;
    }

    private static UserGuideMission? NextGuide(UserData user)
    {
        UserGuideMission? next = null;
        foreach (var guide in user.userGuideMissionList)
        {
            if (!guide.isDone && guide.missionData is { } row && (next is null || row.seq < next.missionData!.seq))
            {
                next = guide;
            }
        }

        return next;
    }

    // The player taps OK on every reward popup, as soon as it is shown.
    private void CloseRewardPops()
    {
        rewardPops.Clear();
        game.Host.FindComponents(rewardPops);
        foreach (var pop in rewardPops)
        {
            if (pop.Showing)
            {
                pop.OnClickOkay();
            }
        }
    }
}

/// <summary>Taps on finished steps (upgrades, researches) and on rewards (mission steps, guide missions).</summary>
internal readonly record struct Taps(int Collects, int Claims)
{
    public int Total => Collects + Claims;
}

/// <summary>Steps started, and how many of them had waited for money at some point before.</summary>
internal readonly record struct Starts(int Taken, int WaitedForMoney);
