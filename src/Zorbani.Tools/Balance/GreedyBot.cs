using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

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

    /// <summary>Collects everything that is ready; returns how many things were collected.</summary>
    public int Collect()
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

        collected += CollectMissions(user) + CollectGuides(user);
        CloseRewardPops();
        return collected;
    }

    /// <summary>Takes the cheapest payable offer until none is left; returns how many were taken.</summary>
    public int Spend()
    {
        var taken = 0;
        while (taken < MaxTakesPerStep && Cheapest() is { } offer && offer.Take())
        {
            taken++;
        }

        return taken;
    }

    /// <summary>Open offers that only money stands between: a slot is free for those that need one.</summary>
    public IEnumerable<Offer> OffersToSaveFor()
    {
        var slotFree = HasFreeSlot(game.User);
        return OpenOffers().Where(o => slotFree || !o.NeedsSlot);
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
