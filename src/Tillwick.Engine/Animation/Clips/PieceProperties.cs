/*
 * Maps each PieceProperty to its camel-case name, by which ClipLine tells a piece's property from
 * a component's member, and gives the way its values combine when the line names none.
 */
using System.Text.Json;

namespace Tillwick.Engine.Animation.Clips;

/// <summary>The written names of the piece properties, and how each meets the rest pose.</summary>
internal static class PieceProperties
{
    private static readonly Dictionary<string, PieceProperty> s_ByName = Enum.GetValues<PieceProperty>()
        .ToDictionary(property => JsonNamingPolicy.CamelCase.ConvertName(property.ToString()));

    public static string AllNames => string.Join(", ", s_ByName.Keys);

    public static PieceProperty? Named(string name) => s_ByName.TryGetValue(name, out var property) ? property : null;

    extension(PieceProperty property)
    {
        // The ranges compare enum values, so moving or inserting a member of PieceProperty can
        // change its habit.
        public Combine Habit =>
            property switch
            {
                <= PieceProperty.RotationY => Combine.Add,
                <= PieceProperty.Squash or PieceProperty.Tint or PieceProperty.Fade => Combine.Multiply,
                _ => Combine.Replace,
            };
    }
}
