/*
 * Turns linear progress into eased progress for tweens and curves. At settles the ends and Linear
 * itself, then splits the enum's number into a family and a form. In computes just the ease-in
 * shape, which At mirrors for the other two forms.
 */
namespace Cinderwake.Engine.Tweens;

/// <summary>After <see cref="Linear"/>, each family comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Eases
{
    /// <summary>Maps progress 0..1 to eased progress.</summary>
    public static float At(this Ease ease, float t)
    {
        // Pins both ends exactly, since a formula can miss them: InExpo would give 2^-10 at 0.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        if (ease == Ease.Linear) return t;
        // OutCubic is 8: form is 7 % 3 = 1, family 8 - 1 = 7, InCubic. Needs Linear at 0 and
        // unbroken groups of three.
        int form = ((int)ease - 1) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// InBounce takes the last arm, as would a family without its own.
    /// </summary>
    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        (float centre, float floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        // As 7.5625 is 2.75 squared, t = 0.5 gives (1.375 - 1.5)^2 + 0.75 = 0.765625.
        float offset = t - centre / 2.75f;
        return 7.5625f * offset * offset + floor;
    }
}
