using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

// The drag of a brick: which bricks come along, the group that carries them after the finger, and the release.
public sealed partial class BrickController
{
    /// <summary>How fast a held group closes the gap to the finger: this many times the gap each second.</summary>
    public const float FollowRate = 15f;

    /// <summary>World units a second a held group moves at most.</summary>
    public const float MaxSpeed = 500f;

    private const float LeastGap = 0.00001f;

    /// <summary>
    /// Cells a held group may move in one frame. The physics steps without sweeping, so a group any faster could pass
    /// right through a brick one cell wide between two steps.
    /// </summary>
    private const float MaxCellsPerFrame = 0.9f;

    private bool enteredAreaFX;
    private bool swipedOnce;
    private BrickGroup? newGroup;

    public void StartMoveBrick(BrickTouch touch) => StartRoutine(_MoveBrick(touch));

    /// <summary>
    /// Gathers the bricks a pull takes into a new group, makes the group follow the finger until it lifts, and then
    /// lets the group fall, or float where the worlds allow it.
    /// </summary>
    public IEnumerator<Wait> _MoveBrick(BrickTouch touch)
    {
        if (!TakeGroup(touch) || newGroup is not { } group)
            yield break;
        while (touch.State != BrickTouch.eState.Released && group.IsAlive)
        {
            touch.Process(null);
            Follow(group, touch);
            if (BricksExperience.PASS_BRICKS_TO_WORLDS)
                CarryAtEdge(group, touch);
            yield return Wait.NextFrame;
        }
        if (!group.IsAlive)
            yield break;
        group.Enabled = true;
        group.AfterEnabled(touch.WorldPos);
        newGroup = null;
    }

    /// <summary>The velocity that brings the held point onto the finger: faster the further it lags, up to a cap.</summary>
    public static Vector2 FollowVelocity(Vector2 gap)
    {
        float length = gap.Length();
        if (length <= LeastGap)
            return Vector2.Zero;
        return gap / length * MathF.Min(FollowRate * length, MaxSpeed);
    }

    /// <summary>
    /// Bricks taken near the window's side are lifted over the worlds, casting their shadow, as a sign that holding
    /// them there a moment carries them on to the world beyond; brought back in over a free spot, they come down again.
    /// Held right at the side, they lift at once, and soon after the camera glides on with them.
    /// </summary>
    private void CarryAtEdge(BrickGroup group, BrickTouch touch)
    {
        if (BricksExperience.GetInstance() is not { } toy)
            return;
        // The finger rather than the bricks: the walls stand inside the window, so bricks never reach its sides.
        float left = touch.ScreenPos.X;
        float right = left;
        float width = Screen.Width;
        if (left < BrickCam.SWIPE_BRICKS_AREA_FX || width - right < BrickCam.SWIPE_BRICKS_AREA_FX)
        {
            enteredAreaFX = true;
            Lift(group);
        }
        else if (enteredAreaFX && !toy.Cam.IsMoving && !group.OverlapOtherBricks())
        {
            enteredAreaFX = swipedOnce = false;
            if (group.floating)
            {
                group.lastPointerPosition = touch.WorldPos.XY0;
                group.SetFloatingGroup(false, BricksExperience.PASS_BRICKS_TO_WORLDS, true);
                group.SetStencilID(toy.GetWorldId(touch.WorldPos));
            }
        }
        bool atLeft = left < BrickCam.SWIPE_BRICKS_AREA;
        bool atRight = width - right < BrickCam.SWIPE_BRICKS_AREA;
        if (!atLeft && !atRight)
        {
            if (toy.SpawnedGroups.Count < 2)
                toy.Cam.timePassedInBounds = 0f;
            return;
        }
        toy.Cam.timePassedInBounds += Time.Delta;
        if (toy.Cam.timePassedInBounds > BrickCam.SWIPE_DELAY_FX)
            Lift(group);
        // One world for each visit to the side: the bricks go on again only once they have been brought back in.
        if (toy.Cam.timePassedInBounds <= BrickCam.SWIPE_DELAY || swipedOnce || toy.Cam.IsMoving)
            return;
        // As a flick does: the select sound, and whoever follows the worlds hears of the change, the tune too.
        if (toy.Cam.GoToNextView(atRight, true))
        {
            swipedOnce = true;
            toy.Cam.timePassedInBounds = 0f;
        }
    }

    /// <summary>Lifts the group over the worlds with its shadow, unless it floats already.</summary>
    private static void Lift(BrickGroup group)
    {
        if (!group.floating)
            group.SetFloatingGroup(true, true, true);
    }

    private static void Follow(BrickGroup group, BrickTouch touch)
    {
        if (group.ActiveBrick.Body is not { } body)
            return;
        var velocity = FollowVelocity(touch.Offset - touch.InitialOffset);
        // A floating group meets nothing, so only the cap of the rule holds it.
        float most = group.floating || Time.Delta <= 0f ? MaxSpeed : MaxCellsPerFrame / Time.Delta;
        body.Velocity = velocity.Length() > most ? Vector2.Normalize(velocity) * most : velocity;
    }

    private bool TakeGroup(BrickTouch touch)
    {
        if (BricksExperience.GetInstance() is not { } toy)
            return false;
        enteredAreaFX = swipedOnce = false;
        var direction = BrickUtil.GetDirectionFromVector(touch.Offset - touch.InitialOffset);
        var connected = brick.collisionHandler.GetAttachedBricks([]);
        BrickGroup group;
        if (brick.Group is { floating: true } floatingGroup)
        {
            group = floatingGroup;
            group.Enabled = false;
        }
        else
        {
            var dragList = Gather(direction);
            if (BrickGroup.MakeGroup() is not { } made)
                return false;
            group = made;
            group.Transform.LocalPosition = new Vector3(toy.GetWorldPosition(toy.CurrentWorldIndex).X, 0f, 0f);
            group.Bricks.Clear();
            int world = toy.GetWorldId(touch.WorldPos);
            foreach (var taken in dragList)
                taken.SetGroup(group);
            brick.SetGroup(group);
            group.Temporary = true;
            if (BricksExperience.enableMultiLayer)
                group.Transform.LocalScale = Vector3.One * BricksExperience.SCALE_TAKEN_GROUP;
            group.SetStencilID(world);
        }
        newGroup = group;
        brick.SetState(eBrickState.DRAGGED);
        group.ClearStencil();
        foreach (var other in connected)
            other.collisionHandler.canReachFloorOnThisFrame = false;
        brick.collisionHandler.canReachFloorOnThisFrame = false;
        return true;
    }

    /// <summary>
    /// What a pull takes: a brick held on one side only, pulled any other way, comes alone; otherwise the drag rule
    /// decides, a downward pull gathering as an upward one.
    /// </summary>
    private List<Brick> Gather(BrickDirection direction)
    {
        var handler = brick.collisionHandler;
        var directions = handler.GetDirectionsAttachedIn();
        var touching = handler.GetDirectlyAttachedIn();
        if (directions.Count == 1 && touching.Count == 1 && direction != directions[0])
            return [brick];
        var pull = direction == BrickDirection.Down ? BrickDirection.Up : direction;
        return brick.GetDragBricksInDirection(pull, [], false);
    }
}
