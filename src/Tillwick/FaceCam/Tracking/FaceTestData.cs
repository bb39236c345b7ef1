/*
 * Builds JSON records of synthetic faces in the shape that FaceRecord reads. Make steps through
 * the seconds and calls Record for each one; Record has Expression fill the coefficients, works
 * out a head pose and writes both into one string. Expression times its gestures with Pulse and
 * Hold. Everything follows from the sample number and the time alone, with no state kept between
 * calls, so moments may be asked for in any order and repeat exactly.
 */
using System.Globalization;
using System.Text;
using Tillwick.FaceCam.Face;
using Tillwick.FaceCam.Recordings;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// The three sample faces of the sample tracker: five seconds each at 60 records a second, every coefficient named,
/// the head turning throughout. The first lifts its brows and smiles, the second winks one eye and then the other,
/// the third drops its jaw, shows its tongue and purses its lips; all of them blink and glance about now and then.
/// </summary>
public static class FaceTestData
{
    public const int RecordsPerSecond = 60;
    public const float Seconds = 5f;
    public const int Samples = 3;

    /// <summary>A face seen straight ahead this far from the camera, in the tracker's units.</summary>
    private const float Distance = 40f;

    /// <summary>
    /// The ramp lies outside the held span on both sides: a hold from 1 to 2 seconds starts rising
    /// at 0.7 and is back at 0 by 2.3.
    /// </summary>
    private const float PulseSeconds = 0.3f;

    /// <summary>One sample's records with their seconds, as a recording keeps them.</summary>
    public static List<FaceFrame> Make(int sample)
    {
        // 60 × 5 gives 300 records, from 0 to 299/60 ≈ 4.98 seconds; none falls on 5 itself.
        var count = (int)(RecordsPerSecond * Seconds);
        var frames = new List<FaceFrame>(count);
        for (var i = 0; i < count; i++)
        {
            // Without the cast this would be integer division, and the time would stand still for
            // 60 records at a stretch.
            var t = (float)i / RecordsPerSecond;
            frames.Add(new FaceFrame(t, Record(sample, t)));
        }
        return frames;
    }

    /// <summary>The record of one sample at a moment.</summary>
    public static string Record(int sample, float t)
    {
        // Indexed by the enum's values and written out below by the same index, so TrackerNames
        // must keep the enum's order and cover its COUNT.
        var shapes = new float[(int)BlendShapeConfig.TrackerBlendShapes.COUNT];
        Expression(sample, t, shapes);

        // Over the five seconds the angles make 2, 1 and 1.5 swings, reaching 7, 16 and 12
        // degrees; the sample number shifts the phase of the last two.
        var turn = Quaternion.Euler(
            MathF.Sin(t * MathF.Tau / Seconds * 2f) * 7f,
            MathF.Sin(t * MathF.Tau / Seconds + sample) * 16f,
            MathF.Sin(t * MathF.Tau / Seconds * 1.5f + sample * 2f) * 12f
        );
        // This style makes the reader take coefficients as they are; under "face-100" it would
        // multiply them by 0.01.
        var builder = new StringBuilder("{\"style\":\"face\",\"tracked\":true,\"transform\":[");
        // The order matters: FaceTrackTransform takes up from the second column, forward from the
        // third and position from the fourth. The reader refuses a matrix that is not four columns
        // of four numbers.
        Column(builder, turn.Turn(Vector3.UnitX), 0f).Append(',');
        Column(builder, turn.Turn(Vector3.UnitY), 0f).Append(',');
        Column(builder, turn.Turn(Vector3.UnitZ), 0f).Append(',');
        Column(builder, new Vector3(MathF.Sin(t * 1.3f) * 8f, MathF.Sin(t * 0.9f) * 4f, Distance), 1f);
        builder.Append("],\"blendShapes\":{");
        for (var c = 0; c < shapes.Length; c++)
        {
            if (c > 0)
                builder.Append(',');
            // The invariant culture keeps the decimal point; a decimal comma would break the JSON.
            builder.Append(CultureInfo.InvariantCulture, $"\"{BlendShapeConfig.TrackerNames[c]}\":{shapes[c]:0.####}");
        }
        return builder.Append("}}").ToString();
    }

