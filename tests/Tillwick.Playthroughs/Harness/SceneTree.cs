/*
 * Walks the given objects depth first and writes one line for each, indented by two blanks a
 * level. The public Describe recurses through Add, and the private one words a single object.
 */
using System.Text;

namespace Tillwick.Playthroughs.Harness;

/// <summary>Writes objects out as an indented list: name, place, components and text.</summary>
internal static class SceneTree
{
    public static IEnumerable<SceneObject> Roots => [.. Stage.Kept.Roots, .. Stage.Open.Roots];

    public static string Describe(IEnumerable<SceneObject> roots, bool withInactive, int depth = int.MaxValue)
    {
        var text = new StringBuilder();
        foreach (var root in roots)
            Add(root, 0);
        return text.ToString();

        void Add(SceneObject thing, int level)
        {
            // Leaving here skips the children too. A depth of 1 lists the roots alone, and 0
            // nothing.
            if (level >= depth || !(withInactive || thing.IsActive))
                return;

            text.Append(' ', level * 2).AppendLine(Describe(thing));
            foreach (var child in thing.Transform.Children)
                Add(child.SceneObject, level + 1);
        }
    }

    private static string Describe(SceneObject thing)
    {
        var place = thing.Transform.Position;
        var components = thing
            .GetAll<Component>()
            .Where(component => component is not Transform)
            .Select(component => component.GetType().Name + (component.Enabled ? "" : "(off)"));
        // Line breaks in a label become blanks, to keep each object on one line.
        var words = thing.Get<IText>() is { } label ? $" \"{label.Text.ReplaceLineEndings(" ")}\"" : "";
        return $"{thing.Name}{(thing.ActiveSelf ? "" : " (inactive)")} @{place.X:0.##},{place.Y:0.##} [{string.Join(' ', components)}]{words}";
    }
}
