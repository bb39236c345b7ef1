namespace Tillwick.Bricks.Pieces;

/// <summary>
/// Bricks held together as one body: what a finger carries, and what falls as one when it lets go. A drag's group is
/// temporary and hands its bricks back as resting bricks the moment it snaps.
/// </summary>
public sealed class BrickGroup : BrickBase
{
    /// <summary>How far below the views a lost group may fall before it is gone.</summary>
    private const float FallOutDepth = 100f;

    private static readonly AnimatorKey s_Taken = "Taken";
    private static readonly AnimatorKey s_Floating = "Floating";

    private static int groupCounter;

    /// <summary>Cast from the members' drawings while the group floats above the worlds, further off than theirs.</summary>
    [Authored]
    public BrickShadow? shadow;

    public readonly List<BrickBase> Bricks = [];

    [Authored]
    public Animator? animator;

    /// <summary>Whether the group lets its bricks go when it snaps.</summary>
    public bool Temporary;

    public bool floating;

    [Authored]
    public SortingGroup? sorting;

    /// <summary>Where the members' objects hang.</summary>
    [Authored]
    public Transform container = null!;

    /// <summary>Where the finger let go.</summary>
    public Vector3 lastPointerPosition;

    public static event Action<BrickGroup>? OnGroupCreated;
    public static event Action<BrickGroup>? OnGroupDestroyed;

    /// <summary>Makes a new, held group under the toy, named in turn.</summary>
    public static BrickGroup? MakeGroup()
    {
        if (experience is not { GroupPrefab: { } prefab } toy)
            return null;
        var group = prefab.Spawn(toy.Transform);
        group.SceneObject.Name += groupCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        groupCounter++;
        BrickUtil.ConfigureBody(group);
        // Over every resting brick: what is in hand is drawn in front of what it passes.
        if (group.sorting is { } sorting)
            sorting.SortingOrder = BricksExperience.HeldOrder;
        group.Enabled = false;
        OnGroupCreated?.Invoke(group);
        return group;
    }

    /// <summary>The finger let go: the group falls from there, or keeps floating over bricks it would land in.</summary>
    public void AfterEnabled(Vector2 pointer)
    {
        lastPointerPosition = pointer.XY0;
        if (floating && Body is { } body)
            body.Velocity = Vector2.Zero;
        bool overlapping = OverlapOtherBricks();
        bool lift = (overlapping && BricksExperience.enableMultiLayer) || StandingOnPrevWorld();
        if (!lift && overlapping && floating)
            return;
        // A brick pulled out of the creator's panel passes through the walls while in hand: it lands inside them.
        if (!floating)
            KeepBetweenWalls(experience?.GetWorldId(pointer) ?? -1);
        SetFloatingGroup(lift, BricksExperience.PASS_BRICKS_TO_WORLDS, false);
    }

    /// <summary>Lifts the group above the worlds, where it passes over bricks, or lays it down in the world under the finger.</summary>
    public void SetFloatingGroup(bool op, bool swipe, bool takenByPlayer)
    {
        var toy = experience;
        int world = toy?.GetWorldId(lastPointerPosition.XY) ?? 0;
        op = op && BricksExperience.PASS_BRICKS_TO_WORLDS;
        foreach (var member in Bricks)
        {
            if (member is not Brick brick)
                continue;
            brick.SetFloating(op, world);
            brick.Enabled = !op;
            brick.collisionHandler.Enabled = !op;
        }
        if (op)
        {
            Transform.LocalScale = Vector3.One * BricksExperience.SCALE_TAKEN_GROUP;
            Transform.Position = Transform.Position with { Z = -1f };
            if (toy is not null)
                layer = swipe ? toy.SwipeLayer : toy.FrontLayer;
            if (ActiveBrick.Body is { } body)
            {
                body.Velocity = Vector2.Zero;
                // Above the worlds it meets nothing: not their bricks, nor the walls between them.
                body.Kind = BodyKind.Kinematic;
            }
        }
        else
        {
            KeepBetweenWalls(world);
            if (Body is { Kind: BodyKind.Kinematic } body)
                body.Kind = BodyKind.Dynamic;
            if (toy?.BackLayerOf(world) is { } back)
                layer = back;
            SetStencilID(world);
            Transform.LocalScale = Vector3.One;
            Transform.Position = Transform.Position with { Z = 0f };
            foreach (var member in Bricks)
                member.SetAttach();
            if (!takenByPlayer)
                SetFree();
        }
        ShowShadow(op);
        floating = op;
        animator?.SetBool(s_Floating, op);
    }

