namespace Zorbani.Game.Anim;

/// <summary>
/// Maps a tweener's progress onto a start and an end value. Copied by value into its owner;
/// it reads the tweener but does not own it.
/// </summary>
public readonly struct TweenLerp<T>
{
    private readonly T start;
    private readonly T end;
    private readonly Lerp lerp;
    private readonly SimpleTweener tweener;

    public TweenLerp(T start, T end, Lerp lerp, SimpleTweener tweener)
    {
        this.start = start;
        this.end = end;
        this.lerp = lerp;
        this.tweener = tweener;
    }

    public delegate T Lerp(T start, T end, float t);

    public T Start => start;

    public T End => end;

    public SimpleTweener Tweener => tweener;

    /// <summary>
    /// The value at the tweener's last progress, recomputed on every read. A default instance,
    /// never bound to a tweener, answers its start value.
    /// </summary>
    public T Value
    {
        get
        {
            if (lerp is null || tweener is null)
            {
                return start;
            }

            return tweener.SwapStartEnd
                ? lerp(end, start, tweener.LastLerp)
                : lerp(start, end, tweener.LastLerp);
        }
    }
}
