/*
 * Reads one controller parameter from a single word, its kind or its first value. Name and Hash
 * keep their defaults here; AnimatorController.Parameters copies each record and fills both from
 * the dictionary key.
 */
namespace Tillwick.Engine.Animation;

/// <summary>A parameter of a controller, written as its kind or as its first value.</summary>
public sealed record AnimatorParameter(AnimatorParameterKind Kind, float Default) : IContentValue<AnimatorParameter>
{
    public string Name { get; internal init; } = "";

    public int Hash { get; internal init; }

    public static AnimatorParameter Read(ContentNode node, ContentReader reader) => Words.Read(node, Parse);

    /// <summary>
    /// A bare number makes a Float, so "3" gives a Float of 3; an Int is written "int" and starts
    /// at 0.
    /// </summary>
    private static AnimatorParameter Parse(string text) =>
        text switch
        {
            "trigger" => new(AnimatorParameterKind.Trigger, 0f),
            "bool" or "false" => new(AnimatorParameterKind.Bool, 0f),
            "true" => new(AnimatorParameterKind.Bool, 1f),
            "int" => new(AnimatorParameterKind.Int, 0f),
            "float" => new(AnimatorParameterKind.Float, 0f),
            _ when Words.TryNumber(text, out float number) => new(AnimatorParameterKind.Float, number),
            _ => throw new FormatException($"'{text}' is not trigger, bool, int, float or a first value"),
        };
}
