using System.Numerics;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts;
using Zorbani.Tools.Balance;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// The record the mutations start from: a player of the real game some way in, saved by the game itself: buildings
/// of every kind at several levels (one still upgrading), researches under way, a named account.
/// </summary>
internal static class BaseRecord
{
    public static string Create()
    {
        using var game = new HeadlessGame();
        var user = game.User;
        var data = game.Data;
        var i = 0;
        foreach (var construct in user.buildingConstructDatas)
        {
            var b = data.CreateNewBuildingData(construct);
            var top = b.upgradeMetaDatas.Count == 0 ? 1 : b.upgradeMetaDatas.Max(r => r.lv);
            b.curLv = 1 + (i % Math.Max(1, top));
            b.upgradingLv = b.curLv;

            // Fixed ids keep the record, and so every case of a seed, the same from run to run.
            b.uid = new Guid(i + 1, 0x2e21, 0x4d3a, 0xbd, 0x0c, 0x5d, 0xf7, 0xee, 0x8a, 0x53, 0xf7).ToString();
            b.planetId = PlanetID.EARTH;
            b.localPosition = OnSurface(i);
            b.localEulerAngles = new Vector3(0f, i * 10f, 0f);
            b.UpdateMetaData();
            b.curPopulation = Math.Min(10L * i, b.CurUpgradeMetaData?.population ?? 0);
            if (i % 5 == 0 && b.curLv < top)
            {
                b.SetUpgradeLevel(b.curLv + 1);
            }

            user.buildingDatas.Add(b);
            construct.buildCount = 1;
            i++;
        }

        foreach (var research in user.userResearchList)
        {
            research.curLv = 1;
            research.upgradingLv = research.id == ResearchID.SPEED_UP ? 2 : 1;
            research.upgradeFinishTime = research.upgradingLv != research.curLv ? game.Clock.UnixMilliseconds + (research.Time * 1000) : 0;
        }

        user.userName = "조르바니";
        user.sid = "fuzz0000000000000000000000000000";
        user.coin = 250_000;
        user.jewel = 120;
        user.curDay = 40;
        user.curYear = 3;
        data.SaveUserData(true);
        var record = PreferenceManager.LoadPreference(Pref.DATA_USER, "");

        // The cases measure damage done to a sound record; one that needed repair already would blur them.
        var check = SaveRecord.Salvage(record);
        var repairs = check.Data is null ? null : SaveRepair.Repair(check.Data, data.SpecData, game.Clock.UnixMilliseconds);
        if (check.Data is null || check.Problems.Count > 0 || repairs is { Count: > 0 })
        {
            throw new InvalidOperationException("The base record is not sound: " + check.Error + string.Join("; ", [.. check.Problems, .. repairs ?? []]));
        }

        return record;
    }

    // Seventeen spots a building's width apart on a circle of the northern half, where placement could leave them.
    private static Vector3 OnSurface(int i)
    {
        var around = i * 21f * MathF.PI / 180f;
        var fromPole = 60f * MathF.PI / 180f;
        var r = PlanetEarthLayout.Radius;
        return new Vector3(r * MathF.Sin(fromPole) * MathF.Cos(around), r * MathF.Cos(fromPole), r * MathF.Sin(fromPole) * MathF.Sin(around));
    }
}
