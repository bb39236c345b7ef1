/*
 * Keeps the list of enabled contexts and decides on each update which one the tracked transform is
 * in. The path runs from GetContextFromPosition, which finds the deepest context at the point,
 * through MayEnter, which can refuse it, to Enter, which records the change and raises
 * OnContextChanged. Contexts register themselves, and the values cached in them are refreshed
 * lazily before the next lookup. Where no context contains the point, CurrentContext stays as it
 * was.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Areas;

/// <summary>Works out which context the hero is in, and announces each change.</summary>
[ExecutionOrder(-200)]
public sealed class FarmingWorldContextManager : FarmingSingleton<FarmingWorldContextManager>
{
    private static readonly List<FarmingWorldContext> RegisteredContexts = [];
    /// <summary>
    /// Stays set until the next change of context uses it up, however long that takes.
    /// </summary>
    private static bool forceContextRefresh;
    /// <summary>
    /// Refreshing is put off because a newly registered context can alter the parents of others,
    /// and many may register at once.
    /// </summary>
    private static bool needsUpdateCachedValues = true;

    [Authored]
    private bool m_AllowChangeContextWhenDragging;

    private float currentContextEnterTime;

    public static event Action<FarmingWorldContext>? OnContextChanged;

    public static Transform? TrackedTransform { get; set; }
    public static FarmingWorldContext? CurrentContext { get; private set; }
    public static bool AllowChangeContextWhenDragging => GetInstance()?.m_AllowChangeContextWhenDragging ?? true;

    public static void RegisterContext(FarmingWorldContext context)
    {
        RegisteredContexts.Add(context);
        needsUpdateCachedValues = true;
    }

    public static void UnregisterContext(FarmingWorldContext context)
    {
        RegisteredContexts.Remove(context);
        needsUpdateCachedValues = true;
    }

    /// <summary>The most deeply nested context at a point.</summary>
    public static FarmingWorldContext? GetContextFromPosition(Vector2 position)
    {
        RefreshCachedValues();
        FarmingWorldContext? deepest = null;
        foreach (var context in RegisteredContexts)
        {
            // Depth is compared first, which spares the collider test for contexts that could not
            // win. At equal depth the one registered first wins.
            if ((deepest is null || context.HierarchyDepth > deepest.HierarchyDepth) && context.ContainsPoint(position))
                deepest = context;
        }

        return deepest;
    }

    /// <summary>
    /// Takes the first match in order of registration. A nested context without its own ID reports
    /// its parent's, so several can match.
    /// </summary>
    public static FarmingWorldContext? GetContextFromID(CameraConstraintsID id) =>
        RegisteredContexts.Find(context => context.CameraConstraintID == id);

    /// <summary>Lets the next change happen outside the new context's transition bounds, as after a warp.</summary>
    public static void ForceContextRefresh() => forceContextRefresh = true;

    protected override void OnUpdate()
    {
        RefreshCachedValues();
        if (!TrackedTransform.IsAlive)
            return;

        var position = TrackedTransform.Position.XY;
        if (
            GetContextFromPosition(position) is { } candidate
            && candidate != CurrentContext
            && MayEnter(candidate, position)
        )
            Enter(candidate);
    }

    protected override void OnDestroy()
    {
        (CurrentContext, forceContextRefresh) = (null, false);
        base.OnDestroy();
    }

    private static void RefreshCachedValues()
    {
        if (!needsUpdateCachedValues)
            return;

        needsUpdateCachedValues = false;
        foreach (var context in RegisteredContexts)
            context.UpdateCachedValues();
    }

    private bool MayEnter(FarmingWorldContext candidate, Vector2 position)
    {
        // The first context is entered without further conditions.
        if (CurrentContext is not { } current)
            return true;
        // Going out to a surrounding context is exempt from its transition bounds: the hero may
        // leave Farm.House for Farm anywhere, but going from Farm into Farm.House needs a point
        // inside the House's bounds, if it has any.
        if (!forceContextRefresh && !candidate.IsValidTransitionPoint(position) && !current.IsChildOfContext(candidate))
            return false;

        var isDragged =
            TillwickCharacterController.Instance?.StateMachine?.CurrentState
            is TillwickDragState
                or TillwickDragBackgroundState;
        // A dragged hero can leave a nested context even when the setting forbids changes, but
        // cannot leave a top-level one.
        return !isDragged || m_AllowChangeContextWhenDragging || current.IsNestedContext;
    }

    private void Enter(FarmingWorldContext context)
    {
        // Closes the time spent in the previous context, in unscaled time so that pauses count,
        // before the start time is overwritten.
        if (CurrentContext is { } previous)
            FarmingAnalytics.SendScreenTimeSpentEvent(
                previous.AnalyticsLocationName,
                Time.UnscaledNow - currentContextEnterTime
            );

        (CurrentContext, currentContextEnterTime, forceContextRefresh) = (context, Time.UnscaledNow, false);
        FarmingAnalytics.EnterScreen(context.AnalyticsLocationName);
        Log($"Context Change : {context.FullName}");
        // Raised last, so handlers that read CurrentContext already see the new one.
        OnContextChanged.RaiseSafely(context);
    }
}
