/*
 * Drives a ghoul from waking to its end. While it is not stopped, OnUpdate flees a magnet, picks a
 * new heading near the hero when one is due, moves and turns back at the world's edges. All of
 * these steer through m_Direction. Stopping halts that whole path, which lets a drag or
 * SlideAndPoof move the ghoul alone. Ghouls are listed in s_Ghouls from waking to destruction, so
 * that PoofGhoulsInRadius can reach them.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Auras;

namespace Tillwick.Farming.Creatures.Ghouls;

/// <summary>A ghoul of the dead night: it drifts towards the hero, and knocks the hero out with a touch.</summary>
/// <remarks>Its art reads a drifting ghoul as asleep and a held one as walking.</remarks>
public sealed partial class FarmingWorldGhoul : FarmingWorldCharacter
{
    private const float RedirectSeconds = 20f;
    private const float NearestTargetRange = 5f;
    private const float FarthestTargetRange = 20f;
    private const float FarthestDistance = 100f;
    private const float TargetReached = 0.1f;
    private const float PushSeconds = 0.3f;
    private const float PushSpeed = 15f;

    [GameDesignParam]
    public static float GHOUL_MOVE_SPEED = 0.25f;

    [GameDesignParam]
    public static bool GHOUL_FORCE_PASSOUT = true,
        GHOUL_CAN_BE_DRAGGED = true;

    [GameDesignParam]
    public static int GHOUL_STAMINA_DAMAGE = 50,
        GHOUL_ESCAPE_FACTOR = 70,
        GHOUL_ESCAPE_FACTOR_ON_QVM_FLY = 150;

    private static readonly List<FarmingWorldGhoul> s_Ghouls = [];

    private Vector2 m_Direction;
    private Vector2? m_WanderTarget;
    private float m_UntilRedirect;
    private bool m_IsStopped;

    /// <summary>
    /// Runs after the static field initialisers, so the defaults below cannot overwrite what it
    /// sets.
    /// </summary>
    static FarmingWorldGhoul() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingWorldGhoul));

    public static event Action<FarmingWorldGhoul>? OnGhoulTouchedByPlayer;

    public bool IsAboutToPoof { get; private set; }

    public AuraSpawner? AuraSpawner { get; private set; }

    /// <summary>Held by a stopper zone, a drag or a push.</summary>
    public bool IsStopped
    {
        // Reads false while AllowUpdate is off, even if the ghoul is held; the setter compares
        // with the raw field, so a repeated value does not change the state again.
        get => m_IsStopped && AllowUpdate;
        set
        {
            if (m_IsStopped == value)
                return;

            m_IsStopped = value;
            ChangeState(value ? BaseCharacterState.Walk : BaseCharacterState.Sleep);
        }
    }

    public override bool IsDraggable => GHOUL_CAN_BE_DRAGGED;

    public override float MoveSpeed => GHOUL_MOVE_SPEED;

    public static void PoofGhoulsInRadius(Vector2 position, float radius)
    {
        // PushAndPoof starts a routine that waits at least a frame before it destroys, so the list
        // does not change during this loop.
        foreach (var ghoul in s_Ghouls)
        {
            var away = ghoul.Position2D - position;
            // A ghoul exactly at the centre has no direction away from it and is sent up instead.
            if (away.Length() < radius)
                ghoul.PushAndPoof(away == Vector2.Zero ? Vector2.UnitY : away);
        }
    }

    public void PushAndPoof(Vector2 direction)
    {
        // A second push would start another slide on top of the first.
        if (IsAboutToPoof)
            return;

        IsStopped = IsAboutToPoof = true;
        StartRoutine(SlideAndPoof(direction.Normalized));
    }

    public void Poof()
    {
        // Several causes can ask for the end in the same frame; the effect and the event should
        // come once.
        if (SceneObject.IsDoomed)
            return;

        if (Get<GhoulFXEmitter>() is { } effects)
            effects.SpawnEffect(effects.PoofEffect, Position);
        FarmingDeadNight.RaiseGhoulPoof();
        Destroy();
    }

    protected override void OnWake()
    {
        base.OnWake();
        AuraSpawner = GetInChildren<AuraSpawner>();
        CreateData();
        s_Ghouls.Add(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A ghoul removed by the new day skips Poof, and with it the effect and the event.
        // OnDestroy must unsubscribe, or the static event would keep hold of a destroyed ghoul.
        FarmingTimeOfDay.OnDayChanged += Destroy;
        m_Direction = Rng.OnUnitCircle;
        SetNextRedirectTime();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsStopped)
            return;

        // The factor is 1 unless a magnet is near, in which case m_Direction now points away from
        // it.
        var speed = MoveSpeed * FleeMagnet();
        WanderTowardsHero();
        Move(m_Direction * speed * GameplayDelta);
        FaceAlong(m_Direction);
        TurnBackAtEdges();
        if (FarmingFeverMode.IsInFeverMode && FarmingFeverMode.GetInstance()?.ModeAura?.IsInRange(Position2D) == true)
            Poof();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingTimeOfDay.OnDayChanged -= Destroy;
        s_Ghouls.Remove(this);
    }

    protected override void OnEntityBeginDrag()
    {
        base.OnEntityBeginDrag();
        Audio.Post("sfx_qvm_drag", SceneObject);
        IsStopped = true;
    }

    protected override void OnEntityEndDrag()
    {
        base.OnEntityEndDrag();
        Audio.Post("sfx_qvm_drop", SceneObject);
        SetSleepAnimation(m_StopperCount > 0);
        // A ghoul dropped inside a stopper zone stays held; elsewhere it drifts on.
        IsStopped = m_StopperCount > 0;
    }

    /// <summary>
    /// Gives 14 to 28 seconds, so that ghouls do not all turn together.
    /// </summary>
    private void SetNextRedirectTime() => m_UntilRedirect = RedirectSeconds * Rng.Range(0.7f, 1.4f);

    private void WanderTowardsHero()
    {
        m_UntilRedirect -= GameplayDelta;
        if (m_WanderTarget is { } target && Vector2.Distance(Position2D, target) < TargetReached)
            m_WanderTarget = null;

        var hero = World.CellWorldCenter(PlayerCharacterController.CurrentCellCoord);
        var distance = Vector2.Distance(Position2D, hero);
        // The target area shrinks as the ghoul nears: at distance 50 the radius is 12.5, and close
        // by it approaches 5.
        var range = Scalar.Lerp(NearestTargetRange, FarthestTargetRange, distance / FarthestDistance);
        // Within about 5.9 of the hero the distance falls below the range and the ghoul keeps its
        // heading. Farther out, a missing target is replaced at once, without waiting for the
        // timer.
        if (distance <= range || (m_UntilRedirect > 0f && m_WanderTarget is not null))
            return;

        m_WanderTarget = hero + Rng.InsideUnitCircle * range;
        m_Direction = (m_WanderTarget.Value - Position2D).Normalized;
        SetNextRedirectTime();
    }

    private void TurnBackAtEdges()
    {
        var beyond = Position2D - World.Bounds.Clamp(Position2D);
        // The product is positive only when the ghoul is outside and still heading out. One
        // already on its way back is left alone, or it would flip on every frame.
        if (beyond.X * m_Direction.X > 0f)
            m_Direction.X = -m_Direction.X;
        if (beyond.Y * m_Direction.Y > 0f)
            m_Direction.Y = -m_Direction.Y;
    }

    private IEnumerator<Wait> SlideAndPoof(Vector2 direction)
    {
        for (var elapsed = 0f; elapsed < PushSeconds; elapsed += GameplayDelta)
        {
            // The speed decays from 15 to about 2 over 0.3 seconds, which carries the ghoul
            // roughly 2 units.
            Move(direction * MathF.Exp(-2f * elapsed / PushSeconds) * PushSpeed * GameplayDelta);
            yield return Wait.NextFrame;
        }

        Poof();
    }
}
