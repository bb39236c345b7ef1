namespace Tillwick.FaceCam.Face;

/// <summary>
/// The mouth rig's map: each of its shapes is a weighted sum of the tracker's coefficients, started at one where asked
/// and passed through its own curve. Row s, column c is the weight of coefficient c in mouth shape s.
/// </summary>
public sealed partial class BlendShapeConfig : DataAsset
{
    [Authored]
    public List<BlendShapeArray> coefsFor = [];

    [Authored]
    public List<bool> startAtOne = [];

    [Authored]
    public List<Curve?> curveFor = [];

    /// <summary>The tracker's coefficient names in their order, for reading a record without building names.</summary>
    public static readonly string[] TrackerNames = Enum.GetNames<TrackerBlendShapes>()[..(int)TrackerBlendShapes.COUNT];

    /// <summary>The mouth rig's shape names in their order, as the mouth meshes name their blend shapes.</summary>
    public static readonly string[] MouthShapeNames = Enum.GetNames<TovanBlendShapes>()[..(int)TovanBlendShapes.COUNT];

    /// <summary>Gives each of the three tables one entry for each mouth shape, the missing ones empty.</summary>
    public void EnsureSized()
    {
        const int shapes = (int)TovanBlendShapes.COUNT;
        if (coefsFor.Count != shapes)
            coefsFor = Resized(coefsFor, shapes, () => new BlendShapeArray());
        if (startAtOne.Count != shapes)
            startAtOne = Resized(startAtOne, shapes, () => false);
        if (curveFor.Count != shapes)
            curveFor = Resized(curveFor, shapes, () => null);
    }

    /// <summary>
    /// The value of one mouth shape for the coefficients read by name; a name the record lacks counts as 0, and a
    /// shape without a curve passes its sum unchanged.
    /// </summary>
    public float Evaluate(int shape, IReadOnlyDictionary<string, float> coefficients)
    {
        var value = startAtOne[shape] ? 1f : 0f;
        var weights = coefsFor[shape].at;
        var count = Math.Min(weights.Length, TrackerNames.Length);
        for (var c = 0; c < count; c++)
        {
            if (weights[c] != 0f)
                value += weights[c] * coefficients.GetValueOrDefault(TrackerNames[c]);
        }
        return curveFor[shape] is { Keys.Count: > 0 } curve ? curve.Evaluate(value) : value;
    }

    private static List<T> Resized<T>(List<T> list, int count, Func<T> empty)
    {
        var copy = new List<T>(count);
        for (var i = 0; i < count; i++)
            copy.Add(i < list.Count ? list[i] : empty());
        return copy;
    }
}
