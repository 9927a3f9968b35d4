/*
 * Turns a time into a value on the way from a start to an end. UITweener.Sample enters through
 * EasingFromType, which picks a curve from a table by the number of the ease type and passes 0 and
 * 1 as the ends. A curve gets a share of the way from a shape in EaseShapes, taken as it is to
 * ease in, mirrored by Out to ease out, or joined from two half-size copies by InOut, and Mix
 * scales that share to the range. Only linear and spring clamp their time; the others count on the
 * caller to keep it from 0 to 1, as Sample does.
 */
using static KestUI.EaseShapes;

namespace KestUI;

/// <summary>The easing curves: each gives the number between a start and an end at a time from 0 to 1.</summary>
public static class EaseManager
{
    /// <summary>
    /// Indexed by the numeric value of EaseType, so the order here must match the enum: 0 gives
    /// easeInQuad, 21 linear and 31 easeOutElastic. The cast to uint in EasingFromType turns a
    /// negative type into a huge number, which falls back to linear like one past the end.
    /// </summary>
    private static readonly EaseDelegate[] ByType =
    [
        easeInQuad, easeOutQuad, easeInOutQuad,
        easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart,
        easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine,
        easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc,
        linear, spring,
        easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack,
        easeInElastic, easeOutElastic, easeInOutElastic,
    ];

    public delegate float EaseDelegate(float start, float end, float t);

    /// <summary>The curve of a type; a type without a curve of its own is linear.</summary>
    public static float EasingFromType(float start, float end, float t, EaseType type) =>
        (uint)type < ByType.Length ? ByType[(int)type](start, end, t) : linear(start, end, t);

    public static float linear(float start, float end, float value) => Mix(start, end, Math.Clamp(value, 0, 1));

    /// <summary>
    /// Without the clamp, a time above 1 would raise a negative number to the power 2.2 and give
    /// NaN. The share itself may pass 1: at 0.5 it is about 1.05.
    /// </summary>
    public static float spring(float start, float end, float value) => Mix(start, end, Spring(Math.Clamp(value, 0, 1)));

    public static float easeInQuad(float start, float end, float value) => Mix(start, end, Quad(value));

    public static float easeOutQuad(float start, float end, float value) => Mix(start, end, Out(Quad, value));

    /// <summary>
    /// At 0.25 the share is 0.5 squared and halved, 0.125; at 0.75 it is the mirror image, 0.875.
    /// </summary>
    public static float easeInOutQuad(float start, float end, float value) => Mix(start, end, InOut(Quad, value));

    public static float easeInCubic(float start, float end, float value) => Mix(start, end, Cubic(value));

    public static float easeOutCubic(float start, float end, float value) => Mix(start, end, Out(Cubic, value));

    public static float easeInOutCubic(float start, float end, float value) => Mix(start, end, InOut(Cubic, value));

    public static float easeInQuart(float start, float end, float value) => Mix(start, end, Quart(value));

    public static float easeOutQuart(float start, float end, float value) => Mix(start, end, Out(Quart, value));

    public static float easeInOutQuart(float start, float end, float value) => Mix(start, end, InOut(Quart, value));

    public static float easeInQuint(float start, float end, float value) => Mix(start, end, Quint(value));

    public static float easeOutQuint(float start, float end, float value) => Mix(start, end, Out(Quint, value));

    public static float easeInOutQuint(float start, float end, float value) => Mix(start, end, InOut(Quint, value));

    public static float easeInSine(float start, float end, float value) => Mix(start, end, Sine(value));

    public static float easeOutSine(float start, float end, float value) => Mix(start, end, Out(Sine, value));

    public static float easeInOutSine(float start, float end, float value) => Mix(start, end, InOut(Sine, value));

    public static float easeInExpo(float start, float end, float value) => Mix(start, end, Expo(value));

    public static float easeOutExpo(float start, float end, float value) => Mix(start, end, Out(Expo, value));

    public static float easeInOutExpo(float start, float end, float value) => Mix(start, end, InOut(Expo, value));

    /// <summary>
    /// A time above 1 gives NaN, from the root of a negative number.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => Mix(start, end, Circ(value));

    public static float easeOutCirc(float start, float end, float value) => Mix(start, end, Out(Circ, value));

    public static float easeInOutCirc(float start, float end, float value) => Mix(start, end, InOut(Circ, value));

    public static float easeInBounce(float start, float end, float value) => Mix(start, end, Bounce(value));

    /// <summary>
    /// Bounce is already Hops mirrored, so mirroring it again gives Hops itself.
    /// </summary>
    public static float easeOutBounce(float start, float end, float value) => Mix(start, end, Out(Bounce, value));

    public static float easeInOutBounce(float start, float end, float value) => Mix(start, end, InOut(Bounce, value));

    public static float easeInBack(float start, float end, float value) => Mix(start, end, Back(value));

    public static float easeOutBack(float start, float end, float value) => Mix(start, end, Out(Back, value));

    /// <summary>
    /// InOut halves the shape, so WideBack dips about 0.2 to leave the same dip of about 0.1 that
    /// easeInBack has.
    /// </summary>
    public static float easeInOutBack(float start, float end, float value) => Mix(start, end, InOut(WideBack, value));

    public static float easeInElastic(float start, float end, float value) => Mix(start, end, Elastic(value));

    public static float easeOutElastic(float start, float end, float value) => Mix(start, end, Out(Elastic, value));

    /// <summary>
    /// The ends are passed through because the decaying swing is not quite zero there. Between them
    /// the time is stretched to -1 to 1, so 0.5 becomes 0 and gives a share of 0.5.
    /// </summary>
    public static float easeInOutElastic(float start, float end, float value) =>
        Mix(start, end, value is 0 or 1 ? value : ElasticBothWays(2 * value - 1));

    /// <summary>Goes from one angle in degrees to another by the shorter way; the result is not wrapped.</summary>
    public static float clerp(float start, float end, float value)
    {
        // From 350 to 10 the turn is -340, which becomes 20, so halfway is 360. One full turn at
        // most is added or taken off, and a turn of exactly 180 keeps its sign.
        var turn = end - start;
        return start + value * (turn < -180 ? turn + 360 : turn > 180 ? turn - 360 : turn);
    }

    /// <summary>A swing about zero that dies away.</summary>
    public static float punch(float amplitude, float value) => value is 0 or 1 ? 0 : amplitude * Decay(value) * Swing(value);

    /// <summary>
    /// Returns the end itself at 1, since rounding could miss it: from 100000000 to 1 the sum would
    /// give 0. The share is not clamped, so that back and elastic curves can overshoot.
    /// </summary>
    private static float Mix(float start, float end, float share) => share == 1 ? end : start + (end - start) * share;
}
