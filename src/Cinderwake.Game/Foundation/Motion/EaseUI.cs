/*
 * Turns linear progress into eased progress through pure functions of x that keep no state.
 * GetResult picks the curve for an EaseType, and the timed effects in UIExtension call it each
 * tick with elapsed time over duration. Apart from rounding, the curves run from 0 at x = 0 to 1
 * at x = 1. Input is not clamped, and the back and elastic curves leave that range on the way, so
 * callers must cope with overshoot.
 */
using static System.MathF;

namespace Cinderwake.Game.Foundation.Motion;

/// <summary>The easing curves of interface motion, for x from 0 to 1.</summary>
public sealed class EaseUI : Singleton<EaseUI>
{
    const float Back = 1.70158f;
    /// <summary>
    /// One more than Back, which makes the back curves land on their ends: InBack(1) = 2.70158 -
    /// 1.70158 = 1.
    /// </summary>
    const float BackCubic = 2.70158f;
    const float BackInOut = 2.5949094f;
    const float Elastic = Tau / 3;
    const float ElasticInOut = Tau / 4.5f;

    /// <summary>
    /// OutCirc has no arm of its own: it shares the default with any value not listed.
    /// </summary>
    public float GetResult(float x, EaseType easeType) => easeType switch
    {
        EaseType.None => x,
        EaseType.InSine => InSine(x),
        EaseType.OutSine => OutSine(x),
        EaseType.InOutSine => InOutSine(x),
        EaseType.InQuad => InQuad(x),
        EaseType.OutQuad => OutQuad(x),
        EaseType.InCubic => InCubic(x),
        EaseType.OutCubic => OutCubic(x),
        EaseType.OutQuart => OutQuart(x),
        EaseType.InOutQuart => InOutQuart(x),
        EaseType.InQuint => InQuint(x),
        EaseType.OutQuint => OutQuint(x),
        EaseType.InOutQuint => InOutQuint(x),
        EaseType.InExpo => InExpo(x),
        EaseType.OutExpo => OutExpo(x),
        EaseType.InOutExpo => InOutExpo(x),
        EaseType.InCirc => InCirc(x),
        EaseType.InOutCirc => InOutCirc(x),
        EaseType.InBack => InBack(x),
        EaseType.OutBack => OutBack(x),
        EaseType.InOutBack => InOutBack(x),
        EaseType.InElastic => InElastic(x),
        EaseType.OutElastic => OutElastic(x),
        EaseType.InOutElastic => InOutElastic(x),
        EaseType.InBounce => InBounce(x),
        EaseType.OutBounce => OutBounce(x),
        EaseType.InOutBounce => InOutBounce(x),
        _ => OutCirc(x),
    };

    public float InSine(float x) => 1 - Cos(PI * x / 2);
    public float OutSine(float x) => Sin(PI * x / 2);
    public float InOutSine(float x) => -(Cos(PI * x) - 1) / 2;

    public float InQuad(float x) => x * x;
    public float OutQuad(float x) => 1 - (1 - x) * (1 - x);
    public float InCubic(float x) => x * x * x;
    public float OutCubic(float x) => 1 - Pow(1 - x, 3);
    public float OutQuart(float x) => 1 - Pow(1 - x, 4);
    /// <summary>
    /// Both halves give 0.5 at the middle: 8 * 0.0625 on the left, 1 - 1 / 2 on the right.
    /// </summary>
    public float InOutQuart(float x) => x < 0.5f ? 8 * Pow(x, 4) : 1 - Pow(2 - 2 * x, 4) / 2;
    public float InQuint(float x) => Pow(x, 5);
    public float OutQuint(float x) => 1 - Pow(1 - x, 5);
    public float InOutQuint(float x) => x < 0.5f ? 16 * Pow(x, 5) : 1 - Pow(2 - 2 * x, 5) / 2;

    /// <summary>
    /// Without the zero case the curve would start at 2^-10, about 0.001, and not at rest.
    /// </summary>
    public float InExpo(float x) => x == 0 ? 0 : Pow(2, 10 * x - 10);
    public float OutExpo(float x) => x == 1 ? 1 : 1 - Pow(2, -10 * x);
    public float InOutExpo(float x) => x < 0.5f ? InExpo(2 * x) / 2 : (1 + OutExpo(2 * x - 1)) / 2;

    /// <summary>
    /// Above 1 the root's argument turns negative and the result is NaN.
    /// </summary>
    public float InCirc(float x) => 1 - Sqrt(1 - x * x);
    public float OutCirc(float x) => Sqrt(1 - (x - 1) * (x - 1));
    public float InOutCirc(float x) => x < 0.5f ? InCirc(2 * x) / 2 : (1 + OutCirc(2 * x - 1)) / 2;

    public float InBack(float x) => BackCubic * x * x * x - Back * x * x;
    public float OutBack(float x) => 1 + BackCubic * Pow(x - 1, 3) + Back * Pow(x - 1, 2);
    public float InOutBack(float x) => x < 0.5f
        ? Pow(2 * x, 2) * ((BackInOut + 1) * 2 * x - BackInOut) / 2
        : (Pow(2 * x - 2, 2) * ((BackInOut + 1) * (2 * x - 2) + BackInOut) + 2) / 2;

    /// <summary>
    /// The ends are returned as they are because the formula misses 0 slightly: it gives about
    /// -0.0005 there.
    /// </summary>
    public float InElastic(float x) => x is 0 or 1 ? x : -Pow(2, 10 * x - 10) * Sin((10 * x - 10.75f) * Elastic);
    public float OutElastic(float x) => x is 0 or 1 ? x : Pow(2, -10 * x) * Sin((10 * x - 0.75f) * Elastic) + 1;
    /// <summary>
    /// At 0.5 the sine's angle is -1.125 * 80 = -90 degrees, so both halves give 0.5 and join
    /// without a jump.
    /// </summary>
    public float InOutElastic(float x) => x switch
    {
        0 or 1 => x,
        < 0.5f => -Pow(2, 20 * x - 10) * Sin((20 * x - 11.125f) * ElasticInOut) / 2,
        _ => Pow(2, 10 - 20 * x) * Sin((20 * x - 11.125f) * ElasticInOut) / 2 + 1,
    };

    public float InBounce(float x) => 1 - OutBounce(1 - x);
    public float InOutBounce(float x) => x < 0.5f ? InBounce(2 * x) / 2 : (1 + OutBounce(2 * x - 1)) / 2;

    public float OutBounce(float x)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas, tested in rising order of x. Neighbours meet at 1, as at x = 2 / d,
        // where 7.5625 * (0.5 / 2.75)^2 + 0.75 = 1; the added constants are the low points of the
        // rebounds.
        return x switch
        {
            < 1 / d => n * x * x,
            < 2 / d => n * Pow(x - 1.5f / d, 2) + 0.75f,
            < 2.5f / d => n * Pow(x - 2.25f / d, 2) + 0.9375f,
            _ => n * Pow(x - 2.625f / d, 2) + 0.984375f,
        };
    }
}