    private static void Expression(int sample, float t, float[] shapes)
    {
        // Keeps the larger of the old and new values, so gestures layer over the base in any
        // order: a smile fading to 0 leaves the 0.15 set earlier.
        void Set(BlendShapeConfig.TrackerBlendShapes name, float value) =>
            shapes[(int)name] = Math.Clamp(MathF.Max(shapes[(int)name], value), 0f, 1f);

        // A little life in every face: blinks, a glance to each side and a hint of a smile.
        var blink = Pulse(t, 0.4f + sample * 0.3f, 0.12f) + Pulse(t, 4.6f, 0.12f);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeBlink_L, blink);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeBlink_R, blink);
        // The sign picks the side: above 0 the left eye looks in and the right one out, so both
        // turn the same way.
        var glance = MathF.Sin(t * 1.7f + sample);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookOut_L, MathF.Max(0f, -glance) * 0.6f);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookIn_R, MathF.Max(0f, -glance) * 0.6f);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookIn_L, MathF.Max(0f, glance) * 0.6f);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookOut_R, MathF.Max(0f, glance) * 0.6f);
        // Only the sine's positive half counts, so the eyes look up until about 2.86 seconds and
        // then stay level.
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookUp_L, MathF.Max(0f, MathF.Sin(t * 1.1f)) * 0.4f);
        Set(BlendShapeConfig.TrackerBlendShapes.eyeLookUp_R, MathF.Max(0f, MathF.Sin(t * 1.1f)) * 0.4f);
        Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_L, 0.15f);
        Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_R, 0.15f);

        switch (sample)
        {
            case 0:
                var surprise = Hold(t, 1f, 2f);
                Set(BlendShapeConfig.TrackerBlendShapes.browOuterUp_L, surprise);
                Set(BlendShapeConfig.TrackerBlendShapes.browOuterUp_R, surprise);
                Set(BlendShapeConfig.TrackerBlendShapes.browInnerUp, surprise);
                Set(BlendShapeConfig.TrackerBlendShapes.eyeWide_L, surprise * 0.8f);
                Set(BlendShapeConfig.TrackerBlendShapes.eyeWide_R, surprise * 0.8f);
                Set(BlendShapeConfig.TrackerBlendShapes.jawOpen, surprise * 0.35f);
                var smile = Hold(t, 2.8f, 4.2f);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_L, smile);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_R, smile);
                Set(BlendShapeConfig.TrackerBlendShapes.cheekSquint_L, smile * 0.6f);
                Set(BlendShapeConfig.TrackerBlendShapes.cheekSquint_R, smile * 0.6f);
                Set(BlendShapeConfig.TrackerBlendShapes.eyeSquint_L, smile * 0.4f);
                Set(BlendShapeConfig.TrackerBlendShapes.eyeSquint_R, smile * 0.4f);
                break;
            case 1:
                // Each wink pairs with the opposite mouth corner. With their ramps the winks span
                // 0.9 to 2.2 and 2.5 to 3.8 seconds, so they never overlap.
                Set(BlendShapeConfig.TrackerBlendShapes.eyeBlink_L, Hold(t, 1.2f, 1.9f));
                Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_R, Hold(t, 1.2f, 1.9f) * 0.8f);
                Set(BlendShapeConfig.TrackerBlendShapes.eyeBlink_R, Hold(t, 2.8f, 3.5f));
                Set(BlendShapeConfig.TrackerBlendShapes.mouthSmile_L, Hold(t, 2.8f, 3.5f) * 0.8f);
                var frown = Hold(t, 3.9f, 4.4f);
                Set(BlendShapeConfig.TrackerBlendShapes.browDown_L, frown);
                Set(BlendShapeConfig.TrackerBlendShapes.browDown_R, frown);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthFrown_L, frown);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthFrown_R, frown);
                break;
            // Takes sample 2, and any other number too, as nothing checks the range.
            default:
                var open = Hold(t, 0.8f, 3.2f);
                Set(BlendShapeConfig.TrackerBlendShapes.jawOpen, open * 0.8f);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthLowerDown_L, open * 0.5f);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthLowerDown_R, open * 0.5f);
                // With its ramps the tongue shows from 1.3 to 3.1 seconds, inside the jaw's full
                // opening from 0.8 to 3.2.
                Set(BlendShapeConfig.TrackerBlendShapes.tongueOut, Hold(t, 1.6f, 2.8f));
                var pout = Hold(t, 3.6f, 4.4f);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthPucker, pout);
                Set(BlendShapeConfig.TrackerBlendShapes.mouthFunnel, pout * 0.7f);
                Set(BlendShapeConfig.TrackerBlendShapes.cheekPuff, pout * 0.5f);
                break;
        }
    }

    /// <summary>Rises to 1 over a pulse, holds from start to end, and falls again.</summary>
    private static float Hold(float t, float start, float end) =>
        t < start ? Pulse(t, start, PulseSeconds)
        : t > end ? Pulse(t, end, PulseSeconds)
        : 1f;

    /// <summary>
    /// A triangle that is 1 at its centre and 0 from width seconds away, so width is half its
    /// length and must be above 0. With centre 1 and width 0.3, t = 0.85 gives 0.5.
    /// </summary>
    private static float Pulse(float t, float at, float width) => MathF.Max(0f, 1f - MathF.Abs(t - at) / width);

    private static StringBuilder Column(StringBuilder builder, Vector3 xyz, float w) =>
        builder.Append(CultureInfo.InvariantCulture, $"[{xyz.X:0.####},{xyz.Y:0.####},{xyz.Z:0.####},{w:0.####}]");
}
