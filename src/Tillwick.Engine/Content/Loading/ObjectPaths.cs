/*
 * Resolves a path, relative to the object that holds it, to an object or one of its components.
 * Resolve splits off the number after #, then finds the object through FromAnchor if the path
 * starts with a slash and through Follow otherwise. A name that is not found raises an error built
 * from the node.
 */
using System.Globalization;

namespace Tillwick.Engine.Content.Loading;

/// <summary>Follows the paths by which content points from one object to another.</summary>
internal static class ObjectPaths
{
    public static bool IsPath(string text) => text is ['.' or '/', ..];

    /// <summary>The object, or its component that fits <paramref name="wanted"/>.</summary>
    public static object Resolve(Type wanted, ContentNode node, SceneObject holder)
    {
        string[] parts = node.Text.Split('#');
        var target = (
            parts[0] is ['/', .. var anchored]
                ? FromAnchor(anchored, holder, node)
                : Follow(holder.Transform, parts[0], node)
        ).SceneObject;
        if (wanted.IsInstanceOfType(target))
            return target;

        // Counted from 1 among the components that fit, so /Door/Lock#2 is the second on Lock. A
        // missing or unreadable number means the first; 0 finds none and ends in the error.
        int ordinal =
            parts is [_, var digits]
            && int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                ? number
                : 1;
        return target.Components.Where(wanted.IsInstanceOfType).ElementAtOrDefault(ordinal - 1)
            ?? throw node.Error($"'{node.Text}' ({target.Path}) has no {wanted.Name}");
    }

    private static Transform FromAnchor(string path, SceneObject holder, ContentNode node)
    {
        string[] parts = path.Split('/', 2);
        // Searches outwards, each ancestor and all below it in turn, so the nearest match wins. If
        // the rest of the path then fails, no other anchor is tried.
        for (var around = holder.Transform; around is not null; around = around.Parent)
        {
            if ((around.Name == parts[0] ? around : around.FindDescendant(parts[0])) is { } anchor)
                return parts is [_, var rest] ? Follow(anchor, rest, node) : anchor;
        }

        throw node.Unknown("object", parts[0], NamesWithin(holder.Transform.Root));
    }

    private static Transform Follow(Transform start, string path, ContentNode node) =>
        path.Split('/')
            .Aggregate(
                start,
                (at, name) => at.Find(name) ?? throw node.Unknown($"child of {at.Name}", name, NamesWithin(at).Skip(1))
            );

    private static IEnumerable<string> NamesWithin(Transform tree) =>
        tree.GetAllInChildren<Transform>(includeInactive: true).Select(transform => transform.Name);
}
