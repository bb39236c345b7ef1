/*
 * Answers which family of animations the hero is playing, by testing the current animator state
 * against one or more types. The families build on each other: moving is made up of walking,
 * running, flying, swimming and dragging, so a type added to one of those also counts as moving.
 * Apart from these questions, it can pass the sorting order of a cell's entity on to the player.
 */
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>Names for the families of the hero's animations.</summary>
public static class TillwickAnimationPlayerExtensions
{
    extension(TillwickAnimationPlayer player)
    {
        public bool IsCurrentStateIdle() => player.IsPlayingAny(IDLE, IDLE_TIRED);

        public bool IsCurrentStateSitUp() => player.IsPlayingAnimation(FALL_ACTION_SIT_UP);

        public bool IsCurrentStateWalking() => player.IsPlayingAny(WALK, WALK_TIRED);

        public bool IsCurrentStateRunning() => player.IsPlayingAnimation(RUN);

        // Hovering in place and the end of a flight count too, so IsCurrentStateMoving is true for
        // them as well.
        public bool IsCurrentStateFlying() =>
            player.IsCurrentStateFlyMove()
            || player.IsPlayingAny(FLY_TIRED, FLY_TIRED_PICKUP, FLY_IDLE, FLY_IDLE_TIRED, FLY_END, FLY_END_TIRED);

        public bool IsCurrentStateFlyMove() => player.IsPlayingAny(FLY_MOVE, FLY_MOVE_PICKUP);

        public bool IsCurrentStateSwimming() => player.IsPlayingAnimation(SWIM_MOVE);

        // DRAG_HIT is not among these, so during a flinch he counts neither as dragging nor as
        // moving.
        public bool IsCurrentStateDragging() => player.IsPlayingAny(DRAG_IDLE, DRAG_END, DRAG_START);

        public bool IsCurrentStateDragHit() => player.IsPlayingAnimation(DRAG_HIT);

        public bool IsCurrentStateInspecting() => player.IsPlayingAnimation(INSPECT);

        public bool IsCurrentStateMoving() =>
            player.IsCurrentStateWalking()
            || player.IsCurrentStateRunning()
            || player.IsCurrentStateFlying()
            || player.IsCurrentStateSwimming()
            || player.IsCurrentStateDragging();

        public void SetSpriteProxyDrawOrder(FarmingWorldCell? cell)
        {
            // Without a cell, an entity or a sorting group, the draw order stays as it was.
            if (cell?.GetAttachedEntity()?.SpriteSortingGroup is { } group)
                player.SetSpriteProxyDrawOrder(group.SortingOrder);
        }

        private bool IsPlayingAny(params ReadOnlySpan<TillwickAnimationType> types)
        {
            foreach (var type in types)
            {
                if (player.IsPlayingAnimation(type))
                    return true;
            }

            return false;
        }
    }
}
