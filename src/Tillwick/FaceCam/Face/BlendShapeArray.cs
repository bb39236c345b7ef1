namespace Tillwick.FaceCam.Face;

/// <summary>
/// One mouth shape's weights of the tracker's 52 coefficients. Content writes only the weights that are not zero, as a
/// map from coefficient name to weight, or all of them as a list.
/// </summary>
public sealed class BlendShapeArray : IContentValue<BlendShapeArray>
{
    public float[] at = new float[(int)BlendShapeConfig.TrackerBlendShapes.COUNT];

    public static BlendShapeArray Read(ContentNode node, ContentReader reader)
    {
        var array = new BlendShapeArray();
        if (node is ContentList)
        {
            var weights = reader.Read<float[]>(node);
            if (weights.Length != array.at.Length)
                throw node.Error($"a mouth shape has {array.at.Length} weights, not {weights.Length}");
            array.at = weights;
            return array;
        }
        foreach (var entry in node.AsMap().Entries)
        {
            if (
                !Enum.TryParse<BlendShapeConfig.TrackerBlendShapes>(entry.Key, out var name)
                || name == BlendShapeConfig.TrackerBlendShapes.COUNT
            )
                throw entry.Value.Unknown("tracker coefficient", entry.Key, BlendShapeConfig.TrackerNames);
            array.at[(int)name] = reader.Read<float>(entry.Value);
        }
        return array;
    }
}
