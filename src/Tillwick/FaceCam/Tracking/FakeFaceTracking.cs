using System.Globalization;
using System.Text;
using MardoviUtils;
using Tillwick.FaceCam.Availability;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// The sample tracker for developers: where no face tracker exists it sends a made-up face once a frame, as a tracker
/// would, so that everything that follows faces can be tried. The face turns its head, raises its brows, winks each
/// eye, opens its jaw and shows its tongue in a five-second loop.
/// </summary>
public sealed class FakeFaceTracking : Component
{
    public const int RecordsPerSecond = 60;
    public const float LoopSeconds = 5f;

    private static string[]? s_Records;
    private int m_Next;

    protected override void OnStart()
    {
        if (!FaceTracking.UsesSampleTracker)
            Enabled = false;
    }

    protected override void OnUpdate() => PlatformServices.SendFaceData(GetNext());

    public string GetNext()
    {
        var records = s_Records ??= MakeLoop();
        var record = records[m_Next];
        m_Next = (m_Next + 1) % records.Length;
        return record;
    }

    /// <summary>Every record of the loop, made once, so that the frames that send them make nothing.</summary>
    public static string[] MakeLoop()
    {
        var count = (int)(RecordsPerSecond * LoopSeconds);
        var records = new string[count];
        for (var i = 0; i < count; i++)
            records[i] = Record((float)i / RecordsPerSecond);
        return records;
    }

    public static string Record(float t)
    {
        var roll = MathF.Sin(t * MathF.Tau / LoopSeconds) * 0.35f;
        var builder = new StringBuilder("{\"style\":\"face\",\"tracked\":true,\"transform\":[");
        Column(builder, MathF.Cos(roll), MathF.Sin(roll), 0f, 0f).Append(',');
        Column(builder, -MathF.Sin(roll), MathF.Cos(roll), 0f, 0f).Append(',');
        Column(builder, 0f, 0f, 1f, 0f).Append(',');
        Column(builder, MathF.Sin(t * 1.3f) * 4f, MathF.Sin(t * 0.9f) * 2f, 40f, 1f).Append("],\"blendShapes\":{");
        Shape(builder, "browInnerUp", Pulse(t, 0.5f)).Append(',');
        Shape(builder, "eyeBlink_L", Pulse(t, 1.5f)).Append(',');
        Shape(builder, "eyeBlink_R", Pulse(t, 2.3f)).Append(',');
        Shape(builder, "jawOpen", Pulse(t, 3.1f)).Append(',');
        Shape(builder, "tongueOut", Pulse(t, 4.0f));
        return builder.Append("}}").ToString();
    }

    private static float Pulse(float t, float at) => MathF.Max(0f, 1f - MathF.Abs(t - at) / 0.3f);

    private static StringBuilder Column(StringBuilder builder, float x, float y, float z, float w) =>
        builder.Append(CultureInfo.InvariantCulture, $"[{x:0.####},{y:0.####},{z:0.####},{w:0.####}]");

    private static StringBuilder Shape(StringBuilder builder, string name, float value) =>
        builder.Append(CultureInfo.InvariantCulture, $"\"{name}\":{value:0.####}");
}
