namespace Vantolo.Engine;

/// <summary>How a tween's progress is bent. Timelines store these numbers.</summary>
public enum Ease
{
    Linear = 1,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,

    /// <summary>An <see cref="Engine.Curve"/> gives the ease.</summary>
    Curve = 37,
}

/// <summary>The eases as functions.</summary>
public static class Easing
{
    private const int Forms = 3;

    /// <summary>
    /// Bends a progress from 0 to 1. Every family is given by its "in" form; the other two are mirrored from that.
    /// </summary>
    public static float Apply(this Ease ease, float t)
    {
        t = MathEx.Clamp01(t);
        if (t is 0f or 1f || ease is < Ease.InSine or > Ease.InOutBounce)
            return t;

        var form = (ease - Ease.InSine) % Forms;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => Bounce(1f - t),
    };

    /// <summary>The height of a ball dropped from 1 that bounces three times, each a quarter as high.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.25f),
            < 2.5f => (2.25f, 0.0625f),
            _ => (2.625f, 0.015625f),
        };
        return height - (x - apex) * (x - apex);
    }
}
