/*
 * Moves the event system's selection between controls when a directional input or a primary press
 * arrives. OnMove picks a finder by direction, each finder goes through FindNeighbour, and
 * Navigate hands the result to the event system. FindNeighbour either returns the neighbour named
 * in the navigation settings or has FindSelectable score the candidates of the enclosing group.
 * Both input handlers first check a cached lock flag, which OnEnable fills and OnChoiceLockChanged
 * refreshes.
 */
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Focus;

/// <summary>Moves the selection from its control to a neighbour in the same group, unless the screen's choice is locked.</summary>
public class FarmingSelectableNavigationHelper
    : UIComponent,
        IMoveHandler,
        IPointerDownHandler,
        IFarmingScreenChoiceLockHandler
{
    [Authored]
    private Navigation m_Navigation = new();

    /// <summary>
    /// Presses select this object only when this is set; moves ignore it.
    /// </summary>
    [Authored]
    private bool m_HandlePointerDownSelection;

    private Selectable? m_Selectable;
    /// <summary>
    /// Cached answer of ParentScreenLocksChoice, so a change in the lock reaches the handlers only
    /// through OnChoiceLockChanged.
    /// </summary>
    private bool m_ScreenLocksChoice;

    public Navigation Navigation
    {
        get => m_Navigation;
        set => m_Navigation = value;
    }

    public static Vector2 GetPointOnRectEdge(UIRect? rect, Vector2 direction)
    {
        if (rect is null)
            return Vector2.Zero;

        // Dividing by the larger component stretches the direction until it touches the
        // rectangle's border. With a size of (200, 100) and a direction of (1, 0.5), the result is
        // the centre plus (100, 25), on the right edge. A zero direction gives the centre and
        // avoids dividing by zero.
        var longest = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return rect.Rect.Center + (longest > 0f ? rect.Rect.Size / 2f * direction / longest : Vector2.Zero);
    }

    public static void Navigate(MoveEvent e, Selectable? target)
    {
        if (target.IsAlive && target.IsRunning)
            EventSystem.Current?.Select(target.SceneObject, e);
    }

    public virtual Selectable? FindSelectableOnLeft() => FindNeighbour(MoveDirection.Left);

    public virtual Selectable? FindSelectableOnRight() => FindNeighbour(MoveDirection.Right);

    public virtual Selectable? FindSelectableOnUp() => FindNeighbour(MoveDirection.Up);

    public virtual Selectable? FindSelectableOnDown() => FindNeighbour(MoveDirection.Down);

    public Selectable? FindSelectable(Vector3 direction)
    {
        direction = direction.Normalized;
        // The search starts at the border of this control, not its centre. The world direction is
        // made local to find the edge point, which is then taken back to world space to match the
        // candidates' centres.
        var edge = Transform.PointToWorld(GetPointOnRectEdge(UIRect, Transform.VectorToLocal(direction).XY).XY0);
        // Only the two single-axis modes wrap; any other mode stops at the last control.
        var wraps = m_Navigation is { WrapAround: true, Mode: NavigationMode.Horizontal or NavigationMode.Vertical };
        return GetBestSelectableInGroup(
            direction,
            edge,
            wraps,
            GetInParents<FarmingSelectableGroup>()?.GetSelectables() ?? Selectable.All
        );
    }

    /// <summary>The nearest candidate straight ahead; with none and wrapping, the one furthest behind.</summary>
    public Selectable? GetBestSelectableInGroup(
        Vector3 direction,
        Vector3 position,
        bool wantsWrapAround,
        IReadOnlyList<Selectable> candidates
    )
    {
        (Selectable? Control, float Score) best = (null, float.MinValue),
            furthest = (null, float.MinValue);
        foreach (var candidate in candidates)
        {
            if (candidate == m_Selectable || !IsReachable(candidate))
                continue;

            var offset = candidate.UIRect.WorldCenter - position;
            var ahead = Vector3.Dot(direction, offset);
            // Ahead, the score favours near and well aligned controls: going right, an offset of
            // (100, 0) scores 0.01 and (100, 100) only 0.005. Behind, it grows with distance, so
            // wrapping lands at the far end of the row. A candidate exactly sideways has ahead at
            // 0 and is taken by neither branch.
            var score = ahead > 0f ? ahead / offset.LengthSquared() : -ahead * offset.LengthSquared();
            if (ahead > 0f && score > best.Score)
                best = (candidate, score);
            else if (wantsWrapAround && ahead < 0f && score > furthest.Score)
                furthest = (candidate, score);
        }
        return best.Control ?? furthest.Control;
    }

    public bool ParentScreenLocksChoice() => FarmingScreenChoiceLock.Holds(this);

    public void OnChoiceLockChanged() => m_ScreenLocksChoice = ParentScreenLocksChoice();

    public void OnMove(MoveEvent e)
    {
        if (m_ScreenLocksChoice)
            return;

        Navigate(
            e,
            e.Direction switch
            {
                MoveDirection.Left => FindSelectableOnLeft(),
                MoveDirection.Right => FindSelectableOnRight(),
                MoveDirection.Up => FindSelectableOnUp(),
                MoveDirection.Down => FindSelectableOnDown(),
                _ => null,
            }
        );
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!m_ScreenLocksChoice && m_HandlePointerDownSelection && e.IsPrimary)
            EventSystem.Current?.Select(SceneObject, e);
    }

    protected override void OnEnable()
    {
        // The search skips this control by comparing with m_Selectable, so it has to be set before
        // a move is handled.
        m_Selectable = Get<Selectable>();
        OnChoiceLockChanged();
    }

    /// <summary>
    /// A control whose own navigation is off still counts when a helper on it has navigation turned
    /// on, since the helper then does the moving.
    /// </summary>
    private static bool IsReachable(Selectable candidate) =>
        candidate.IsInteractable
        && (
            candidate.Navigation.Mode != NavigationMode.None
            || candidate.Get<FarmingSelectableNavigationHelper>() is { Navigation.Mode: not NavigationMode.None }
        );

    private Selectable? FindNeighbour(MoveDirection direction)
    {
        // A named neighbour is returned as it stands, with no scoring and no IsReachable check;
        // Navigate still tests it before selecting.
        if (m_Navigation.Mode == NavigationMode.Explicit)
            return m_Navigation.Named(direction);

        return m_Navigation.Searches(direction)
            ? FindSelectable(Transform.VectorToWorld(MoveEvent.StepOf(direction).XY0))
            : null;
    }
}
