using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

/// <summary>
/// Lets a finger take a brick, with what must come along, and carry it; a fixed brick takes no finger. While the
/// creator's panel is erasing, a tap or a drag wipes away the bricks the finger passes over when it lifts.
/// </summary>
public sealed partial class BrickController : BrickInputReceiver
{
    /// <summary>The bricks the current erasing gesture has hidden, deleted when the finger lifts.</summary>
    public static readonly List<BrickController> ToDestroy = [];

    public Brick brick = null!;

    protected override void OnWake()
    {
        brick = Require<Brick>();
        if (!brick.Movable)
            return;
        OnDrag = Drag;
        OnRelease = Release;
        OnTap = Tap;
        OnEnter = Enter;
    }

    private static bool Erasing => BricksExperience.GetInstance() is { IsBuilding: true, Erasing: true };

    public void Drag(BrickTouch touch)
    {
        if (BricksExperience.GetInstance() is not { IsBuilding: true })
            return;
        if (Erasing)
        {
            StartDragDestruction(touch);
            return;
        }
        if (touch.WorldID == brick.CurrentWorld)
            StartMoveBrick(touch);
    }

    public void Release(BrickTouch touch)
    {
        if (Erasing)
            foreach (var controller in ToDestroy)
                if (controller.IsAlive)
                    controller.brick.Delete();
        ToDestroy.Clear();
    }

    public void Tap(BrickTouch touch)
    {
        if (Erasing)
            AddToDestroy(touch);
    }

    public void Enter(BrickTouch touch)
    {
        if (Erasing && touch.Receiver is BrickController)
            AddToDestroy(touch);
    }

    public void StartDragDestruction(BrickTouch touch)
    {
        ToDestroy.Clear();
        AddToDestroy(touch);
    }

    /// <summary>Hides the brick at once, with a pop; it is deleted when the finger lifts.</summary>
    public void AddToDestroy(BrickTouch touch)
    {
        if (ToDestroy.Contains(this))
            return;
        ToDestroy.Add(this);
        Audio.Post("sfx_experience_bricks_delete", SceneObject);
        BrickInputHandler.GetInstance()?.HandOver(touch, SceneObject);
        SceneObject.SetActive(false);
    }
}
