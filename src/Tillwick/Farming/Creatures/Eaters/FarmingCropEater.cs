/*
 * Holds the life cycle of a crop eater and its links to cell, crop and states. OnStart sets up the
 * sensors, registers the eater, places it on its cell and then builds the state machine, which
 * OnUpdate drives once the art is ready. Placing it through AssignCellFromCoord keeps position,
 * CurrentCell and TargetCrop in step. The crop points back through AttachedCropEater, so an eater
 * has to release its old crop before it takes another. OnDestroy undoes the links and
 * registrations.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Presentation.Animating;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>A pest that settles on a crop and eats it overnight, unless the hero beats it first.</summary>
public sealed partial class FarmingCropEater : FarmingWorldDamageable
{
    /// <summary>
    /// Jumps, hits and roars play on this layer, while PlayBaseAnimation uses layer 0, so
    /// IsPlayingDefaultAction can tell whether an action is running.
    /// </summary>
    private const string ActionLayer = "Action";

    [Authored]
    private CropEaterData m_CropEaterData;

    [Authored]
    private Animator? m_Animator;

    [Authored]
    private Collider2D m_Collider;

    [Authored]
    private Transform? m_CameraTarget;

    /// <summary>Follows the point of the crop at which eaters sit.</summary>
    [Authored]
    private Transform? m_CropTargetPivot;

    /// <summary>
    /// Set at the end of SetUpArt. Until then OnUpdate does nothing, so neither the states nor the
    /// pivot move.
    /// </summary>
    private bool m_IsArtReady;

    /// <summary>
    /// One instance of each state serves the eater for life. Properties such as IsBurrowed compare
    /// by reference, and a state has to reset its own counters on entry.
    /// </summary>
    public FarmingCropEater()
    {
        IdleState = new IdleState(this);
        BurrowedState = new BurrowedState(this);
        EatingState = new EatingState(this);
        JumpAwayState = new JumpAwayState(this);
        HitState = new HitState(this);
        OverkillState = new OverkillState(this);
        WaitingForDestructionState = new WaitingForDestructionState(this);
        PushKnockbackState = new PushKnockbackState(this);
        HealingState = new HealingState(this);
        MovingState = new MovingState(this);
        KnockbackState = new KnockbackState(this);
    }

    public IdleState IdleState { get; }
    public BurrowedState BurrowedState { get; }
    public EatingState EatingState { get; }
    public JumpAwayState JumpAwayState { get; }
    public HitState HitState { get; }
    public OverkillState OverkillState { get; }
    public WaitingForDestructionState WaitingForDestructionState { get; }
    public PushKnockbackState PushKnockbackState { get; }
    public HealingState HealingState { get; }
    public MovingState MovingState { get; }
    public KnockbackState KnockbackState { get; }

    /// <summary>None before the eater's first frame.</summary>
    public FarmingCropEaterStateMachine? StateMachine { get; private set; }

    public CropEaterState? CurrentState => StateMachine?.CurrentState as CropEaterState;

    public CropEaterData CropEaterData => m_CropEaterData;

    public Animator? Animator => m_Animator.OrNull;

    public Transform CameraTarget => m_CameraTarget ?? Transform;

    public FarmingWorldCell? CurrentCell { get; private set; }

    /// <summary>
    /// AssignCellFromCoord sets just this side of the link; ClaimCropUnderfoot also sets the crop's
    /// AttachedCropEater.
    /// </summary>
    public FarmingWorldCrop? TargetCrop
    {
        get => field.OrNull;
        private set;
    }

    /// <summary>Leaves out the daily update that a new eater gets on its first frame.</summary>
    public bool SkipStartUpdate { get; set; }

    public bool IsBurrowed => CurrentState == BurrowedState;

    public bool IsAttacking => CurrentState == EatingState;

    public bool IsBeingKnockedBack => CurrentState == KnockbackState;

    /// <summary>Whether no jump, hit or roar is playing.</summary>
    public bool IsPlayingDefaultAction =>
        Animator is not { } animator || animator.CurrentState(animator.GetLayerIndex(ActionLayer)).Is("Default");

    public override string GetLogPrefix() => "[Crop Eater]";

    /// <summary>
    /// Answers false before OnStart has built the machine, or when the machine refuses. A change
    /// accepted while the eater is burrowed leads to IdleState, whatever state was asked for.
    /// </summary>
    public bool ChangeState(CropEaterState next) => StateMachine?.ChangeState(next) ?? false;

    public void PlayActionAnimation(AnimatorKey state) => Animator?.Play(state, Animator.GetLayerIndex(ActionLayer));

    public void PlayBaseAnimation(AnimatorKey state) => Animator?.Play(state, layer: 0);

    public void SetColliderLayer(Layer layer) => m_Collider.SceneObject.Layer = layer;

    public void SetColliderEnabled(bool enabled) => m_Collider.Enabled = enabled;

    /// <summary>Underground the bug and its shadow are gone, and its hit points would hang over an empty mound.</summary>
    public void SetHitPointsHidden(bool hidden) => HitPointCounter?.ForceHide = hidden;

    public void AttackCurrentCell() => ChangeState(EatingState);

    /// <summary>Puts the eater on a cell. One knocked off its crop lets go of it, or it would eat it from afar.</summary>
    public void AssignCellFromCoord(Vector2Int coord)
    {
        Position2D = World.CellWorldCenter(coord);
        CurrentCell = World.GetCell(coord);
        // The release must come before TargetCrop is overwritten, as it needs the old crop to
        // clear the link back. An eater put back on its own cell keeps its crop. Where there is no
        // cell, the crop becomes null too.
        if (TargetCrop != CurrentCell?.AttachedCrop)
            ReleaseTargetCrop();
        TargetCrop = CurrentCell?.AttachedCrop;
        AssignCell(CurrentCell);
    }

    /// <summary>Takes the crop on the eater's cell, if there is one, as the one it sits on.</summary>
    public FarmingWorldCrop? ClaimCropUnderfoot()
    {
        // IdleState calls this on every update, so a crop that appears under a waiting eater is
        // picked up, and one that was replaced is let go first.
        if (TargetCrop != CurrentCell?.AttachedCrop)
            ReleaseTargetCrop();
        TargetCrop = CurrentCell?.AttachedCrop;
        TargetCrop?.AttachedCropEater = this;
        return TargetCrop;
    }

    public void ReleaseTargetCrop()
    {
        // The link is cleared only if it still points here; otherwise this would unseat another
        // eater that has since claimed the crop. Without a crop the call changes nothing, so it
        // can be repeated.
        if (TargetCrop is { } crop && crop.AttachedCropEater == this)
            crop.AttachedCropEater = null;
        TargetCrop = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // An eater restored from a save must not get an extra daily update. The value is settled
        // on waking because OnStart reads it.
        SkipStartUpdate = World.IsLoadingMemento;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetUpSensors();
        FarmingCropEaterManager.Register(this);
        FarmingPostComboHitPointRegeneration.Register(this);
        AssignCellFromCoord(CellCoordinate);
        StateMachine = new FarmingCropEaterStateMachine(this);
        // The update comes after the cell and the state machine are in place: without the machine,
        // any change of state it asks for would be dropped.
        if (!SkipStartUpdate)
            FarmingCropEaterManager.PerformCropEaterUpdate(this);
        // With no streamer the art is already part of this object; otherwise
        // OnStreamedArtInstantiated sets it up later.
        if (ContentStreamer is null)
            SetUpArt(SceneObject);
    }

    protected override void OnStreamedArtInstantiated()
    {
        base.OnStreamedArtInstantiated();
        SetUpArt(ContentStreamer!.StreamedInstance!);
        AttackCurrentCell();
    }

    protected override void OnUpdate()
    {
        if (!m_IsArtReady || IsDestroyed)
            return;

        StateMachine!.UpdateState();
        base.OnUpdate();
        // Comes last, so that the pivot is placed after the state has moved the eater for this
        // frame.
        FollowCrop();
    }

    protected override void OnDestroy()
    {
        CurrentState?.ReleaseCell();
        ReleaseTargetCrop();
        base.OnDestroy();
        FarmingPostComboHitPointRegeneration.Unregister(this);
        FarmingCropEaterManager.Unregister(this);
        // Just a kill is reported here, not a removal for another reason or the unloading of the
        // stage.
        if (m_WasKilled && !Stage.IsUnloading)
            FarmingCropEaterManager.OnCropEaterDestroyed(this);
    }

    private void SetUpArt(SceneObject art)
    {
        // An animator that is already set wins over the one in the art, whereas a pivot found in
        // the art replaces the one already set.
        m_Animator = Animator ?? art.GetInChildren<Animator>();
        m_CropTargetPivot = art.Transform.FindDescendant("piv_CropTarget") ?? m_CropTargetPivot;
        DamageIndicatorPosition = DamageIndicatorPosition.OrNull ?? art.Transform.FindDescendant("offset_body");
        m_IsArtReady = true;
    }

    private void FollowCrop()
    {
        if (m_CropTargetPivot.OrNull is not { } pivot)
            return;

        // Without a crop past the sprout stage and a live seat, the pivot returns to its rest
        // pose, or it would stay where the last crop held it.
        if (TargetCrop is { State: not CropState.Sprout, CropEaterAttachmentPoint: { IsAlive: true } seat })
            (pivot.Position, pivot.LocalRotation) = (seat.Position, seat.LocalRotation);
        else
            (pivot.LocalPosition, pivot.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }
}
