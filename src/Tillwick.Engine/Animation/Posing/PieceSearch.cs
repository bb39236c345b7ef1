namespace Tillwick.Engine.Animation.Posing;

/// <summary>Finds a figure's pieces by name.</summary>
internal static class PieceSearch
{
    /// <summary>
    /// Every object that a name, or a path of names, leads to. Each name is sought at any depth, but not below an
    /// object with an animator of its own, unless the path names that object.
    /// </summary>
    public static List<SceneObject> Find(SceneObject root, string path)
    {
        List<SceneObject> found = [root];
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            List<SceneObject> below = [];
            foreach (SceneObject parent in found)
                Gather(parent, name, below);

            found = below;
        }

        return found;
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

    private static void Gather(SceneObject parent, string name, List<SceneObject> found)
    {
        foreach (Transform child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name)
                found.Add(child.SceneObject);
            else if (child.Get<Animator>() is null)
                Gather(child.SceneObject, name, found);
        }
    }
}
