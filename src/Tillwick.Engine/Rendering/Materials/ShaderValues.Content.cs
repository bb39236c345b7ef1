/*
 * Builds a value set from a content map. Read stores each entry as a texture or as floats, and
 * NumbersOf turns every other kind of value into those floats.
 */
namespace Tillwick.Engine.Rendering.Materials;

/// <summary>In content, a map from names to numbers, switches, colours, textures or lists of numbers and colours.</summary>
public sealed partial class ShaderValues : IContentValue<ShaderValues>
{
    public static ShaderValues Read(ContentNode node, ContentReader reader)
    {
        var values = new ShaderValues();
        foreach (var (name, value, _) in node.AsMap().Entries)
        {
            // A map is always read as a texture, plain text only if it looks like a picture's file
            // name.
            if (value is ContentMap || (value is ContentScalar && NamesPicture(value.Text)))
                values.SetTexture(name, reader.Read<Texture>(value));
            else
                values.SetFloats(name, [.. NumbersOf(value, reader)]);
        }
        return values;
    }

    private static bool NamesPicture(string text) => text.Contains(".svg") || text.EndsWith(".png");

    /// <summary>
    /// Nested lists flatten in order: 2, true and a colour give six floats, 2, 1, then R, G, B and
    /// A.
    /// </summary>
    private static IEnumerable<float> NumbersOf(ContentNode node, ContentReader reader) =>
        node switch
        {
            ContentList list => list.SelectMany(item => NumbersOf(item, reader)),
            { Text: "true" or "false" } => [reader.Read<bool>(node) ? 1f : 0f],
            { Text: ['#', ..] } when reader.Read<Color>(node) is var color => [color.R, color.G, color.B, color.A],
            _ => [reader.Read<float>(node)],
        };
}
