/*
 * Checks the easing curves of EaseManager against tabulated points, and its angle interpolation
 * and punch against worked values. The curves are pure functions of start, end, time and type, so
 * no game is started.
 */
using KestUI;

namespace Trefoil.Tests.Ui;

public sealed class EasingTests
{
    /// <summary>
    /// The columns are the share of the way covered at times 0, 0.2, 0.45, 0.8 and 1; easeInQuad at
    /// 0.45 gives 0.45 squared, 0.2025. The expo curves miss their ends by design of the formula:
    /// 2^-10 is 0.00098. Back and elastic leave the range from 0 to 1. The punch type and an
    /// undefined enum value both come out linear.
    /// </summary>
    [Theory]
    [InlineData(EaseType.easeInQuad, 0, 0.04, 0.2025, 0.64, 1)]
    [InlineData(EaseType.easeOutQuad, 0, 0.36, 0.6975, 0.96, 1)]
    [InlineData(EaseType.easeInOutQuad, 0, 0.08, 0.405, 0.92, 1)]
    [InlineData(EaseType.easeInCubic, 0, 0.008, 0.09113, 0.512, 1)]
    [InlineData(EaseType.easeOutCubic, 0, 0.488, 0.83362, 0.992, 1)]
    [InlineData(EaseType.easeInOutCubic, 0, 0.032, 0.3645, 0.968, 1)]
    [InlineData(EaseType.easeInQuart, 0, 0.0016, 0.04101, 0.4096, 1)]
    [InlineData(EaseType.easeOutQuart, 0, 0.5904, 0.90849, 0.9984, 1)]
    [InlineData(EaseType.easeInOutQuart, 0, 0.0128, 0.32805, 0.9872, 1)]
    [InlineData(EaseType.easeInQuint, 0, 0.00032, 0.01845, 0.32768, 1)]
    [InlineData(EaseType.easeOutQuint, 0, 0.67232, 0.94967, 0.99968, 1)]
    [InlineData(EaseType.easeInOutQuint, 0, 0.00512, 0.29525, 0.99488, 1)]
    [InlineData(EaseType.easeInSine, 0, 0.04894, 0.23959, 0.69098, 1)]
    [InlineData(EaseType.easeOutSine, 0, 0.30902, 0.64945, 0.95106, 1)]
    [InlineData(EaseType.easeInOutSine, 0, 0.09549, 0.42178, 0.90451, 1)]
    [InlineData(EaseType.easeInExpo, 0.00098, 0.00391, 0.0221, 0.25, 1)]
    [InlineData(EaseType.easeOutExpo, 0, 0.75, 0.95581, 0.99609, 0.99902)]
    [InlineData(EaseType.easeInOutExpo, 0.00049, 0.00781, 0.25, 0.99219, 0.99951)]
    [InlineData(EaseType.easeInCirc, 0, 0.0202, 0.10697, 0.4, 1)]
    [InlineData(EaseType.easeOutCirc, 0, 0.6, 0.83516, 0.9798, 1)]
    [InlineData(EaseType.easeInOutCirc, 0, 0.04174, 0.28206, 0.95826, 1)]
    [InlineData(EaseType.linear, 0, 0.2, 0.45, 0.8, 1)]
    [InlineData(EaseType.spring, 0, 0.5573, 1.00035, 0.97236, 1)]
    [InlineData(EaseType.easeInBounce, 0, 0.06, 0.24984, 0.6975, 1)]
    [InlineData(EaseType.easeOutBounce, 0, 0.3025, 0.81891, 0.94, 1)]
    [InlineData(EaseType.easeInOutBounce, 0, 0.11375, 0.46219, 0.88625, 1)]
    [InlineData(EaseType.easeInBack, 0, -0.04645, -0.09839, 0.2942, 1)]
    [InlineData(EaseType.easeOutBack, 0, 0.7058, 1.06525, 1.04645, 1)]
    [InlineData(EaseType.easeInOutBack, 0, -0.09256, 0.25941, 1.09256, 1)]
    [InlineData(EaseType.easeInElastic, 0, -0.00195, 0.01105, -0.125, 1)]
    [InlineData(EaseType.easeOutElastic, 0, 1.125, 1.04419, 1.00195, 1)]
    [InlineData(EaseType.easeInOutElastic, 0, 0.00781, -0.125, 0.99219, 1)]
    [InlineData(EaseType.punch, 0, 0.2, 0.45, 0.8, 1)]
    [InlineData((EaseType)(-3), 0, 0.2, 0.45, 0.8, 1)]
    public void A_curve_meets_its_points(EaseType type, double start, double early, double middle, double late, double end)
    {
        (float Time, double Share)[] points = [(0, start), (0.2f, early), (0.45f, middle), (0.8f, late), (1, end)];

        // Running from 5 to 15 rather than from 0 to 1 also catches a curve that mishandles its
        // start or its range. The tolerance leaves room for the table's five decimals, which are
        // multiplied by ten here.
        Assert.All(points, point =>
            Assert.Equal(5 + 10 * point.Share, EaseManager.EasingFromType(5, 15, point.Time, type), 0.0002));
    }

    [Fact]
    public void Angles_go_the_shorter_way_and_a_punch_returns_to_rest()
    {
        // From 350 to 10 the short way is 20 degrees up, so halfway is 360, which is not wrapped
        // to 0. From 10 to 350 it is 20 down, giving 0. From 10 to 100 nothing wraps: 10 + 45 =
        // 55.
        Assert.Equal(
            [360, 0, 55],
            [EaseManager.clerp(350, 10, 0.5f), EaseManager.clerp(10, 350, 0.5f), EaseManager.clerp(10, 100, 0.5f)]);
        // The swing is at its full height here, so only the decay counts: 2 × 2^-0.75 = 1.18921.
        Assert.Equal(1.18921, EaseManager.punch(2, 0.075f), 0.0001);
        Assert.Equal(0, EaseManager.punch(2, 1));
    }
}
