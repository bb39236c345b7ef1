using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Pieces;

/// <summary>
/// One brick of the building toy: its kind and size in cells, its colour, and whether it falls, rests on the grid or
/// is held. A resting brick takes its cells in its world's grid; a falling one drops until something holds it up and
/// snaps there with a knock and a squash.
/// </summary>
public sealed class Brick : Component
{
    private const float SquashSeconds = 0.28f;
    private const float HeldScale = 1.07f;

    [Authored]
    public BrickId Id;

    /// <summary>Whole cells across, from the origin at the lower left.</summary>
    [Authored]
    public int Width = 2;

    /// <summary>Whole cells up, from the origin at the lower left.</summary>
    [Authored]
    public int Height = 2;

    /// <summary>False for a world's base, which holds up everything and never moves.</summary>
    [Authored]
    public bool movable = true;

    /// <summary>The drawing that squashes on a snap, standing at the middle of the brick's bottom.</summary>
    [Authored]
    private Transform m_Art = null!;

    /// <summary>The part of the drawing that takes the brick's colour.</summary>
    [Authored]
    private SpriteRenderer m_Fill = null!;

    /// <summary>The outline and the highlight, drawn over the fill untinted.</summary>
    [Authored]
    private SpriteRenderer m_Ink = null!;

    /// <summary>The shadow's layers, which fall only on the scenery of the brick's own world.</summary>
    [Authored]
    private SpriteRenderer[] m_Shadows = [];

    /// <summary>The brick's place in the toy's palette.</summary>
    [Authored]
    public int colour;

    private Tween? m_Squash;
    private float m_FallSpeed;

    public eBrickState State { get; private set; } = eBrickState.FREE;

    public BricksWorld? World { get; private set; }

    /// <summary>The lower left cell, in the world's own coordinates, while the brick rests.</summary>
    public Vector2Int Cell { get; private set; }

    public int ColourIndex => colour;

    public RectInt Area => new(Cell.X, Cell.Y, Width, Height);

    /// <summary>The brick's lower left corner in its world's coordinates, wherever it is now.</summary>
    public Vector2 LocalPosition => World is { } world ? Transform.Position.XY - world.Place : Transform.Position.XY;

    public void SetColour(int index, Color colour)
    {
        this.colour = index;
        m_Fill.Color = colour;
    }

    /// <summary>Puts the brick in a world and rests it on the given cell, or lets it fall from there.</summary>
    public void PlaceIn(BricksWorld world, Vector2Int cell, bool resting)
    {
        World = world;
        SetStencilID(world.Index);
        Transform.Position = new Vector3(world.Place + (Vector2)cell, 0f);
        if (resting && world.Grid.Fits(new RectInt(cell.X, cell.Y, Width, Height)))
            Attach(cell, playSound: false);
        else
            SetFree();
    }

    /// <summary>Takes the brick off the grid into a finger's hold.</summary>
    public void SetDragged()
    {
        if (State == eBrickState.ATTACHED)
            World?.Grid.Vacate(Area);
        State = eBrickState.DRAGGED;
        m_FallSpeed = 0f;
        SetDrawOrder(BricksExperience.HeldOrder);
        // A held brick swells a little, so that the child sees it is in hand.
        m_Squash?.Kill();
        m_Art.LocalScale = new Vector3(HeldScale, HeldScale, 1f);
        Audio.Post("sfx_experience_bricks_desesnap_01", SceneObject);
    }

    /// <summary>Lets go: the brick snaps across to whole columns between the walls and falls from where it is.</summary>
    public void SetFree()
    {
        if (State == eBrickState.ATTACHED)
            World?.Grid.Vacate(Area);
        State = eBrickState.FREE;
        m_FallSpeed = 0f;
        m_Art.LocalScale = Vector3.One;
        if (World is not { } world)
            return;
        var local = LocalPosition;
        int column = world.Grid.ClampColumn(BrickMath.Snap(local.X), Width);
        // A brick let go inside others climbs to the first row where it fits, so that no two ever share a cell.
        int row = world.Grid.FreeRowFrom(column, (int)MathF.Floor(local.Y), Width, Height);
        float y = MathF.Max(local.Y, row);
        Transform.Position = new Vector3(world.Place + new Vector2(column, y), 0f);
        SetDrawOrder(BricksExperience.FallingOrder);
    }

