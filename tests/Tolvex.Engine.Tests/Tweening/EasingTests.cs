using Tolvex.Engine.Tweening;

namespace Tolvex.Engine.Tests.Tweening;

public class EasingTests
{
    // Reference values worked out from the closed forms of each curve (back overshoot 1.70158,
    // elastic period 0.3 / 0.45 in-out, amplitude 1).
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f, 0.968750f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f, 0.237305f)]
    [InlineData(Ease.OutQuint, 0.762695f, 0.968750f, 0.999023f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.500000f, 0.933013f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f, 0.988031f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]

    // Three strokes 0 -> 1 -> 0 -> 1, each shaped linear / in / out / in-out.
    [InlineData(Ease.Flash, 0.750000f, 0.500000f, 0.250000f)]
    [InlineData(Ease.InFlash, 0.562500f, 0.750000f, 0.062500f)]
    [InlineData(Ease.OutFlash, 0.937500f, 0.250000f, 0.437500f)]
    [InlineData(Ease.InOutFlash, 0.875000f, 0.500000f, 0.125000f)]
    public void Curves_match_their_formulas_and_land_on_their_ends(Ease ease, float at25, float at50, float at75)
    {
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 2e-6f);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 2e-6f);
        Assert.Equal(at75, Easing.Evaluate(ease, 0.75f), 2e-6f);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Overshoot_and_period_change_the_curves()
    {
        // Back: (s + 1) t^3 - s t^2 with s = 3 at t = 0.5.
        Assert.Equal(-0.25f, Easing.Evaluate(Ease.InBack, 0.5f, 3f, float.NaN), 5);

        // Zero overshoot makes InBack a plain cubic.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InBack, 0.5f, 0f, float.NaN), 5);

        // A longer elastic period swings less often: the value at 0.75 differs from the default.
        Assert.NotEqual(Easing.Evaluate(Ease.OutElastic, 0.75f), Easing.Evaluate(Ease.OutElastic, 0.75f, 1f, 0.6f), 3);

        // An even number of flashes comes back to the start; an odd one ends at the end.
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 1f, 2f, float.NaN));
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.5f, 2f, float.NaN));
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f, 5f, float.NaN));

        // A full fade pulls the middle turning point of three strokes to 2/3 of the way back.
        Assert.Equal((1f + (2f / 3f)) / 2f, Easing.Evaluate(Ease.Flash, 0.5f, 3f, 1f), 5);
    }

    [Fact]
    public void A_keyed_curve_interpolates_between_its_points()
    {
        var curve = EaseCurve.FromPoints(new(0f, 0f), new(0.5f, 0.8f), new(1f, 1f));

        Assert.Equal(0.4f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.8f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.9f, curve.Evaluate(0.75f), 5);
        Assert.Equal(1f, curve.Evaluate(2f), 5);

        // With flat tangents the segment is a smooth step: halfway between the keys it is halfway in value.
        var smooth = new EaseCurve(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);
    }
}
