namespace Tillwick.Engine.Physics;

/// <summary>The flat world of colliders and bodies: its step, its layer matrix and its queries.</summary>
public static partial class Physics2D
{
    /// <summary>Before all game code, so that a waking component can already query its neighbours.</summary>
    internal const int ExecutionOrder = -20_000;

    private static readonly ColliderGrid s_Grid = new();
    private static readonly TouchBook s_Touches = new();
    private static readonly List<Collider2D> s_Unindexed = [];
    private static readonly List<Collider2D> s_Changed = [];
    private static LayerMask[]? s_Matrix;
    private static LayerMask[]? s_SolidMatrix;

    private static LayerMask[] Matrix => s_Matrix ??= LoadMatrix(static rules => rules.Ignore);
    private static LayerMask[] SolidMatrix => s_SolidMatrix ??= LoadMatrix(static rules => rules.PassOver);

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
        Solver.Reset();
    }

    internal static void Step(float delta)
    {
        Index();
        foreach (var collider in s_Changed)
        {
            if (collider.IsRunning)
                Solver.Follow(collider);
        }

        Solver.Step(delta, s_Grid);
        Solver.ReportContacts(s_Touches);

        Index();
        foreach (var collider in s_Changed)
        {
            collider.AwaitsStep = false;
            if (collider.IsRunning)
                s_Touches.Review(collider, s_Grid);
        }

        s_Changed.Clear();
        s_Touches.Announce();
    }

    private static void Index()
    {
        foreach (var collider in s_Unindexed)
        {
            collider.AwaitsIndexing = false;
            if (collider.IsRunning)
                s_Grid.Put(collider);
        }

        s_Unindexed.Clear();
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
