/*
 * Pins the short texts that StringUtil makes: amounts with a unit letter, time left as days and a
 * clock, and the condition that unlocks an upgrade. Amounts and times need no game objects, while
 * a building guide looks up the name in the DataManager's specData, so those tests first create a
 * host and fill the tables. Korean is expected unless a test enters English.
 */
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class StringUtilTests
{
    /// <summary>
    /// 1999 reads 1.99K and not 2K, and trailing zeros go, so 1,500,000 is 1.5M. Zero and the
    /// negative rows read 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "0")]
    [InlineData(long.MinValue, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1010, "1.01K")]
    [InlineData(1234, "1.23K")]
    [InlineData(1999, "1.99K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(123_456_789, "123.45M")]
    [InlineData(999_999_999, "1G")]
    [InlineData(1_000_000_000, "1G")]
    [InlineData(long.MaxValue, "9.22E")]
    public void FormatNumberCutsTheMantissaToTwoDecimalsBeforeTheUnit(long value, string expected) =>
        Assert.Equal(expected, StringUtil.FormatNumber(value));

    [Fact]
    public void TheUnitTableAndLetterBase()
    {
        Assert.Equal(97, StringUtil.charA);
        // Each unit is 1000 times the one before. The largest long, about 9.22 * 10^18, lands on E
        // at index 6, so no long is big enough for Z.
        Assert.Equal(["", "K", "M", "G", "T", "P", "E", "Z"], Enumerable.Range(0, 8).Select(e => StringUtil.units[e]));
    }

    /// <summary>
    /// Time is cut to whole seconds, so 999 ms reads as zero. 90,061,000 ms is 86,400 + 3661
    /// seconds: one day and 01:01:01. The day part appears from 24 hours on; one millisecond less
    /// still reads 23:59:59.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(999, "00:00:00")]
    [InlineData(5_000, "00:00:05")]
    [InlineData(3_723_000, "01:02:03")]
    [InlineData(86_399_999, "23:59:59")]
    [InlineData(86_400_000, "1일00:00:00")]
    [InlineData(90_061_000, "1일01:01:01")]
    [InlineData(-999, "00:00:00")]
    [InlineData(-1_500, "00:00:00")] // overdue: no time left, never a negative one
    [InlineData(-3_723_000, "00:00:00")]
    [InlineData(long.MinValue, "00:00:00")]
    [InlineData(long.MaxValue, "106751991167일07:12:55")]
    public void GetLeftTimeStrWritesDaysThenTwoDigitClockParts(long milliseconds, string expected) =>
        Assert.Equal(expected, StringUtil.GetLeftTimeStr(milliseconds));

    // The day word follows the count in English too, as a short "d"; amounts read the same in both languages.
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(999, "00:00:00")]
    [InlineData(3_723_000, "01:02:03")]
    [InlineData(86_399_999, "23:59:59")]
    [InlineData(86_400_000, "1d 00:00:00")]
    [InlineData(90_061_000, "1d 01:01:01")]
    [InlineData(-1_500, "00:00:00")]
    [InlineData(long.MaxValue, "106751991167d 07:12:55")]
    public void GetLeftTimeStrInEnglishWritesTheDaysAsD(long milliseconds, string expected)
    {
        using var english = new InLanguage(Language.English);

        Assert.Equal(expected, StringUtil.GetLeftTimeStr(milliseconds));
        Assert.Equal(["0", "0", "1.01K", "1.99K", "1M"], new long[] { 0, -5, 1010, 1999, 1_000_000 }.Select(StringUtil.FormatNumber));
    }

    /// <summary>
    /// A building lock needs the building's row in the tables: MALL has none here and gives null,
    /// as do NONE and the undefined value 9. Lock value 0 asks for the building to be built, 3 for
    /// that level. A population lock has no use for lock_id and shows its value in the short form,
    /// 15,000 as 15K.
    /// </summary>
    [Theory]
    [InlineData(LockType.BUILDING, (int)BuildingID.LAB, 3L, "연구소 레벨 3 달성")]
    [InlineData(LockType.BUILDING, (int)BuildingID.LAB, 0L, "연구소 건설 시")]
    [InlineData(LockType.BUILDING, (int)BuildingID.MALL, 2L, null)]
    [InlineData(LockType.POPULATION, 0, 15_000L, "인구 15K 이상")]
    [InlineData(LockType.POPULATION, 0, 999L, "인구 999 이상")]
    [InlineData(LockType.NONE, (int)BuildingID.LAB, 3L, null)]
    [InlineData((LockType)9, (int)BuildingID.LAB, 3L, null)]
    public void GetLockGuideWordsTheCondition(LockType type, int lockId, long lockValue, string? expected)
    {
        using var t = GameFixture.Create();
        var data = t.Host.CreateObject("Managers").AddComponent<DataManager>();
        // GetLockGuide is handed only the upgrade row, so the names have to be in place on the
        // DataManager before the call.
        data.specData = new SpecData
        {
            buildings = [new BuildingMetaData { id = BuildingID.COMMAND_CENTER, name_kr = "사령부" }, new BuildingMetaData { id = BuildingID.LAB, name_kr = "연구소" }],
        };

        var guide = StringUtil.GetLockGuide(new BuildingUpgradeMetaData { lock_type = type, lock_id = lockId, lock_value = lockValue });

        Assert.Equal(expected, guide);
    }

    // {0} is the building's name as the screens show it.
    [Theory]
    [InlineData(LockType.BUILDING, 3L, "Reach {0} Lv. 3")]
    [InlineData(LockType.BUILDING, 0L, "Build {0}")]
    [InlineData(LockType.POPULATION, 15_000L, "Population 15K+")]
    [InlineData(LockType.POPULATION, 999L, "Population 999+")]
    public void GetLockGuideInEnglishAsksForTheCondition(LockType type, long lockValue, string expected)
    {
        using var t = GameFixture.Create();
        var lab = new BuildingMetaData { id = BuildingID.LAB, name_kr = "연구소", name_en = "Lab" };
        t.Host.CreateObject("Managers").AddComponent<DataManager>().specData = new SpecData { buildings = [lab] };
        using var english = new InLanguage(Language.English);

        var guide = StringUtil.GetLockGuide(new BuildingUpgradeMetaData { lock_type = type, lock_id = (int)BuildingID.LAB, lock_value = lockValue });

        // The expected name comes from ShownDesign and not from a literal, so this pins the
        // wording around the name, not the choice of name.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, ShownDesign.Name(lab)), guide);
    }

    /// <summary>
    /// No DataManager is added here, so a building guide gives null instead of failing, as a null
    /// row does; a population guide needs no table and is still worded.
    /// </summary>
    [Fact]
    public void GetLockGuideWithoutTablesOrARowGivesNoBuildingGuide()
    {
        using var t = GameFixture.Create();

        Assert.Null(StringUtil.GetLockGuide(null));
        Assert.Null(StringUtil.GetLockGuide(new BuildingUpgradeMetaData { lock_type = LockType.BUILDING, lock_id = (int)BuildingID.LAB, lock_value = 1 }));
        Assert.Equal("인구 1.5M 이상", StringUtil.GetLockGuide(new BuildingUpgradeMetaData { lock_type = LockType.POPULATION, lock_value = 1_500_000 }));
    }
}
