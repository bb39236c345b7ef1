/*
 * Carries a projectile over the cells in hops. Land looks up the cell, lets PlanHop draw a target
 * and has ActOn deal with what lies there; OnUpdate flies the hop and calls Land again at its end.
 * A landing with nothing to act on leads to ComeToRest, which hands a usable cell to the onEnd
 * callback, while Expire plays the end animation without that callback. The longer Initialize has
 * to run before OnStart, since it sets the offset and curve of the flight. m_IsOver marks either
 * end and stops further hops.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>Hops from cell to random cell, acting on each, until it finds a free one to rest on.</summary>
public class BounceProjectile : CellProjectile
{
    private const float RANGE = 3f;
    private const float PeakSwell = 0.6f;
    private const float TurnPerHop = 1080f;
    private const float EndSeconds = 1f;

    private Vector2 m_Offset;
    private Curve m_MovementCurve = null!;
    private Action<FarmingWorldCell>? m_OnProjectileEnd;
    private FarmingWorldCell? m_Target;
    private Vector2 m_HopStart;
    private float m_Progress;
    private int m_HopsLeft;
    private bool m_IsOver;

    /// <summary>In hops a second.</summary>
    protected override float MoveSpeed => 0.1f;

    private Transform? Art => Cosmetic?.Get<Projectile>()?.GetArt();

    /// <param name="offset">The art's shift sideways, and its extra height over a cell with something on it.</param>
    public void Initialize(
        Vector2 position,
        Vector2 direction,
        SceneObject? cosmetic,
        FarmingCombo? relatedCombo,
        Vector2 offset,
        Curve movementCurve,
        Action<FarmingWorldCell>? onEnd
    )
    {
        Initialize(position, direction, cosmetic, relatedCombo);
        (m_Offset, m_MovementCurve, m_OnProjectileEnd) = (offset, movementCurve, onEnd);
        // The count is tested after it drops, so a draw of 2 allows three hops: 2 to 1, 1 to 0,
        // then 0 to -1, which expires.
        m_HopsLeft = Rng.Range(2, 5);
    }

    /// <summary>
    /// The launch counts as a landing: the launch cell is acted on before the first hop.
    /// </summary>
    protected override void OnStart() => Land();

    protected override void OnUpdate()
    {
        if (m_IsOver || m_Target is null)
            return;

        m_Progress = MathF.Min(m_Progress + Time.Delta * MoveSpeed, 1f);
        Transform.Position2D = m_HopStart.LerpTo(m_Target.WorldPosition, m_Progress);
        if (Art is { } art)
        {
            // The extra height grows with progress, so the art arrives already raised over an
            // occupied cell instead of jumping up on landing.
            art.LocalPosition = new Vector3(
                m_Offset.X,
                m_MovementCurve.Evaluate(m_Progress) + (m_Target.HasEntity ? m_Progress * m_Offset.Y : 0f),
                0f
            );
            // Swells towards the middle of the hop and back: 1 at progress 0, 1.3 at 0.25, 1.6 at
            // 0.5 and 1 again at the end.
            art.LocalScale = new Vector3(1f + PeakSwell * (1f - MathF.Abs(2f * m_Progress - 1f)));
            // 1080 degrees is three full turns, so the art lands upright.
            art.LocalAngles = Vector3.UnitZ * m_Progress * TurnPerHop;
        }

        if (m_Progress < 1f)
            return;

        Land();
        if (--m_HopsLeft < 0)
            Expire();
    }

    protected override void Expire()
    {
        // Land may already have ended the projectile when the hop count in OnUpdate runs out and
        // calls this too.
        if (m_IsOver)
            return;

        m_IsOver = true;
        Art?.LocalScale = Vector3.One;
        Art?.LocalRotation = Quaternion.Identity;
        Cosmetic?.GetInChildren<Animator>()?.SetTrigger("End");
        SceneObject.Destroy(EndSeconds);
    }

    private void Land()
    {
        CurrentCell = World.GetCell(Transform.Position);
        if (IsOutOfPlay || CurrentCell is not { } cell)
        {
            Expire();
            return;
        }

        // Planned before acting, because PlanHop reads HasEntity and ActOn may collect or clear
        // what is in the cell.
        PlanHop(cell);
        if (!ActOn(cell))
            ComeToRest(cell);
    }

    private void PlanHop(FarmingWorldCell from)
    {
        List<FarmingWorldCell> inRange = [];
        World.ForEachCellInRect(Rect.Around(from.WorldPosition, new Vector2(2f * RANGE)), inRange.Add);
        m_Target = Rng.Pick(inRange);
        m_HopStart = Transform.Position2D + (from.HasEntity ? m_Offset : Vector2.Zero);
        m_Progress = 0f;
    }

    /// <summary>False when there was nothing in the cell to act on.</summary>
    private bool ActOn(FarmingWorldCell cell)
    {
        // Only the first victim is struck, and a crop is reached only when there is none, so a
        // landing counts one hit at most.
        using var lease = ListPool<FarmingWorldDamageable>.Rent(out var victims);
        FindVictims(cell, victims);
        if (DestroyOnClutter && (victims.Count > 0 || cell.IsCluttered))
            Expire();
        else if (victims is [var first, ..])
            Strike(first);
        else if (cell.AttachedCrop is { } crop)
            LandOn(crop, cell);
        else
            return TryCollect(cell);

        return true;
    }

    private void LandOn(FarmingWorldCrop crop, FarmingWorldCell cell)
    {
        // A tree is not collected from, even with collecting enabled; Thump nudges it if it can be
        // nudged, and shakes it.
        if (!cell.IsTree && crop.IsCollectEnabled)
            crop.CollectWithCombo(Combo);
        else
            Thump(crop, cell);
        CountHit();
    }

    private void Thump(FarmingWorldCrop crop, FarmingWorldCell cell)
    {
        if (!cell.IsTree)
            Audio.Post(FarmingWorldDamageable.ComboHitSound, SceneObject);
        else if (crop.CanBeNudged)
            crop.Nudge(Combo, Vector2Int.Zero);

        if (!cell.IsTree && crop.IsPlantWithered && ClearWitheredCrops)
        {
            cell.TryPerformAction(CellAction.Clear);
            var effects = TillwickCharacterController.Instance!.FXEmitter;
            effects.SpawnEffect(effects.ScytheEffect, Transform.Position);
            return;
        }

        crop.PlayShakeAnimation();
        DamageNumbersManager.SpawnDamageIndicator(crop, 0f, crop.Position2D);
    }

    private void ComeToRest(FarmingWorldCell cell)
    {
        if (cell.State is FarmingWorldCellState.Unavailable or FarmingWorldCellState.Unworkable)
        {
            Expire();
            return;
        }

        m_IsOver = true;
        m_OnProjectileEnd?.Invoke(cell);
        Destroy();
    }
}
