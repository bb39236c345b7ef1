namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>A value over time that each user picks for itself, between two curves.</summary>
/// <remarks>Content writes one curve, or <c>{ min: curve, max: curve }</c>.</remarks>
public sealed record MinMaxCurve(Curve Min, Curve Max) : IContentValue<MinMaxCurve>
{
    public static MinMaxCurve Constant(float value) => new(Curve.Constant(value), Curve.Constant(value));

    public static MinMaxCurve Read(ContentNode node, ContentReader reader) =>
        node is ContentMap map && map["min"] is { } min
            ? new MinMaxCurve(Curve.Read(min, reader), Curve.Read(map.Require("max"), reader))
            : new MinMaxCurve(Curve.Read(node, reader), Curve.Read(node, reader));

    public float Evaluate(float time, float blend) => float.Lerp(Min.Evaluate(time), Max.Evaluate(time), blend);
}
