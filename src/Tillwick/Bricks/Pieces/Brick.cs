using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// One brick of the building toy: its kind, its colour and its drawing. It falls under the toy's gravity until one of
/// its sides meets the facing side of a resting brick, then snaps onto whole cells with a knock and a squash and rests;
/// a finger takes it into a group that carries it.
/// </summary>
public sealed class Brick : BrickBase
{
    private const float SquashSeconds = 0.28f;

    /// <summary>How far below the views a lost brick may fall before it is gone.</summary>
    private const float FallOutDepth = 100f;

    [Authored]
    public BrickId Id;

    /// <summary>False for a world's base, which holds up everything, never moves and takes no finger.</summary>
    [Authored]
    public bool movable = true;

    [Authored]
    public BrickCollisionHandler collisionHandler = null!;

    /// <summary>The drawing that squashes on a snap, standing at the middle of the brick's bottom.</summary>
    [Authored]
    private Transform m_Art = null!;

    /// <summary>The brick's picture; found among the children when the template names none.</summary>
    [Authored]
    public BrickSprite? Sprite;

    /// <summary>The shadow, which falls only on the scenery of the brick's own world; the base casts none.</summary>
    [Authored]
    private BrickShadow? m_Shadow;

    /// <summary>The brick's place in the toy's palette.</summary>
    [Authored]
    public int colour;

    public bool firstAttachHappened;

    public bool isHangingInGroup;

    private Tween? m_Squash;
    private Routine? m_DelayedAttach;

    public BrickNode Node { get; private set; } = null!;

    /// <summary>Between its first touch and its first attach, a frame later: it has found its place already.</summary>
    public bool IsSettling => m_DelayedAttach is not null;

    public bool FirstAttach => firstAttachHappened;

    public bool Movable
    {
        get => movable;
        set => movable = value;
    }

    public bool IsHangingInGroup
    {
        get => isHangingInGroup;
        set => isHangingInGroup = value;
    }

    public int ColourIndex => colour;

    /// <summary>The picture, which every brick template carries.</summary>
    public BrickSprite Picture => Sprite!;

    /// <summary>Standing on its own on whole cells: neither falling, nor held, nor carried in a group.</summary>
    public bool IsResting => Group is null && State == eBrickState.ATTACHED;

    /// <summary>The world under the brick.</summary>
    public BricksWorld? World => experience?.WorldAt(Transform.Position2D);

    /// <summary>The brick's lower left corner in its world's coordinates, wherever it is now.</summary>
    public Vector2 LocalPosition => World is { } world ? Transform.Position2D - world.Place : Transform.Position2D;

    /// <summary>The lower left cell, in the world's own coordinates.</summary>
    public Vector2Int Cell =>
        new((int)BrickUtil.GetGridPosition(LocalPosition).X, (int)BrickUtil.GetGridPosition(LocalPosition).Y);

    public RectInt Area => new(Cell.X, Cell.Y, Width, Height);

    public void SetColour(int index, Color colour)
    {
        this.colour = index;
        Picture.Color = colour;
    }

    public void SetDrag() => SetState(eBrickState.DRAGGED);

    /// <summary>Rests a brick laid in place, from the scene or a save, at once: it has no fall to settle from.</summary>
    public void Lay()
    {
        firstAttachHappened = true;
        SetState(eBrickState.ATTACHED);
    }

    /// <summary>The first attach waits a frame as a still, weightless body, so that the brick's sides find their neighbours.</summary>
    public override void SetAttach()
    {
        // Inside a group the group's body does the waiting.
        if (Group is not null)
            firstAttachHappened = true;
        if (!firstAttachHappened)
        {
            if (m_DelayedAttach is not null)
                return;
            var body = BrickUtil.ConfigureBody(this);
            body.Kind = BodyKind.Dynamic;
            body.GravityScale = 0f;
            // Still, too: a fast fall kept for that frame would carry the brick a cell past the place it found.
            body.Velocity = Vector2.Zero;
            State = eBrickState.FREE;
            m_DelayedAttach = StartRoutine(DelayedAttach());
            return;
        }
        collisionHandler.fixPositionCounter = 0;
        m_Art.LocalPosition = m_Art.LocalPosition with { Y = 0f };
        base.SetAttach();
        SetDrawOrder(BricksExperience.RestingOrder + (int)MathF.Round(Transform.Position.Y) * 4);
    }

