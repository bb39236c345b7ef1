/*
 * Watches the colliders under the hero while he is dragged. As overlaps begin and end, the things
 * found among their parents are told of his nearness, and some of them hit him. On release,
 * OnCharacterDropped picks one drop handler from the current overlaps and passes this detector to
 * it, from which the handler can get the hero.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Reactions;

namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>Tracks what the dragged hero hovers over, stirs it, and tells it when he is dropped.</summary>
public sealed class PlayerColliderOverlapDetector : ColliderOverlapDetector
{
    private TillwickCharacterController m_Hero = null!;

    public TillwickCharacterController GetCharacter() => m_Hero;

    /// <summary>
    /// Overlaps without a matching tag are passed over. The comparison is strict, so on a tie the
    /// earlier overlap wins: priorities 1, 3, 3 give the second.
    /// </summary>
    public IPlayerDropHandler? GetFirstDropHandler()
    {
        IPlayerDropHandler? first = null;
        for (int i = 0; i < OverlapCount; i++)
        {
            var overlap = GetOverlap(i);
            if (
                CompareTags(overlap, m_Tags)
                && overlap.GetInParents<IPlayerDropHandler>() is { } handler
                && (first is null || handler.GetPlayerDropPriority() > first.GetPlayerDropPriority())
            )
                first = handler;
        }

        return first;
    }

    public void OnCharacterDropped()
    {
        // Refreshed first, so that the drop is judged by where the hero is now; the overlaps are
        // cleared after the handler has had its turn.
        UpdateOverlaps();
        GetFirstDropHandler()?.OnPlayerDrop(this);
        ClearOverlaps();
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Hero = Require<TillwickCharacterController>();
    }

    protected override void OnOverlapBegin(Component other)
    {
        if (
            m_Hero.CurrentState is not (TillwickDragState or TillwickDragBackgroundState)
            || other.GetInParents<FarmingSelectOnOverlapBehaviour>() is not { } thing
        )
            return;

        thing.OnProximityEnter();
        if (thing.CanHitPlayer)
            m_Hero.DragHit();
    }

    /// <summary>
    /// Unlike the beginning, this does not ask for a drag state, so a thing is told of the exit
    /// even when the drag is already over. The collider may have been destroyed meanwhile, hence
    /// OrNull.
    /// </summary>
    protected override void OnOverlapEnd(Collider2D other) =>
        other.OrNull?.GetInParents<FarmingSelectOnOverlapBehaviour>()?.OnProximityExit();
}
