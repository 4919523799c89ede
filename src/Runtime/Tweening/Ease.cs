namespace Runtime.Tweening;

/// <summary>The shape of a tween's progress (and of an animation key's segment) over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    /// <summary>Overshoots the end a little and settles back: lively for pops and popups.</summary>
    OutBack,
}

/// <summary>Maps linear progress 0..1 to eased progress; 0 stays 0 and 1 stays 1.</summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutCubic:
                var u = 1f - t;
                return 1f - u * u * u;
            case Ease.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            case Ease.OutBack:
                var v = t - 1f;
                return 1f + v * v * ((BackOvershoot + 1f) * v + BackOvershoot);
            default: return t;
        }
    }
}
