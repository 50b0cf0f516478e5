/*
 * Checks the easing functions as plain calculations, without a host or a scene. Easing.Evaluate
 * maps progress from 0..1 to an eased value, compared with known points, the end points and the
 * overshoot. AnimationCurve is tested through its factories and with hand-made keys.
 */
using Kestrune.Engine.Tweening;

namespace Kestrune.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The values follow from the usual formulas: InSine at 0.5 is 1 - cos(45°) = 0.29289, and
    /// InOutQuad at 0.75 is 1 - 2 * 0.25² = 0.875. InBack mirrors OutBack, so 1 - 1.08770 =
    /// -0.08770.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    public void KnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void EveryEasingStartsAtZeroEndsAtOneAndClampsOutside()
    {
        // Walks the enum itself, so an ease added later is covered without editing this test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5);
            Assert.Equal(0f, Easing.Evaluate(ease, -1f), 5);
        }
    }

    [Fact]
    public void OutBackOvershootsByAboutTenPercent()
    {
        float peak = 0;
        for (int i = 0; i <= 1000; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 1000f));
        }
        Assert.InRange(peak, 1.09f, 1.11f);
    }

    [Fact]
    public void AuthoredCurvesInterpolateBetweenKeys()
    {
        var linear = AnimationCurve.Linear(0, 0, 2, 10);
        Assert.Equal(5f, linear.Evaluate(1f), 4);
        // Past the last key, at time 2, the curve holds that key's value.
        Assert.Equal(10f, linear.Evaluate(3f), 4);
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        Assert.True(flat.Evaluate(0.1f) < 0.1f, "flat tangents start slowly");
        // The keys are given out of time order on purpose; the expected values hold only if the
        // curve evaluates them by time.
        var bump = new AnimationCurve(new Keyframe(1, 0), new Keyframe(0, 0), new Keyframe(0.5f, 1));
        Assert.Equal(1f, bump.Evaluate(0.5f), 4);
        Assert.Equal(0f, bump.Evaluate(1f), 4);
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }
}
