namespace Tillwick.Bricks.Pieces;

/// <summary>
/// What a brick shares with a group of bricks held together: a body, a state, the group it is in, its size in cells
/// and its snap knock. A grouped brick has no body of its own and answers with its group's state.
/// </summary>
public abstract class BrickBase : Component
{
    /// <summary>Absent while the brick is in a group, whose body carries it.</summary>
    public Body2D? Body;

    public eBrickState State = eBrickState.FREE;

    public BrickGroup? Group;

    /// <summary>The world the brick was saved in.</summary>
    public int originalWorld;

    /// <summary>Where the brick was saved.</summary>
    public Vector2 originalPosition;

    /// <summary>How the brick's body rubs and bounces on what it meets.</summary>
    [Authored]
    public PhysicsMaterial2D? material2D;

    /// <summary>Whole cells across, from the origin at the lower left.</summary>
    [Authored]
    public int Width = 1;

    /// <summary>Whole cells up, from the origin at the lower left.</summary>
    [Authored]
    public int Height = 1;

    /// <summary>Seconds that must pass between two knocks, so that a cluster of snaps is one sound.</summary>
    [Authored]
    public float snapSfxCooldown = 0.1f;

    public float lastSnapSfxTime = float.MinValue;

    public Vector2 Size => new(Width, Height);

    /// <summary>The outermost group the brick is in, or the brick itself: what moves, falls and attaches.</summary>
    public BrickBase ActiveBrick
    {
        get
        {
            BrickBase active = this;
            while (active.Group is { } group)
                active = group;
            return active;
        }
    }

    /// <summary>The index of the world under the brick.</summary>
    public int CurrentWorld => BricksExperience.GetInstance()?.GetWorldId(Transform.Position2D) ?? 0;

    public Layer layer
    {
        get => SceneObject.Layer;
        set => BrickUtil.SetLayerRecursively(SceneObject, value);
    }

    public static BricksExperience? experience => BricksExperience.GetInstance();

    public eBrickState GetState() => ActiveBrick.State;

    /// <summary>Sets the state of what moves the brick, its outermost group when grouped, and looks round it again.</summary>
    public void SetState(eBrickState state)
    {
        var active = ActiveBrick;
        active._SetState(state);
        active.RefreshTriggers();
    }

    public void _SetState(eBrickState state)
    {
        switch (state)
        {
            case eBrickState.FREE:
                SetFree();
                break;
            case eBrickState.ATTACHED:
                SetAttach();
                break;
            case eBrickState.DRAGGED:
                SetDragged();
                break;
        }
    }

    /// <summary>Falls under the toy's gravity, keeping the speed it had.</summary>
    public virtual void SetFree()
    {
        var body = BrickUtil.ConfigureBody(this);
        body.Kind = BodyKind.Dynamic;
        body.GravityScale = BricksExperience.GravityScale;
        State = eBrickState.FREE;
    }

    /// <summary>Held by a finger: still, weightless and answering to the velocity the drag gives it.</summary>
    public virtual void SetDragged()
    {
        var body = BrickUtil.ConfigureBody(this);
        body.Kind = BodyKind.Dynamic;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        State = eBrickState.DRAGGED;
        Audio.Post("sfx_experience_bricks_desesnap_01", SceneObject);
    }

    /// <summary>Snaps onto whole cells and stays there, with a knock.</summary>
    public virtual void SetAttach()
    {
        if (State == eBrickState.ATTACHED)
            return;
        var body = BrickUtil.ConfigureBody(this);
        SnapToGrid(false);
        body.Kind = BodyKind.Static;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        PlaySnapSfx();
        State = eBrickState.ATTACHED;
    }

    /// <summary>Rounds the place to whole cells, halves going to the even one.</summary>
    public bool SnapToGrid(bool forceSnap)
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = BrickUtil.GetGridPosition(local.XY).XY0;
        return true;
    }

    public void PlaySnapSfx()
    {
        if (Time.Now < lastSnapSfxTime + snapSfxCooldown || experience is not { IsBuilding: true })
            return;
        lastSnapSfxTime = Time.Now;
        Audio.Post("sfx_experience_bricks_snap_01", SceneObject);
        OnSnapSounded();
    }

    /// <summary>
    /// Puts the brick in a group, where it rests inside the group's container without a body of its own, or takes it
    /// out again to stand on its own under the toy.
    /// </summary>
    public void SetGroup(BrickGroup? group)
    {
        if (group == Group)
            return;
        Group?.Bricks.Remove(this);
        Group = group;
        if (group is not null)
        {
            group.Bricks.Add(this);
            Transform.SetParent(group.container);
            SetAttach();
            BrickUtil.RemoveBody(this);
            return;
        }
        if (experience is { } toy)
            Transform.SetParent(toy.Transform);
        BrickUtil.ConfigureBody(this);
        SnapToGrid(false);
    }

    public abstract List<Brick> GetOtherBricksInDirection(BrickDirection direction);

    public abstract bool OverlapOtherBricks();

    public abstract void RefreshTriggers();

    public abstract bool HasSupport();

    /// <summary>The brick's answer to its own knock: a squash, a sound word.</summary>
    protected virtual void OnSnapSounded() { }
}