    /// <summary>Casts the lifted shadow from the members as they are now, or takes it away as the group lands.</summary>
    private void ShowShadow(bool shown)
    {
        if (shadow is null || shadow.Enabled == shown && (!shown || shadow.shadows.Count > 0))
            return;
        if (shown)
            shadow.CastFrom(Bricks);
        shadow.Enabled = shown;
    }

    /// <summary>Moves a group that comes down over a wall back inside the world, so that the wall cannot push it out.</summary>
    private void KeepBetweenWalls(int world)
    {
        if (experience is not { } toy || world < 0 || world >= toy.Worlds.Count)
            return;
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (var member in Bricks)
        {
            float x = member.Transform.Position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + member.Width);
        }
        if (left > right)
            return;
        var walls = toy.Worlds[world];
        float shift =
            left < walls.Left ? walls.Left - left
            : right > walls.Right ? walls.Right - right
            : 0f;
        Transform.Position += new Vector3(MathF.Round(shift), 0f, 0f);
    }

    /// <summary>Lets the members' shadows fall on one world's scenery; -1 for the world the camera shows.</summary>
    public void SetStencilID(int world)
    {
        if (world < 0)
            world = experience?.CurrentWorldIndex ?? 0;
        foreach (var member in Bricks)
            if (member is Brick brick)
                brick.SetStencilID(world);
    }

    /// <summary>Takes the shadows off every world while the group is in hand.</summary>
    public void ClearStencil()
    {
        foreach (var member in Bricks)
            if (member is Brick brick)
                brick.SetStencilID(-1);
    }

    /// <summary>Hands every member back to the toy as a resting brick of its own.</summary>
    public void DisbandGroup()
    {
        SetStencilID(experience?.GetWorldId(lastPointerPosition.XY) ?? -1);
        var members = Bricks.ToArray();
        foreach (var member in members)
        {
            member.SetGroup(null);
            member.SetAttach();
            if (member is Brick brick)
                brick.IsHangingInGroup = false;
        }
    }

    /// <summary>Whether a member stands in a world other than the one the camera shows.</summary>
    public bool StandingOnPrevWorld()
    {
        int current = experience?.CurrentWorldIndex ?? 0;
        foreach (var member in Bricks)
            if (member.CurrentWorld != current)
                return true;
        return false;
    }

    public override void SetFree()
    {
        RefreshTriggers();
        base.SetFree();
    }

    /// <summary>Snaps as one, then lets the bricks go as resting bricks and is gone.</summary>
    public override void SetAttach()
    {
        base.SetAttach();
        if (Temporary)
            DisbandGroup();
        SceneObject.Destroy();
    }

    public override void RefreshTriggers()
    {
        foreach (var member in Bricks)
            member.RefreshTriggers();
    }

    public override bool OverlapOtherBricks()
    {
        foreach (var member in Bricks)
            if (member.OverlapOtherBricks())
                return true;
        return false;
    }

    public override bool HasSupport()
    {
        foreach (var member in Bricks)
            if (member.HasSupport())
                return true;
        return false;
    }

    public override List<Brick> GetOtherBricksInDirection(BrickDirection direction)
    {
        var found = new List<Brick>();
        foreach (var member in Bricks)
        {
            if (member is not Brick brick)
                continue;
            foreach (var other in brick.GetOtherBricksInDirection(direction))
                if (!found.Contains(other))
                    found.Add(other);
        }
        return found;
    }

    /// <summary>A group lands with one knock, and every brick in it squashes.</summary>
    protected override void OnSnapSounded()
    {
        foreach (var member in Bricks)
            if (member is Brick brick)
                brick.Squash();
    }

    protected override void OnEnable() => animator?.SetBool(s_Taken, false);

    protected override void OnDisable() => animator?.SetBool(s_Taken, true);

    protected override void OnUpdate()
    {
        if (Transform.Position.Y + Height < -FallOutDepth || container.ChildCount == 0)
        {
            SceneObject.Destroy();
            return;
        }
        if (floating && shadow is { Enabled: true } lifted)
            lifted.FollowWorld();
        if (floating && experience is { } toy && CurrentWorld == toy.CurrentWorldIndex && !OverlapOtherBricks())
            SetFloatingGroup(false, BricksExperience.enableMultiLayer, false);
    }

    protected override void OnDestroy()
    {
        OnGroupDestroyed?.Invoke(this);
    }
}
