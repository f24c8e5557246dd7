namespace Tolvex.Engine.Tweening;

/// <summary>
/// The ease curves: progress t in 0..1 to eased progress (0 at 0 and 1 at 1, except flashes with an
/// even stroke count, which end at 0).
/// </summary>
public static class Easing
{
    private const float PI = MathF.PI;
    private const float HALF_PI = MathF.PI / 2f;
    private const float TWO_PI = MathF.PI * 2f;
    private const float ELASTIC_PERIOD = 0.3f;
    private const float ELASTIC_IN_OUT_PERIOD = 0.45f;
    private const float BACK_IN_OUT_SCALE = 1.525f;
    private const float DEFAULT_FLASHES = 3f;

    /// <summary>The curve with its default overshoot and period.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    /// <summary>
    /// The curve at <paramref name="t"/>. <paramref name="overshoot"/> is the back overshoot, the elastic
    /// amplitude or the number of flash strokes; <paramref name="period"/> the elastic period or the flash
    /// fade. NaN means the ease's default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        if (ease >= Ease.Flash)
        {
            return Flash(ease, Math.Clamp(t, 0f, 1f), overshoot, period);
        }

        // Exact ends, so a finished tween lands on its end value whatever the float rounding.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HALF_PI);
            case Ease.OutSine: return MathF.Sin(t * HALF_PI);
            case Ease.InOutSine: return -(MathF.Cos(PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (Pow(2f - (2f * t), 2) / 2f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - (Pow(2f - (2f * t), 3) / 2f);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - (Pow(2f - (2f * t), 4) / 2f);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - (Pow(2f - (2f * t), 5) / 2f);
            case Ease.InExpo: return MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, 10f - (20f * t))) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc: return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                    : (MathF.Sqrt(1f - Pow(2f - (2f * t), 2)) + 1f) / 2f;
            case Ease.InBack: return InBack(t, Overshoot(overshoot));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(overshoot));
            case Ease.InOutBack:
            {
                float s = Overshoot(overshoot) * BACK_IN_OUT_SCALE;
                return t < 0.5f ? InBack(2f * t, s) / 2f : 1f - (InBack(2f - (2f * t), s) / 2f);
            }

            case Ease.InElastic: return InElastic(t, overshoot, float.IsNaN(period) ? ELASTIC_PERIOD : period);
            case Ease.OutElastic: return 1f - InElastic(1f - t, overshoot, float.IsNaN(period) ? ELASTIC_PERIOD : period);
            case Ease.InOutElastic:
            {
                float p = float.IsNaN(period) ? ELASTIC_IN_OUT_PERIOD : period;
                return t < 0.5f ? InElastic(2f * t, overshoot, p) / 2f : 1f - (InElastic(2f - (2f * t), overshoot, p) / 2f);
            }

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            default: return t;
        }
    }

    private static float Overshoot(float overshoot) => float.IsNaN(overshoot) ? TweenSettings.DEFAULT_OVERSHOOT : overshoot;

    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Below 1 the amplitude could not reach the end value; the plain spring is used instead.
        float a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        float p = period <= 0f ? ELASTIC_PERIOD : period;
        float shift = p / TWO_PI * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TWO_PI / p));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float Flash(Ease ease, float t, float overshoot, float period)
    {
        int strokes = (int)MathF.Round(float.IsNaN(overshoot) ? DEFAULT_FLASHES : overshoot);
        if (strokes < 1)
        {
            strokes = 1;
        }

        float fade = float.IsNaN(period) ? 0f : Math.Clamp(period, -1f, 1f);
        float final = (strokes & 1) == 1 ? 1f : 0f;
        if (t >= 1f)
        {
            return final;
        }

        int k = Math.Min((int)(t * strokes), strokes - 1);
        float u = (t * strokes) - k;
        float from = FlashTurn(k, strokes, final, fade);
        float to = FlashTurn(k + 1, strokes, final, fade);
        float shaped = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => 1f - ((1f - u) * (1f - u)),
            Ease.InOutFlash => u < 0.5f ? 2f * u * u : 1f - (2f * (1f - u) * (1f - u)),
            _ => u,
        };
        return from + ((to - from) * shaped);
    }

    // The k-th turning point of a flash: 0 and 1 alternate; the middle ones are pulled towards the final
    // value as the fade asks, the first and last stay put so the ease starts at 0 and ends where it must.
    private static float FlashTurn(int k, int strokes, float final, float fade)
    {
        if (k == 0)
        {
            return 0f;
        }

        if (k >= strokes)
        {
            return final;
        }

        float raw = (k & 1) == 1 ? 1f : 0f;
        float x = k / (float)strokes;
        float weight = fade >= 0f ? 1f - (fade * x) : 1f + (fade * (1f - x));
        return final + ((raw - final) * weight);
    }
}