    /// <summary>Shows a held brick half see-through, as one that would not be placed if let go now.</summary>
    public void SetSeeThrough(bool seeThrough)
    {
        float alpha = seeThrough ? 0.5f : 1f;
        m_Fill.Alpha = alpha;
        m_Ink.Alpha = alpha;
    }

    /// <summary>Whether a held brick, where it is now, covers a cell that another brick rests on.</summary>
    public bool OverlapsOthers()
    {
        if (World is not { } world)
            return false;
        var local = LocalPosition;
        int x = BrickMath.Snap(local.X);
        int y = BrickMath.Snap(local.Y);
        return !world.Grid.Fits(new RectInt(x, y, Width, Height));
    }

    /// <summary>Moves a held brick, keeping it between its world's walls and above the floor unless it is being carried.</summary>
    public void MoveHeld(Vector2 local, bool betweenWalls = true)
    {
        if (World is not { } world)
            return;
        float x = betweenWalls ? Math.Clamp(local.X, world.Grid.Left, world.Grid.Right - Width) : local.X;
        float y = MathF.Max(local.Y, world.Grid.Bottom);
        Transform.Position = new Vector3(world.Place + new Vector2(x, y), -1f);
    }

    /// <summary>Takes a held brick into another world, where it stands where it stood in the scene.</summary>
    public void CarryTo(BricksWorld world)
    {
        if (State != eBrickState.DRAGGED || World == world)
            return;
        World = world;
        Transform.SetParent(world.Transform);
        SetStencilID(world.Index);
    }

    /// <summary>Lets the shadow fall on the scenery of the given world only.</summary>
    public void SetStencilID(int world)
    {
        var material = BricksExperience.GetInstance()?.ShadowMaterial(world);
        foreach (var shadow in m_Shadows)
            shadow.Material = material;
    }

    protected override void OnUpdate()
    {
        if (State != eBrickState.FREE || World is not { } world)
            return;

        var local = LocalPosition;
        int column = BrickMath.Snap(local.X);
        int landing = world.Grid.LandingY(column, Width, local.Y + 0.001f);
        m_FallSpeed = MathF.Min(
            m_FallSpeed + BricksExperience.FallAcceleration * Time.Delta,
            BricksExperience.MaxFallSpeed
        );
        float y = local.Y - m_FallSpeed * Time.Delta;
        // Passing beside a resting brick, a falling one snaps to its side on the nearest whole row.
        int nearest = BrickMath.Snap(y);
        var beside = new RectInt(column, nearest, Width, Height);
        if (nearest > landing && world.Grid.Fits(beside) && world.Grid.TouchesSide(beside))
        {
            Attach(new Vector2Int(column, nearest), playSound: true);
            return;
        }
        if (y <= landing)
        {
            int row = world.Grid.FreeRowFrom(column, landing, Width, Height);
            Attach(new Vector2Int(column, row), playSound: true);
            return;
        }
        Transform.Position = new Vector3(world.Place + new Vector2(column, y), 0f);
    }

    protected override void OnDestroy()
    {
        if (State == eBrickState.ATTACHED)
            World?.Grid.Vacate(Area);
        BricksExperience.GetInstance()?.Forget(this);
    }

    private void Attach(Vector2Int cell, bool playSound)
    {
        Cell = cell;
        State = eBrickState.ATTACHED;
        m_FallSpeed = 0f;
        var world = World!;
        world.Grid.Occupy(Area);
        Transform.Position = new Vector3(world.Place + (Vector2)cell, 0f);
        SetDrawOrder(BricksExperience.RestingOrder + cell.Y * 4);
        if (!playSound)
            return;
        BricksExperience.GetInstance()?.OnSnapped(this);
        Squash();
    }

    private void Squash()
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
        m_Fill.SortingOrder = order;
        m_Ink.SortingOrder = order + 1;
    }
}
