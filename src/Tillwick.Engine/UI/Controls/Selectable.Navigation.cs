namespace Tillwick.Engine.UI.Controls;

public partial class Selectable
{
    // How much dearer a step to the side is than a step ahead, so that a control in line beats a nearer one askew.
    private const float SidewaysCost = 3f;

    // Among controls that are all in line, the one whose middle is best aligned wins.
    private const float MisalignmentCost = 0.05f;

    [Authored]
    public Navigation Navigation { get; set; } = new();

    public virtual void OnMove(MoveEvent e)
    {
        if (FindNeighbour(e.Direction) is { IsRunning: true } next)
            EventSystem.Current?.Select(next.SceneObject, e);
    }

    /// <summary>The control that direction input leads to from here.</summary>
    public virtual Selectable? FindNeighbour(MoveDirection direction)
    {
        if (Navigation.Mode == NavigationMode.None)
            return null;
        if (Navigation.Named(direction) is { IsRunning: true } named)
            return named;
        if (!Navigation.Searches(direction))
            return null;

        // The rest of a list comes before what lies outside it, even where it is scrolled out of sight.
        var step = MoveEvent.StepOf(direction);
        var list = Transform.Parent?.GetInParents<ScrollView>()?.Content;
        var found = list is not null && Transform.IsWithin(list) ? Search(step, list, farthest: false) : null;
        found ??= Search(step, null, farthest: false);
        var wraps = Navigation is { WrapAround: true, Mode: not NavigationMode.Automatic };
        return found ?? (wraps ? Search(-step, null, farthest: true) : null);
    }

    private Selectable? Search(Vector2 step, Transform? within, bool farthest)
    {
        var from = UIRect.ScreenRect;
        var side = new Vector2(MathF.Abs(step.Y), MathF.Abs(step.X));
        Selectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var other in s_All)
        {
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsInteractable)
                continue;
            if (within is null ? RectMask.Hides(other.UIRect) : !other.Transform.IsWithin(within))
                continue;

            var to = other.UIRect.ScreenRect;
            var offset = to.Center - from.Center;
            var gap = Vector2.Abs(offset) - (from.Size + to.Size) / 2f;
            var ahead = Vector2.Dot(gap, Vector2.Abs(step));
            var overlapAllowed = Vector2.Dot(Vector2.Min(from.Size, to.Size), Vector2.Abs(step)) / 2f;
            if (Vector2.Dot(offset, step) <= 0f || ahead < -overlapAllowed)
                continue;

            var cost =
                (farthest ? -ahead : ahead)
                + MathF.Max(0f, Vector2.Dot(gap, side)) * SidewaysCost
                + MathF.Abs(Vector2.Dot(offset, side)) * MisalignmentCost;
            if (cost < bestCost)
                (best, bestCost) = (other, cost);
        }
        return best;
    }
}
