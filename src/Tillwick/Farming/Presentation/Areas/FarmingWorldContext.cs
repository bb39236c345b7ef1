/*
 * Describes one area by its colliders, camera constraints and place in the scene hierarchy, and
 * registers itself with FarmingWorldContextManager while enabled. The manager calls
 * UpdateCachedValues after the set of registered contexts changes; ParentContext, HierarchyDepth
 * and FullName hold their defaults until then, and do not follow a later rename or move by
 * themselves.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Areas;

/// <summary>A named area of the world. Contexts nest as their objects do.</summary>
public sealed class FarmingWorldContext : FarmingBehaviour
{
    [Authored]
    private CameraConstraintsID m_CameraConstraintsID;

    [Authored]
    private Collider2D m_Bounds;

    /// <summary>Where the hero must be to enter from outside; anywhere, without it.</summary>
    [Authored]
    private Collider2D? m_TransitionBounds;

    [Authored]
    private string m_AnalyticsLocationName = "";

    public Collider2D Bounds => m_Bounds;
    public Collider2D? TransitionBounds => m_TransitionBounds;
    public string AnalyticsLocationName => m_AnalyticsLocationName;
    public FarmingWorldContext? ParentContext { get; private set; }
    public string FullName { get; private set; } = "";
    public int HierarchyDepth { get; private set; }
    public bool IsNestedContext => HierarchyDepth > 0;

    /// <summary>Its own, or else that of the nearest context around it.</summary>
    public CameraConstraintsID CameraConstraintID =>
        m_CameraConstraintsID != CameraConstraintsID.NONE
            ? m_CameraConstraintsID
            : GetParentContext()?.CameraConstraintID ?? CameraConstraintsID.NONE;

    /// <summary>
    /// Counts the contexts from the given parent upwards: a House directly inside a top-level Farm
    /// gets 1 + 0 = 1, and Farm itself gets 0.
    /// </summary>
    public static int GetContextHierarchyDepth(FarmingWorldContext? parent) =>
        parent is null ? 0 : 1 + GetContextHierarchyDepth(parent.GetParentContext());

    /// <summary>
    /// The search starts at the parent transform, so a context never finds itself, and objects in
    /// between that are no contexts are passed over.
    /// </summary>
    public FarmingWorldContext? GetParentContext() => Transform.Parent?.GetInParents<FarmingWorldContext>();

    public string GetFullName() =>
        GetParentContext() is { } parent ? $"{parent.GetFullName()}.{SceneObject.Name}" : SceneObject.Name;

    public void UpdateCachedValues()
    {
        // The parent comes first because the depth is worked out from it.
        ParentContext = GetParentContext();
        HierarchyDepth = GetContextHierarchyDepth(ParentContext);
        FullName = GetFullName();
    }

    public Vector2 ClosestPoint(Vector2 point) => m_Bounds.ClosestPoint(point);

    public bool ContainsPoint(Vector2 point) => m_Bounds.Contains(point);

    public bool IsValidTransitionPoint(Vector2 point) => m_TransitionBounds?.Contains(point) ?? true;

    /// <summary>
    /// Walks the cached parents, so it covers ancestors at any distance, but is false for the
    /// context itself.
    /// </summary>
    public bool IsChildOfContext(FarmingWorldContext overlappingContext) =>
        ParentContext is { } parent && (parent == overlappingContext || parent.IsChildOfContext(overlappingContext));

    protected override void OnEnable() => FarmingWorldContextManager.RegisterContext(this);

    protected override void OnDisable() => FarmingWorldContextManager.UnregisterContext(this);
}
