/*
 * Moves a projectile in a straight line and calls Enter whenever it finds itself in another cell.
 * Enter strikes the victims, deals with a crop or a collectable, turns the projectile through
 * Bounce if the cell calls for it, and lets CountCell check the range. m_LastCoord keeps a cell
 * from being handled again on every frame spent inside it. In boomerang mode a bounce or the range
 * limit starts the way back, which ends in the launch cell. Initialize must run before OnStart,
 * which reads the launch position.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>Rolls in a straight line, acts on each cell it enters and bounces off what it hits.</summary>
public class BouncingProjectile : CellProjectile
{
    private Vector2Int? m_LastCoord;
    private int m_TravelledCells;
    private bool m_IsReturning;

    protected override float MoveSpeed => 5f;
    protected virtual bool HitFirstCell => false;

    /// <summary>0 for no limit.</summary>
    protected virtual int MaxTravelledCells => 0;
    protected virtual bool BounceOnClutter => true;
    protected virtual bool BounceOnCrops => true;
    protected virtual bool BounceOnCollectables => true;
    protected virtual bool Bounce180 => true;
    protected virtual bool Bounce90 => true;
    protected virtual bool Bounce8Dir => false;
    protected virtual float CosmeticSpinVelocity => 0f;
    protected virtual bool UseBoomerangBehavior => false;
    protected virtual float FrameTime => Time.Delta;

    public void BeginBoomerangReturn()
    {
        // A repeated call must not turn the projectile round again; CountCell makes one for cells
        // entered past the limit on the way back.
        if (!m_IsReturning)
            SetDirection(-Direction);
        m_IsReturning = true;
    }

    protected static T Spawn<T>(
        string name,
        Vector2 position,
        Vector2 direction,
        SceneObject? cosmetic,
        FarmingCombo? combo
    )
        where T : BouncingProjectile, new()
    {
        var projectile = new SceneObject(name).Add<T>();
        projectile.Initialize(position, direction, cosmetic, combo);
        return projectile;
    }

    protected override void Expire() => Destroy();

    protected override void OnStart()
    {
        CurrentCell = World.GetCell(Transform.Position);
        // Null matches no cell, so the launch cell is entered on the first update; otherwise it
        // counts as already visited.
        m_LastCoord = HitFirstCell ? null : World.WorldToCellCoord(Transform.Position);
    }

    protected override void OnUpdate()
    {
        Transform.Position2D += Direction * MoveSpeed * FrameTime;
        // The stronger axis sets the spin, and Y decides a tie: heading (1, 0) with a spin
        // velocity of 90 turns the art by -90 a second.
        var roll = MathF.Abs(Direction.X) > MathF.Abs(Direction.Y) ? Direction.X : Direction.Y;
        Cosmetic?.Transform.Rotate(Vector3.UnitZ * -roll * CosmeticSpinVelocity * FrameTime);
        if (IsOutOfPlay || World.GetCell(Transform.Position) is not { } cell)
            Destroy();
        else if (cell.WorldCoordinate != m_LastCoord)
            Enter(cell);
    }

    private void Enter(FarmingWorldCell cell)
    {
        (CurrentCell, m_LastCoord) = (cell, cell.WorldCoordinate);
        using var lease = ListPool<FarmingWorldDamageable>.Rent(out var victims);
        FindVictims(cell, victims);
        var isBlocked = victims.Count > 0 || cell.IsCluttered;
        if (isBlocked && DestroyOnClutter)
        {
            Destroy();
            return;
        }

        // Decided before the blow, which may take away what the decision is about.
        var bounces = isBlocked && BounceOnClutter;
        foreach (var victim in victims)
            Strike(victim);

        if (cell.AttachedCrop is { } crop)
        {
            // The crop flag replaces the answer from the victims, and it applies even if RollOver
            // finds nothing to do.
            bounces = BounceOnCrops;
            RollOver(crop, cell);
        }
        else if (TryCollect(cell))
        {
            bounces = BounceOnCollectables;
        }

        if (bounces)
            Bounce();
        CountCell(cell);
    }

    private void RollOver(FarmingWorldCrop crop, FarmingWorldCell cell)
    {
        // Clearing a withered crop comes before collecting, and a crop that allows none of the
        // three costs no hit.
        if (cell.IsTree && crop.CanBeNudged)
            crop.Nudge(Combo, Vector2Int.Zero);
        else if (!cell.IsTree && crop.IsPlantWithered && ClearWitheredCrops)
            cell.TryPerformAction(CellAction.Clear);
        else if (!cell.IsTree && crop.IsCollectEnabled)
            crop.CollectWithCombo(Combo);
        else
            return;

        CountHit();
    }

    private void CountCell(FarmingWorldCell cell)
    {
        m_TravelledCells++;
        var isAtLimit = MaxTravelledCells > 0 && m_TravelledCells >= MaxTravelledCells;
        // With a limit of 3, the third cell entered ends a plain projectile but turns a boomerang,
        // which then flies on towards LaunchOriginCell.
        if (UseBoomerangBehavior ? m_IsReturning && cell.WorldCoordinate == LaunchOriginCell : isAtLimit)
            Destroy();
        else if (isAtLimit)
            BeginBoomerangReturn();
    }

    private void Bounce()
    {
        if (UseBoomerangBehavior)
        {
            BeginBoomerangReturn();
            return;
        }

        var side = Rng.Range(0, 2) == 0 ? -1f : 1f;
        // Eight-way turning outranks the other two flags: side -1 and a draw of 3 give -135
        // degrees. With the other two on instead, a draw of 3 gives 270, and with all three off
        // the heading is kept.
        var degrees = (Bounce8Dir, Bounce180, Bounce90) switch
        {
            (true, _, _) => side * 45f * Rng.Range(1, 5),
            (_, true, true) => 90f * Rng.Range(1, 4),
            (_, false, true) => side * 90f,
            (_, true, false) => 180f,
            _ => 0f,
        };
        SetDirection(Direction.Rotated(degrees));
    }
}