    public override void SetFree()
    {
        base.SetFree();
        SetDrawOrder(BricksExperience.FallingOrder);
    }

    public override void SetDragged()
    {
        base.SetDragged();
        SetDrawOrder(BricksExperience.HeldOrder);
    }

    public IEnumerator<Wait> DelayedAttach()
    {
        yield return Wait.NextFrame;
        m_DelayedAttach = null;
        RefreshTriggers();
        firstAttachHappened = true;
        SetAttach();
    }

    /// <summary>Lifts the brick above the worlds, or lays it back on the layer of the world it lands in.</summary>
    public void SetFloating(bool op, int world)
    {
        // Lifted, the brick casts its group's shadow rather than its own.
        if (m_Shadow is { } shadow)
            shadow.Enabled = !op;
        if (experience is not { } toy)
            return;
        if (op)
            layer = BricksExperience.PASS_BRICKS_TO_WORLDS ? toy.SwipeLayer : toy.FrontLayer;
        else if (toy.BackLayerOf(world) is { } back)
            layer = back;
    }

    public void Delete() => SceneObject.Destroy();

    public override bool OverlapOtherBricks() => collisionHandler.OverlapOtherBricks();

    public override void RefreshTriggers() => collisionHandler.RefreshTriggers();

    public override List<Brick> GetOtherBricksInDirection(BrickDirection direction) =>
        collisionHandler.GetOtherBricksInDirection(direction, false);

    public List<Brick> GetDragBricksInDirection(
        BrickDirection direction,
        List<Brick> bricksInDirection,
        bool brickHasGroup
    ) => collisionHandler.GetDragBricksInDirection(direction, bricksInDirection, false);

    /// <summary>Whether a fixed brick outside the brick's own group stands right under it.</summary>
    public override bool HasSupport()
    {
        foreach (var below in collisionHandler.GetOtherBricksInDirection(BrickDirection.Down, true))
            if (!below.Movable && (below.Group is null || below.Group != Group))
                return true;
        return false;
    }

    public bool IsSeeThrough => Picture.Color.A < 1f;

    /// <summary>Shows a held brick half see-through, as one that would not be placed if let go now.</summary>
    public void SetSeeThrough(bool seeThrough)
    {
        Picture.SetAlpha(seeThrough ? 0.5f : 1f);
    }

    /// <summary>
    /// Gives the picture the material of the given world and lets the shadow fall on that world's scenery only; -1,
    /// for a brick in hand, gives the picture the plain material that belongs to no world.
    /// </summary>
    public void SetStencilID(int world)
    {
        if (world < 0)
            Picture.ClearStencil();
        else
            Picture.SetStencilID(world);
        m_Shadow?.SetStencilID(world);
    }

    protected override void OnWake()
    {
        var body = BrickUtil.ConfigureBody(this);
        body.Kind = BodyKind.Static;
        Node = new BrickNode(this);
        Sprite ??= GetInChildren<BrickSprite>(includeInactive: true);
    }

    protected override void OnLateUpdate()
    {
        if (Group is null && Transform.Position.Y + Height < -FallOutDepth)
            Delete();
    }

    protected override void OnDestroy() => experience?.Forget(this);

    protected override void OnSnapSounded() => Squash();

    /// <summary>Flattens the drawing at a knock and lets it wobble back up.</summary>
    public void Squash()
    {
        m_Squash?.Kill();
        var art = m_Art;
        m_Squash = Tween
            .Value(
                this,
                0f,
                1f,
                SquashSeconds,
                t =>
                {
                    // Flattens at the knock and wobbles back up, about the middle of the bottom edge.
                    float swing = MathF.Sin(t * MathF.PI * 2.5f) * (1f - t);
                    art.LocalScale = new Vector3(1f + 0.16f * swing, 1f - 0.2f * swing, 1f);
                }
            )
            .WithEase(Ease.Linear)
            .OnComplete(() => art.LocalScale = Vector3.One);
    }

    private void SetDrawOrder(int order)
    {
        Picture.SetOrder(order);
    }
}
