/*
 * Keeps a value's raw text with whether it was quoted, since only an unquoted one can be null.
 */
namespace Tillwick.Engine.Content;

/// <summary>A single value, still as text.</summary>
public sealed class ContentScalar(string text, ContentLocation location = default, bool isQuoted = false)
    : ContentNode(location)
{
    public override string Text => text;

    public bool IsQuoted => isQuoted;

    /// <summary>
    /// The quoting test covers all three texts: a quoted "~" stays text.
    /// </summary>
    public override bool IsNull => !isQuoted && text is "" or "~" or "null";

    public override string ToString() => text;
}
