namespace Starwick.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Swings a tenth of the way past the end.</summary>
    private const float BackOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    /// <summary>An in-out curve has half the way for each swing, so it swings harder to look the same.</summary>
    private const float InOutBackOvershoot = BackOvershoot * 1.525f, InOutElasticPeriod = ElasticPeriod * 1.5f;

    private const int FlashLegs = 3;

    /// <summary>How far the change has come at a fraction of its time; exactly 0 and 1 at the two ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        >= Ease.InSine and <= Ease.InOutBounce => Standard(ease, t),
        Ease.Flash => Flash(Ease.Linear, t),
        Ease.InFlash => Flash(Ease.InQuad, t),
        Ease.OutFlash => Flash(Ease.OutQuad, t),
        Ease.InOutFlash => Flash(Ease.InOutQuad, t),
        _ => Standard(Ease.OutQuad, t),
    };

    /// <summary>Each family is listed as in, out, in-out, and the last two are mirrorings of the first.</summary>
    private static float Standard(Ease ease, float t)
    {
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? InHalf(family, 2 * t) / 2 : 1 - InHalf(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Expo(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => Elastic(t, ElasticPeriod),
        Ease.InBack => Back(t, BackOvershoot),
        _ => 1 - Bounce(1 - t),
    };

    private static float InHalf(Ease family, float t) => family switch
    {
        Ease.InElastic => Elastic(t, InOutElasticPeriod),
        Ease.InBack => Back(t, InOutBackOvershoot),
        _ => In(family, t),
    };

    private static float Expo(float t) => float.Exp2(10 * (t - 1));

    private static float Elastic(float t, float period) => Expo(t) * float.CosPi(2 * (t - 1) / period);

    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall and three hops, each half as long as the one before. The fall is the unit of time.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (peakTime, height) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - peakTime) * (time - peakTime);
    }

    private static float Flash(Ease leg, float t) => leg.At(1 - MathF.Abs(t * FlashLegs % 2 - 1));
}
