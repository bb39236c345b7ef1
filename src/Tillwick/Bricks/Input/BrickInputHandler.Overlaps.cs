using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

// The overlap queries the bricks ask of their colliders. Each sees at most the size of its buffer, and each takes a
// buffer of its own from a small stack, so that a predicate may itself ask another query.
public sealed partial class BrickInputHandler
{
    public const int HitBufferSize = 20;

    private static readonly List<Collider2D[]> s_Buffers = [];
    private static int s_Depth;

    /// <summary>
    /// The layers a brick's collider meets: its own, "Default", and the layer of the world the camera shows, once the
    /// toy has given its worlds layers of their own.
    /// </summary>
    public static LayerMask GetLayerFilter(SceneObject target)
    {
        LayerMask mask = target.Layer;
        mask |= Layer.Default;
        if (BricksExperience.GetInstance() is { } toy && toy.BackLayerOf(toy.CurrentWorldIndex) is { } back)
            mask |= back;
        return mask;
    }

    public static int OverlapCount<T>(Collider2D collider, Func<T, bool> predicate)
        where T : Component
    {
        var hits = Gather(collider, out int count);
        int passed = 0;
        try
        {
            for (int i = 0; i < count; i++)
                if (hits[i].Get<T>() is { } found && predicate(found))
                    passed++;
        }
        finally
        {
            Release();
        }
        return passed;
    }

    public static T? OverlapFindFirst<T>(Collider2D collider, Func<T, bool> predicate)
        where T : Component
    {
        var hits = Gather(collider, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (hits[i].Get<T>() is { } found && predicate(found))
                    return found;
        }
        finally
        {
            Release();
        }
        return null;
    }

    public static bool OverlapCheckForAny<T>(Collider2D collider, Func<T, bool> predicate)
        where T : Component => OverlapFindFirst(collider, predicate) is not null;

    /// <summary>Adds every hit that passes to the list, in hit order.</summary>
    public static void OverlapGetAll<T>(Collider2D collider, Func<T, bool> predicate, List<T> into)
        where T : Component
    {
        var hits = Gather(collider, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (hits[i].Get<T>() is { } found && predicate(found))
                    into.Add(found);
        }
        finally
        {
            Release();
        }
    }

    public static List<T> OverlapGetAll<T>(Collider2D collider, Func<T, bool> predicate)
        where T : Component
    {
        var all = new List<T>();
        OverlapGetAll(collider, predicate, all);
        return all;
    }

    private static Collider2D[] Gather(Collider2D collider, out int count)
    {
        if (s_Depth == s_Buffers.Count)
            s_Buffers.Add(new Collider2D[HitBufferSize]);
        var hits = s_Buffers[s_Depth++];
        count = collider.IsRunning
            ? Physics2D.OverlapCollider(collider, hits, GetLayerFilter(collider.SceneObject))
            : 0;
        return hits;
    }

    private static void Release()
    {
        s_Depth--;
        Array.Clear(s_Buffers[s_Depth]);
    }
}
