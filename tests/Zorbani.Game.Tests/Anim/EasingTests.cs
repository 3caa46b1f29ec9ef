/*
 * Checks the easing curves of EasingObject at their ends, at inner points and in their special
 * cases. The curves are static delegate fields called with start, end, elapsed time, duration,
 * amplitude and period. Tests that cover the whole set look a curve up by name through Curve and
 * take its last two arguments from DEF_PARAM through Defaults. Comparisons without a tolerance are
 * deliberate: those results must be exact in float arithmetic.
 */
using System.Reflection;
using Zorbani.Game.Anim;
using static Zorbani.Game.Anim.EasingObject;

namespace Zorbani.Game.Tests.Anim;

public sealed class EasingTests
{
    /// <summary>
    /// The overshoot that DEF_PARAM must hold for the Back curves; it also serves to recognise them
    /// among the others.
    /// </summary>
    private const float Back = 1.70158f;

    /// <summary>
    /// Collects the curves by field type, so a new public curve joins the tests that use this list
    /// and also changes the count checked below.
    /// </summary>
    public static TheoryData<string> AllCurves => new(
        typeof(EasingObject).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(EasingPosition))
            .Select(f => f.Name));

    [Fact]
    public void LibraryHasTheTwentyCurves()
    {
        Assert.Equal(20, AllCurves.Count);
        Assert.Equal(2f * MathF.PI, TWO_PI);
    }

    // Fractions of the change at deltaTime 0 and at the end; 2^-10 = 0.0009765625 on the unclamped expo curves.
    [Theory]
    [InlineData(nameof(LinearEasing), 0f, 1f)]
    [InlineData(nameof(LinearEasingInOut), 0f, 0f)]
    [InlineData(nameof(QuadEasingIn), 0f, 1f)]
    [InlineData(nameof(QuadEasingOut), 0f, 1f)]
    [InlineData(nameof(QuadEasingInOut), 0f, 1f)]
    [InlineData(nameof(CircEasingIn), 0f, 1f)]
    [InlineData(nameof(CircEasingOut), 0f, 1f)]
    [InlineData(nameof(CircEasingInOut), 0f, 1f)]
    [InlineData(nameof(ExpoEasingIn), 0.0009765625f, 1f)]
    [InlineData(nameof(ExpoEasingOut), 0f, 0.9990234375f)]
    [InlineData(nameof(ExpoEasingInOut), 0.00048828125f, 0.99951171875f)]
    [InlineData(nameof(ElasticEasingIn), 0f, 1f)]
    [InlineData(nameof(ElasticEasingOut), 0f, 1f)]
    [InlineData(nameof(ElasticEasingInOut), 0f, 1f)]
    [InlineData(nameof(BackEasingIn), 0f, 1f)]
    [InlineData(nameof(BackEasingOut), 0f, 1f)]
    [InlineData(nameof(BackEasingInOut), 0f, 1f)]
    [InlineData(nameof(BounceEasingIn), 0f, 1f)]
    [InlineData(nameof(BounceEasingOut), 0f, 1f)]
    [InlineData(nameof(BounceEasingInOut), 0f, 1f)]
    public void CurveEndpoints(string name, float atStart, float atEnd)
    {
        var fn = Curve(name);
        var (a, p) = Defaults(fn);
        // One rising and one falling tween, with changes of 5 and -8, so a curve that ignores the
        // sign of the change fails. For ExpoEasingIn the first starts at 2 + 5 * 0.0009765625 =
        // 2.0048828125.
        foreach (var (s, e) in new[] { (2f, 7f), (5f, -3f) })
        {
            var c = e - s;
            Assert.Equal(s + (c * atStart), fn(s, e, 0f, 4f, a, p));
            Assert.Equal(s + (c * atEnd), fn(s, e, 4f, 4f, a, p));
        }
    }

    // Reference values of the classic equations for s = 2, e = -2 over 2 s, at 0.3 and 0.75 of the way.
    [Theory]
    [InlineData(nameof(LinearEasing), 0.8f, -1f)]
    [InlineData(nameof(LinearEasingInOut), -0.4f, 0f)]
    [InlineData(nameof(QuadEasingIn), 1.64f, -0.25f)]
    [InlineData(nameof(QuadEasingOut), -0.04f, -1.75f)]
    [InlineData(nameof(QuadEasingInOut), 1.28f, -1.5f)]
    [InlineData(nameof(CircEasingIn), 1.815757f, 0.645751f)]
    [InlineData(nameof(CircEasingOut), -0.856571f, -1.872983f)]
    [InlineData(nameof(CircEasingInOut), 1.6f, -1.732051f)]
    [InlineData(nameof(ExpoEasingIn), 1.96875f, 1.292893f)]
    [InlineData(nameof(ExpoEasingOut), -1.5f, -1.977903f)]
    [InlineData(nameof(ExpoEasingInOut), 1.875f, -1.9375f)]
    [InlineData(nameof(ElasticEasingIn), 2.015625f, 1.646447f)]
    [InlineData(nameof(ElasticEasingOut), -1.5f, -2.022097f)]
    [InlineData(nameof(ElasticEasingInOut), 2.0625f, -2.03125f)]
    [InlineData(nameof(BackEasingIn), 2.320798f, 1.269639f)]
    [InlineData(nameof(BackEasingOut), -1.628529f, -2.256546f)]
    [InlineData(nameof(BackEasingInOut), 2.315334f, -2.398727f)]
    [InlineData(nameof(BounceEasingIn), 1.7225f, -0.109375f)]
    [InlineData(nameof(BounceEasingOut), -0.7225f, -1.890625f)]
    [InlineData(nameof(BounceEasingInOut), 1.82f, -1.53125f)]
    public void CurveValuesInsideTheTween(string name, float at30, float at75)
    {
        var fn = Curve(name);
        var (a, p) = Defaults(fn);
        // The change is -4 and 0.6 of 2 seconds is 0.3 of the way, so QuadEasingIn gives 2 - 4 *
        // 0.09 = 1.64. LinearEasingInOut is up to 0.6 by then and gives 2 - 4 * 0.6 = -0.4.
        Assert.Equal(at30, fn(2f, -2f, 0.6f, 2f, a, p), 1e-4f);
        Assert.Equal(at75, fn(2f, -2f, 1.5f, 2f, a, p), 1e-4f);
    }

    [Theory]
    [InlineData(nameof(QuadEasingOut), 0.5f, 0.75f)]
    [InlineData(nameof(QuadEasingInOut), 0.25f, 0.125f)]
    [InlineData(nameof(LinearEasingInOut), 0.5f, 1f)]
    [InlineData(nameof(ExpoEasingIn), 0f, 0.0009765625f)]
    [InlineData(nameof(ExpoEasingOut), 1f, 0.9990234375f)]
    public void ExactValuesOnAUnitTween(string name, float t, float expected) =>
        Assert.Equal(expected, Curve(name)(0f, 1f, t, 1f, 0f, 0f));

    [Fact]
    public void BackCurvesDipBelowStartAndOvershootEnd()
    {
        var (inMin, inAt) = Extreme(BackEasingIn, min: true);
        var (outMax, outAt) = Extreme(BackEasingOut, min: false);

        // The two curves mirror each other: one dips about a tenth below the start at 0.42 of the
        // time, the other rises a tenth above the end at 1 - 0.42 = 0.58.
        Assert.InRange(inMin, -0.101f, -0.099f);
        Assert.InRange(inAt, 0.41f, 0.43f);
        Assert.InRange(outMax, 1.099f, 1.101f);
        Assert.InRange(outAt, 0.57f, 0.59f);
        Assert.Equal(1f, BackEasingIn(0f, 1f, 1f, 1f, Back, 0f));
        Assert.Equal(1f, BackEasingOut(0f, 1f, 1f, 1f, Back, 0f));
    }

    /// <summary>
    /// The end is compared without tolerance, since a tween that stops on this value has to rest on
    /// its target.
    /// </summary>
    [Fact]
    public void BounceOutLandsExactlyOnOne() => Assert.Equal(1f, BounceEasingOut(0f, 1f, 1f, 1f, 0f, 0f));

    [Fact]
    public void ElasticAmplitudeBelowTheChangeIsReplacedByTheChange()
    {
        // Amplitude 1 and phase q = 0.12 / 4 = 0.03: the wave crosses e at 0.03 and peaks at 0.06.
        Assert.Equal(1f, ElasticEasingOut(0f, 1f, 0.03f, 1f, 0.1f, 0.12f), 1e-5f);
        // The amplitude of 0.1 is raised to the change of 1, so the peak is the full decay factor
        // above the end: 1 + 2^-0.6, about 1.66.
        Assert.Equal(1f + MathF.Pow(2f, -0.6f), ElasticEasingOut(0f, 1f, 0.06f, 1f, 0.1f, 0.12f), 1e-5f);
        // At 0.12 the wave is at (0.12 - 0.03) / 0.12 = 0.75 of a turn, its lowest point, which
        // gives 1 - 2^-1.2, about 0.56.
        Assert.Equal(1f - MathF.Pow(2f, -1.2f), ElasticEasingOut(0f, 1f, 0.12f, 1f, 0.1f, 0.12f), 1e-5f);
    }

    [Fact]
    public void ElasticWithoutPeriodUsesAShareOfTheDuration()
    {
        // A period of 0 becomes 0.3 of the duration. At 0.8 the decay is 2^-2 = 0.25 and the sine
        // is 0.5, and the curve subtracts their product: -0.125.
        Assert.Equal(-0.125f, ElasticEasingIn(0f, 1f, 0.8f, 1f, 0f, 0f), 1e-5f);
        // The in-out curve uses 0.45 of the duration instead; with 0.3 this value and the next
        // would not come out.
        Assert.Equal(0.023938889f, ElasticEasingInOut(0f, 1f, 0.3f, 1f, 0f, 0f), 1e-5f);
        Assert.Equal(1.00390625f, ElasticEasingInOut(0f, 1f, 0.8f, 1f, 0f, 0f), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EqualStartAndEndStayPutWithoutElasticAmplitude(string name)
    {
        var fn = Curve(name);
        // Back curves keep their overshoot, because it only scales a change that is zero here.
        // Elastic curves get amplitude 0, since a larger one would swing even without a change, as
        // the next test shows.
        var overshoot = Defaults(fn).Amplitude == Back ? Back : 0f;
        foreach (var t in new[] { 0f, 0.35f, 0.5f, 0.8f, 1f })
        {
            Assert.Equal(3f, fn(3f, 3f, t, 1f, overshoot, 0.12f));
        }
    }

    [Fact]
    public void ElasticWithAmplitudeOscillatesAroundEqualStartAndEnd()
    {
        // With no change the amplitude of 0.5 stands and the phase is 0. At 0.35 the decay is
        // 2^-3.5 and the sine is -0.5, so the result is 3 - 0.0221 = 2.9779.
        Assert.Equal(2.977903f, ElasticEasingOut(3f, 3f, 0.35f, 1f, 0.5f, 0.12f), 1e-5f);
        Assert.NotEqual(3f, ElasticEasingIn(3f, 3f, 0.8f, 1f, 0.5f, 0.12f));
        Assert.NotEqual(3f, ElasticEasingInOut(3f, 3f, 0.3f, 1f, 0.5f, 0.12f));
    }

    [Fact]
    public void DefaultParametersCoverBackAndElasticCurvesOnly()
    {
        // Three elastic and three Back curves make up the six entries, each stored as amplitude
        // first and period second, the order in which Defaults reads them.
        Assert.Equal(6, DEF_PARAM.Count);
        foreach (var fn in new[] { ElasticEasingIn, ElasticEasingOut, ElasticEasingInOut })
        {
            Assert.Equal([0.1f, 0.12f], DEF_PARAM[fn]);
        }

        foreach (var fn in new[] { BackEasingIn, BackEasingOut, BackEasingInOut })
        {
            Assert.Equal([Back, 0f], DEF_PARAM[fn]);
        }

        Assert.False(DEF_PARAM.ContainsKey(BounceEasingOut));
    }

    /// <summary>
    /// A name without a matching public field fails here with a null reference, before any curve is
    /// called.
    /// </summary>
    private static EasingPosition Curve(string name) =>
        (EasingPosition)typeof(EasingObject).GetField(name)!.GetValue(null)!;

    /// <summary>
    /// Curves without an entry get zeros, which they do not use.
    /// </summary>
    private static (float Amplitude, float Period) Defaults(EasingPosition fn) =>
        DEF_PARAM.TryGetValue(fn, out var p) ? (p[0], p[1]) : (0f, 0f);

    /// <summary>
    /// Samples a unit tween at 1001 points and returns the lowest or highest value with its time.
    /// The time is therefore accurate to about 0.001, and the strict comparison keeps the earliest
    /// of equal values.
    /// </summary>
    private static (float Value, float At) Extreme(EasingPosition fn, bool min)
    {
        var best = (Value: fn(0f, 1f, 0f, 1f, Back, 0f), At: 0f);
        for (var i = 1; i <= 1000; i++)
        {
            var t = i / 1000f;
            var v = fn(0f, 1f, t, 1f, Back, 0f);
            if (min ? v < best.Value : v > best.Value)
            {
                best = (v, t);
            }
        }

        return best;
    }
}
