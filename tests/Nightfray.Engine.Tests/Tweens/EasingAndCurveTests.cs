/*
 * Checks the numbers that Easing.Evaluate and Curve.Evaluate return, without an engine world or
 * frames. The easing tests feed in progress from 0 to 1. The curve tests build a curve from
 * tuples, from key lists or from YAML through YamlBinder, then sample it at given times. They
 * share no state.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Tweens;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Tests.Tweens;

public sealed class EasingAndCurveTests
{
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
            Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
            Assert.Equal(Easing.Evaluate(ease, 0.999f), Easing.Evaluate(ease, 1), 1);
        }
    }

    /// <summary>
    /// InOutCubic at 0.25 gives 4 × 0.25³ = 0.0625. InBack and OutBack leave the range 0 to 1 on
    /// the way, so a clamp on the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_shape_progress(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void A_linear_curve_interpolates_between_keys_and_holds_outside_them()
    {
        var curve = Curve.Linear((0, 10), (1, 20), (3, 0));
        Assert.Equal([10f, 10f, 15f, 20f, 10f, 0f, 0f], new[] { -1f, 0, 0.5f, 1, 2, 3, 9 }.Select(curve.Evaluate));
    }

    [Fact]
    public void A_curve_with_tangents_leaves_and_reaches_keys_at_their_slopes()
    {
        // Keys without tangents are flat: at 0.1 the curve gives about 0.14, where a straight line
        // would give 0.5.
        var flat = new Curve { Keys = [new(1, 5), new(0, 0)] };
        Assert.Equal(2.5f, flat.Evaluate(0.5f), 4);
        Assert.True(flat.Evaluate(0.1f) < 0.5f);

        // The last two key arguments are the slopes in and out, so at 0.01 the curve has risen to
        // about 0.1.
        var steep = new Curve { Keys = [new(0, 0, 0, 10), new(1, 0, -10, 0)] };
        Assert.Equal(1.0f, steep.Evaluate(0.01f) * 10, 1);
        Assert.True(steep.Evaluate(0.5f) > 2);
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_keys_without_corners()
    {
        // The slope at the middle key is taken across its neighbours: (3 - 0) / (2 - 0) = 1.5 on
        // both sides.
        var curve = Curve.Smooth((0, 0), (1, 1), (2, 3));
        Assert.Equal([0f, 1f, 3f], new[] { 0f, 1, 2 }.Select(curve.Evaluate));
        var left = (curve.Evaluate(1) - curve.Evaluate(0.999f)) / 0.001f;
        var right = (curve.Evaluate(1.001f) - curve.Evaluate(1)) / 0.001f;
        Assert.Equal(1.5f, left, 1);
        Assert.Equal(1.5f, right, 1);
    }

    [Fact]
    public void A_curve_reads_from_content_and_sorts_its_keys()
    {
        // The later key stands first in the YAML, so getting 2 at time 1 depends on the sorting.
        var node = new YamlStream();
        node.Load(new StringReader("{ Mode: Linear, Keys: [{ Time: 2, Value: 4 }, { Time: 0, Value: 0 }] }"));
        var curve = (Curve)YamlBinder.Convert(node.Documents[0].RootNode, typeof(Curve), "test.yaml")!;
        Assert.Equal(2, curve.Evaluate(1), 4);
        Assert.Equal(0, new Curve().Evaluate(3));
    }
}
