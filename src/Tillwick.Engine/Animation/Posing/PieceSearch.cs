namespace Tillwick.Engine.Animation.Posing;

/// <summary>Finds a figure's pieces by name.</summary>
internal static class PieceSearch
{
    /// <summary>
    /// Every object that a name, or a path of names, leads to, into <paramref name="found"/>. Each name is sought at
    /// any depth, but not below an object with an animator of its own, unless the path names that object.
    /// </summary>
    /// <param name="searched">Room for the objects that each name of the path leads to.</param>
    public static void Find(SceneObject root, string path, List<SceneObject> found, List<SceneObject> searched)
    {
        found.Clear();
        found.Add(root);
        for (ReadOnlySpan<char> rest = path; !rest.IsEmpty; )
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (name.IsEmpty)
                continue;

            searched.Clear();
            foreach (SceneObject parent in found)
                Gather(parent, name, searched);

            found.Clear();
            found.AddRange(searched);
        }
    }

    /// <summary>The path with left and right swapped: ArmL becomes ArmR.</summary>
    public static string Mirrored(string path) =>
        string.Join(
            '/',
            path.Split('/')
                .Select(name =>
                    name switch
                    {
                        [.., >= 'a' and <= 'z', 'L'] => name[..^1] + 'R',
                        [.., >= 'a' and <= 'z', 'R'] => name[..^1] + 'L',
                        _ => name,
                    }
                )
        );

    private static void Gather(SceneObject parent, ReadOnlySpan<char> name, List<SceneObject> found)
    {
        foreach (Transform child in parent.Transform.Children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
                found.Add(child.SceneObject);
            else if (!IsFigure(child.SceneObject))
                Gather(child.SceneObject, name, found);
        }
    }

    /// <summary>Whether an object has an animator of its own, below which a name alone finds nothing.</summary>
    // Only an object that something steps in the animation phase can hold one, which its flags tell without a look at
    // each of its components: a figure that has not been bound for a while has them far from the caches.
    public static bool IsFigure(SceneObject piece) =>
        (piece.Overridden & Callbacks.Animate) != 0 && piece.Get<Animator>() is not null;
}
