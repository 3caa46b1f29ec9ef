/*
 * Ties pairs of values to this tweener and supplies the interpolation functions for them. Creating
 * a tween computes nothing: it stores the ends, the function and this tweener, and each read of
 * Value applies the function to the latest eased progress. Several tweens of different types can
 * therefore run on one tweener and stay in step.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Anim;

public partial class SimpleTweener
{
    public TweenLerp<int> CreateTween(int start, int end) => new(start, end, IntLerp, this);

    public TweenLerp<float> CreateTween(float start, float end) => new(start, end, FloatLerp, this);

    public TweenLerp<Vector3> CreateTween(Vector3 start, Vector3 end) => new(start, end, Vector3Lerp, this);

    public TweenLerp<Vector2> CreateTween(Vector2 start, Vector2 end) => new(start, end, Vector2Lerp, this);

    public TweenLerp<Quaternion> CreateTween(Quaternion start, Quaternion end) => new(start, end, QuaternionLerp, this);

    public TweenLerp<Color> CreateTween(Color start, Color end) => new(start, end, ColorLerp, this);

    public TweenLerp<T> CreateTween<T>(T start, T end, TweenLerp<T>.Lerp lerpfn) => new(start, end, lerpfn, this);

    // None of these clamp t, so overshooting curves carry the value past its end.
    public static float FloatLerp(float start, float end, float t) => start + ((end - start) * t);

    /// <summary>
    /// The cast drops the fraction towards zero, so the value lags on the start side: 0 to 10 at
    /// 0.59 gives 5, and 10 to 0 at 0.25 gives 8.
    /// </summary>
    public static int IntLerp(int start, int end, float t) => start + (int)((end - start) * t);

    public static Vector3 Vector3Lerp(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);

    public static Vector2 Vector2Lerp(Vector2 start, Vector2 end, float t) => start + ((end - start) * t);

    /// <summary>Normalised linear interpolation of rotations.</summary>
    public static Quaternion QuaternionLerp(Quaternion start, Quaternion end, float t) => Quaternion.Lerp(start, end, t);

    public static Color ColorLerp(Color start, Color end, float t) => new(
        start.r + ((end.r - start.r) * t),
        start.g + ((end.g - start.g) * t),
        start.b + ((end.b - start.b) * t),
        start.a + ((end.a - start.a) * t));
}
