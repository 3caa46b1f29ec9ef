/*
 * Feeds the watch a run of made-up resident sizes and checks at which looks it trims. The two
 * lambdas share next and trimmed: the size callback follows the loop's index until the trim
 * callback sets the flag, then reports the size after the trim. With a low of 189,000, a look at
 * 190,400 is 1,400 up and passes, while 190,600 is 1,600 up and trims.
 */
namespace Zorbani.Engine.Raylib.Tests;

public class NativeHeapWatchTests
{
    // Resident sizes (kB) seen at successive looks, what a trim brings it down to, and the looks that trim.
    public static TheoryData<string, long[], long, bool[]> Runs => new()
    {
        { "a steady game is never trimmed", [190_000, 190_400, 189_900, 190_600, 191_000], 0, [false, false, false, false, false] },
        { "a burst held by the heap is handed back once", [190_000, 190_100, 192_900, 191_200], 190_200, [false, false, true, false] },
        { "growth is measured from the lowest look", [190_000, 189_000, 190_400, 190_600], 189_000, [false, false, false, true] },
        { "small steps add up", [190_000, 190_700, 191_300, 191_600], 190_100, [false, false, false, true] },
        { "no reading (not Linux) never trims", [0, 0, 0], 0, [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TrimsOnlyOnceResidentMemoryHasGrownPastItsLowMark(string run, long[] looks, long afterTrim, bool[] trims)
    {
        var next = 0;
        var trimmed = false;
        var watch = new NativeHeapWatch(() => trimmed ? afterTrim : looks[next], () => trimmed = true);
        for (; next < looks.Length; next++)
        {
            // Cleared before each look, so the flag tells whether this Check trimmed.
            trimmed = false;
            Assert.True(trims[next] == watch.Check(), $"{run}: look {next}");
            Assert.Equal(trims[next], trimmed);
        }
    }
}
