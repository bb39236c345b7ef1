namespace Tillwick.Engine.Content;

/// <summary>A type with its own way of being written in content. Copies of an object share such values.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    /// <summary>Reports a mistake by throwing <c>node.Error(...)</c> or <c>node.Unknown(...)</c>.</summary>
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
