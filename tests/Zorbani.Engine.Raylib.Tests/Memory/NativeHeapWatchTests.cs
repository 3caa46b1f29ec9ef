using Zorbani.Engine.Raylib.Memory;

namespace Zorbani.Engine.Raylib.Tests.Memory;

public class NativeHeapWatchTests
{
    // Resident sizes (kB) seen at successive looks, and the looks that trim. Right after a trim the size reads what
    // the trim gave back lower (here a 2.9 MB burst) and 1.3 MB more, until the pages the frames reuse fault back in.
    public static TheoryData<string, long[], bool[]> Runs => new()
    {
        { "a steady game is never trimmed", [190_000, 190_400, 189_900, 190_600, 191_000], [false, false, false, false, false] },
        {
            "a burst held by the heap is handed back once; the level after it is the new low",
            [190_000, 190_100, 192_900, 191_300, 192_500, 192_900],
            [false, false, true, false, false, true]
        },
        {
            "the dip right after a trim is not taken for the new low",
            [190_000, 192_900, 190_300, 190_600, 190_900, 191_200],
            [false, true, false, false, false, false]
        },
        { "growth is measured from the lowest look", [190_000, 189_000, 190_400, 190_600], [false, false, false, true] },
        { "small steps add up", [190_000, 190_700, 191_300, 191_600], [false, false, false, true] },
        { "no reading (not Linux) never trims", [0, 0, 0], [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TrimsOnlyOnceResidentMemoryHasGrownPastItsLowMark(string run, long[] looks, bool[] trims)
    {
        var next = 0;
        var trimmed = false;
        var watch = new NativeHeapWatch(() => trimmed ? looks[next] - 4200 : looks[next], () => trimmed = true);
        for (; next < looks.Length; next++)
        {
            trimmed = false;
            Assert.True(trims[next] == watch.Check(), $"{run}: look {next}");
            Assert.Equal(trims[next], trimmed);
        }
    }
}
