/*
 * Wraps the list it is given without copying it, so whoever builds the node must not change that
 * list afterwards.
 */
using System.Collections;

namespace Tillwick.Engine.Content;

/// <summary>A sequence of nodes.</summary>
public sealed class ContentList(IReadOnlyList<ContentNode> items, ContentLocation location = default)
    : ContentNode(location),
        IReadOnlyList<ContentNode>
{
    public int Count => items.Count;

    public ContentNode this[int index] => items[index];

    public IEnumerator<ContentNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
