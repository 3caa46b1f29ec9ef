namespace Zorbani.Engine.Raylib.Memory;

/// <summary>
/// Hands the native heap's free pages back once resident memory has grown well past its lowest since the last
/// time. glibc keeps what a burst left free in the middle of its heap (the software renderer's scene data on a busy
/// frame, a font atlas made anew, the server's work), so each burst would raise the resident size for good; a
/// steady game never grows that far, so it is never trimmed (a trim costs about 2 ms, and the pages the next frames
/// reuse fault back in). The low mark starts again at the look after a trim, once those pages are back, or every
/// trim would leave too little room before the next.
/// </summary>
public sealed class NativeHeapWatch(Func<long> residentKb, Action freePages)
{
    /// <summary>Growth over the low mark, in kilobytes, that is handed back.</summary>
    public const long GrowthKb = 1536;

    private long lowKb;

    /// <summary>Looks at the resident size and trims when it has grown by <see cref="GrowthKb"/>; true when it did.</summary>
    public bool Check()
    {
        var now = residentKb();
        if (now <= 0)
        {
            return false;
        }

        if (lowKb == 0 || now < lowKb)
        {
            lowKb = now;
        }

        if (now - lowKb < GrowthKb)
        {
            return false;
        }

        freePages();
        lowKb = 0;
        return true;
    }
}
