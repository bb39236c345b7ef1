namespace Tillwick.Engine.Scenes;

/// <summary>Copies templates and live objects into the open scene. An active copy wakes inside the call.</summary>
public static class Spawning
{
    private const string CopySuffix = "(Clone)";

    /// <summary>A copy with the original's local position, rotation and scale.</summary>
    public static SceneObject Spawn(this SceneObject original, Transform? parent = null) =>
        Copy(original, original, parent, null, null);

    /// <summary>A copy at a world position.</summary>
    public static SceneObject Spawn(
        this SceneObject original,
        Vector3 position,
        Transform? parent = null,
        Quaternion? rotation = null
    ) => Copy(original, original, parent, position, rotation);

    /// <summary>Copies the component's whole object and answers the component's twin.</summary>
    public static T Spawn<T>(this T original, Transform? parent = null)
        where T : Component => Copy(original.SceneObject, original, parent, null, null);

    public static T Spawn<T>(this T original, Vector3 position, Transform? parent = null, Quaternion? rotation = null)
        where T : Component => Copy(original.SceneObject, original, parent, position, rotation);

    /// <summary>
    /// Readies the first copy of a template that is spawned later, such as a cutscene's, so that it costs what later
    /// copies do. Call it on the main thread, well before the copy.
    /// </summary>
    public static void PrepareSpawn(this SceneObject original) => Copier.PrepareTree(original);

    private static T Copy<T>(SceneObject root, T wanted, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : SceneMember
    {
        var copier = Copier.Take();
        SceneObject copy;
        T twin;
        try
        {
            copy = copier.CopyTree(root);
            twin = (T)copier.TwinOf(wanted);
        }
        finally
        {
            copier.Release();
        }
        copy.Name += CopySuffix;

        // Placed before it wakes, so that the first callbacks see where it stands.
        copy.Transform.Link(parent);
        if (position is { } worldPosition)
            copy.Transform.Position = worldPosition;
        if (rotation is { } worldRotation)
            copy.Transform.Rotation = worldRotation;

        copy.Enter(parent);
        return twin;
    }
}
