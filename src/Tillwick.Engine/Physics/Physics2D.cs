using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Physics;

/// <summary>The flat world of colliders and bodies: its step, its layer matrix and its queries.</summary>
public static partial class Physics2D
{
    /// <summary>Before all game code, so that a waking component can already query its neighbours.</summary>
    internal const int ExecutionOrder = -20_000;

    // How many colliders ahead of the one in hand a step asks for.
    private const int FetchAhead = 8;

    private static readonly ColliderGrid s_Grid = new();
    private static readonly TouchBook s_Touches = new();
    private static readonly List<Collider2D> s_Unindexed = [];
    private static readonly List<Collider2D> s_Changed = [];
    private static LayerMask[]? s_Matrix;
    private static LayerMask[]? s_SolidMatrix;

    private static LayerMask[] Matrix => s_Matrix ??= LoadMatrix(static rules => rules.Ignore);
    private static LayerMask[] SolidMatrix => s_SolidMatrix ??= LoadMatrix(static rules => rules.PassOver);

    /// <summary>What pulls the bodies that have a <see cref="Body2D.GravityScale"/>, in units a second each second.</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    private static Vector2 DefaultGravity => new(0f, -9.81f);

    /// <summary>The layers that a layer meets.</summary>
    public static LayerMask GetCollisionMask(Layer layer) => Matrix[layer.Index];

    public static void SetCollisionMask(Layer layer, LayerMask meets)
    {
        SetRow(Matrix, layer, meets);
        foreach (var collider in Stage.FindAll<Collider2D>())
        {
            Solver.Release(collider);
            collider.MarkChanged();
        }
    }

    /// <summary>Whether colliders of the two layers report touches to each other; the 3D world reads the same matrix.</summary>
    internal static bool CanMeetLayers(Layer a, Layer b) => Matrix[a.Index].Contains(b);

    /// <summary>Whether solids of the two layers stop each other.</summary>
    internal static bool CanBlockLayers(Layer a, Layer b) => CanMeetLayers(a, b) && SolidMatrix[a.Index].Contains(b);

    internal static bool CanMeet(Collider2D a, Collider2D b) =>
        a.SceneObject != b.SceneObject
        && (a.Body is null || a.Body != b.Body)
        && Matrix[a.SceneObject.Layer.Index].Contains(b.SceneObject.Layer);

    internal static bool CanBlock(Collider2D a, Collider2D b) =>
        CanMeet(a, b) && SolidMatrix[a.SceneObject.Layer.Index].Contains(b.SceneObject.Layer);

    internal static void NoteChange(Collider2D collider)
    {
        if (!collider.AwaitsIndexing)
            s_Unindexed.Add(collider);
        if (!collider.AwaitsStep)
            s_Changed.Add(collider);
        collider.AwaitsIndexing = collider.AwaitsStep = true;
    }

    internal static void Withdraw(Collider2D collider)
    {
        s_Grid.Remove(collider);
        Solver.Release(collider);
        while (collider.Touches is [.., var last])
            last.End();
    }

    internal static void Reset()
    {
        s_Matrix = s_SolidMatrix = null;
        Gravity = DefaultGravity;
        Solver.Reset();
    }

    internal static void Step(float delta)
    {
        Index();
        for (int i = 0; i < s_Changed.Count; i++)
        {
            if (i + FetchAhead < s_Changed.Count)
                Prefetch.Object(s_Changed[i + FetchAhead]);
            if (s_Changed[i] is { IsRunning: true } collider)
                Solver.Follow(collider);
        }

        Solver.Step(delta, s_Grid);
        Solver.ReportContacts(s_Touches);

        Index();
        for (int i = 0; i < s_Changed.Count; i++)
        {
            FetchTouchesAheadOf(s_Changed, i);
            var collider = s_Changed[i];
            collider.AwaitsStep = false;
            if (collider.IsRunning)
                s_Touches.Review(collider, s_Grid);
        }

        s_Changed.Clear();
        s_Touches.Announce();
    }

    private static void Index()
    {
        for (int i = 0; i < s_Unindexed.Count; i++)
        {
            FetchAheadOf(s_Unindexed, i);
            var collider = s_Unindexed[i];
            collider.AwaitsIndexing = false;
            if (collider.IsRunning)
                s_Grid.Put(collider);
        }

        s_Unindexed.Clear();
    }

    // A crowd's colliders are too many to stay in the caches from one step to the next, and each is measured from its
    // transform and that transform's parent: so the three are asked for ahead, each once the link to it has come, and
    // the transforms whole, as the world matrices that measuring reads come last in them.
    private static void FetchAheadOf(List<Collider2D> colliders, int current)
    {
        if (current + FetchAhead < colliders.Count)
            Prefetch.Object(colliders[current + FetchAhead]);
        if (current + FetchAhead / 2 < colliders.Count)
            Prefetch.Object(colliders[current + FetchAhead / 2].Transform, Transform.Lines);
        if (
            current + FetchAhead / 4 < colliders.Count
            && colliders[current + FetchAhead / 4].Transform.Parent is { } parent
        )
            Prefetch.Object(parent, Transform.Lines);
    }

    // Looking round a collider begins with the touches it has.
    private static void FetchTouchesAheadOf(List<Collider2D> colliders, int current)
    {
        if (current + FetchAhead < colliders.Count)
            Prefetch.Object(colliders[current + FetchAhead]);
        if (current + FetchAhead / 2 < colliders.Count)
            Prefetch.Object(colliders[current + FetchAhead / 2].Touches, 1);
    }

    private static LayerMask[] LoadMatrix(Func<CollisionRules, Dictionary<Layer, LayerMask>> exceptions)
    {
        LayerMask[] matrix = [.. Enumerable.Repeat(LayerMask.All, Layer.Limit)];
        foreach (var (layer, ignored) in Assets.All<CollisionRules>().SelectMany(exceptions))
            SetRow(matrix, layer, matrix[layer.Index] & ~ignored);
        return matrix;
    }

    private static void SetRow(LayerMask[] matrix, Layer layer, LayerMask meets)
    {
        for (int i = 0; i < Layer.Limit; i++)
            matrix[i] = meets.Contains(new Layer(i)) ? matrix[i] | layer : matrix[i] & ~(LayerMask)layer;
        matrix[layer.Index] = meets;
    }
}
