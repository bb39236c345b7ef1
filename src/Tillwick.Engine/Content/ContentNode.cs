namespace Tillwick.Engine.Content;

/// <summary>A scalar, list or map of a content file, which knows where it was written. Nodes never change.</summary>
public abstract class ContentNode(ContentLocation location)
{
    public ContentLocation Location => location;

    /// <summary>The text of a scalar; a mistake for anything else.</summary>
    public virtual string Text => throw Error("expected a single value here");

    /// <summary>Nothing written, <c>~</c> or <c>null</c>.</summary>
    public virtual bool IsNull => false;

    /// <summary>The items of a list; anything else counts as a list of itself.</summary>
    public ContentList AsList() => this as ContentList ?? new ContentList(IsNull ? [] : [this], location);

    public ContentMap AsMap() =>
        this as ContentMap ?? (IsNull ? new ContentMap([], location) : throw Error("expected keys and values here"));

    public ContentException Error(string problem) => new(location, problem);

    public ContentException Unknown(string what, string name, IEnumerable<string> known) =>
        ContentException.Unknown(location, what, name, known);
}
