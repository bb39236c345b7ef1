/*
 * Plays the hero's animations by type and direction, and works back from the running animator
 * state to the type and direction. OnWake finds the animator and indexes the authored states by
 * type, so nothing here can be called before it has run. PlayAnimation looks up the state, sets
 * the facing parameter, swaps in a streamed controller if the state needs one, and then plays by
 * hash. The questions go the other way: they take the hash of the current state and match it
 * against the hashes that each state's data holds.
 */
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>The hero's way to his animator: plays animations by type and direction, and tells what is playing.</summary>
public sealed partial class TillwickAnimationPlayer : Component
{
    private static readonly int FacingParameter = Animator.Hash("FacingDirection");

    private readonly Dictionary<TillwickAnimationType, TillwickAnimationStateData> m_StatesByType = [];

    [Authored]
    private TillwickAnimationStateData[] m_States;

    /// <summary>Seconds over which one pose melts into the next.</summary>
    [Authored]
    private float m_Fade = 0.07f;

    private Animator m_Animator = null!;
    /// <summary>
    /// None stands for no override, and SetFacingDirection then shows the direction it was given.
    /// </summary>
    private FacingDirection m_FacingDirectionOverride;
    private bool m_RequiresForcedLateUpdate;

    public Animator GetAnimator() => m_Animator;

    public bool IsValid() => m_Animator.IsAlive;

    /// <summary>Starts an animation from its beginning, also when it is already playing.</summary>
    public void PlayAnimation(
        TillwickAnimationType animationType,
        FacingDirection direction,
        FacingDirection facingDirectionOverride = FacingDirection.None
    )
    {
        // A type with no authored state leaves the facing and the running animation as they were.
        if (!m_StatesByType.TryGetValue(animationType, out var state))
        {
            EngineLog.Warning($"The hero has no animation {animationType}", this);
            return;
        }

        SetFacingDirection(direction, facingDirectionOverride);
        // The controller has to be swapped before Play, because the hash is looked up in the
        // controller that the animator has at that moment.
        ApplyAnimationSetFromState(state);
        // The state is picked by direction alone; an override changes only the facing parameter.
        m_Animator.Play(state.HashFor(direction), layer: 0, fade: m_Fade);
    }

    public void PlayAnimation(TillwickAnimationType animationType, Vector2 direction) =>
        PlayAnimation(animationType, FacingDirectionExtensions.GetFacingDirection(direction));

    /// <summary>An override holds until it is reset or replaced.</summary>
    public void SetFacingDirection(
        FacingDirection facingDirection,
        FacingDirection facingDirectionOverride = FacingDirection.None
    )
    {
        if (facingDirectionOverride != FacingDirection.None)
            m_FacingDirectionOverride = facingDirectionOverride;

        var shown = m_FacingDirectionOverride == FacingDirection.None ? facingDirection : m_FacingDirectionOverride;
        m_Animator.SetFloat(FacingParameter, (int)shown);
    }

    public void ResetDirectionOverride() => m_FacingDirectionOverride = FacingDirection.None;

    public AnimatorStateInfo GetCurrentAnimatorBaseStateInfo() => m_Animator.CurrentState();

    public int GetCurrentStateHash() => m_Animator.CurrentState().Hash;

    public float GetNormalizedTime() => m_Animator.CurrentState().NormalizedTime;

    /// <summary>
    /// A type with several directions counts as playing in any of them, and a type that was never
    /// authored answers false.
    /// </summary>
    public bool IsPlayingAnimation(TillwickAnimationType animationType) =>
        m_StatesByType.GetValueOrDefault(animationType)?.Match(GetCurrentStateHash()) is not null;

    /// <summary>
    /// IDLE is also the answer when the running state belongs to none of the authored ones, so it
    /// does not prove that he is idle.
    /// </summary>
    public TillwickAnimationType GetCurrentAnimationType() =>
        FindCurrentState()?.m_AnimationType ?? TillwickAnimationType.IDLE;

    public FacingDirection GetCurrentAnimationDirection() =>
        FindCurrentState() is { m_HasDirections: true } state
            ? state.Match(GetCurrentStateHash())!.Value
            : FacingDirection.Front;

    public void ResetToDefaults() => FarmingCharacterUtilities.ResetToDefaults(m_Animator);

    public void ForceUpdate(float deltaTime) => m_Animator.Step(deltaTime);

    public void SetAnimatorUpdateMode(AnimatorUpdateMode mode) => m_Animator.UpdateMode = mode;

    public void SetAnimatorSpeed(float speed) => m_Animator.Speed = speed;

    public void OnDeactivateCharacter()
    {
        ClearAnimationSet();
        ResetToDefaults();
    }

    protected override void OnWake()
    {
        m_Animator = GetInChildren<TillwickAnimationEventsHandler>()!.Require<Animator>();
        // Taken before any streamed set can replace it, since ClearAnimationSet compares with it
        // and goes back to it.
        m_DefaultAnimatorController = m_Animator.Controller;
        foreach (var state in m_States)
            m_StatesByType[state.m_AnimationType] = state;

        if (Get<TillwickAnimationCapeModule>() is null)
            SceneObject.Add<TillwickAnimationCapeModule>();
        UpdateUnderwaterFace();
    }

    protected override void OnEnable()
    {
        // The first enabling comes before OnStart, which does the first preload; later ones ask
        // again for sets that ClearAnimationSet let go.
        if (m_HasStarted)
            PreloadAnimationSets();
        m_RequiresForcedLateUpdate = true;
    }

    protected override void OnStart()
    {
        PreloadAnimationSets();
        m_HasStarted = true;
    }

    protected override void OnLateUpdate()
    {
        if (m_RequiresForcedLateUpdate)
            ForceUpdate(Time.Delta);
        m_RequiresForcedLateUpdate = false;
    }

    protected override void OnDisable() => ResetPickUpSprite();

    protected override void OnCheck(ContentCheck check)
    {
        var animator = GetInChildren<TillwickAnimationEventsHandler>()?.Get<Animator>();
        // States in a streamed set are left out because the hero's own controller does not hold
        // them.
        foreach (var state in m_States.Where(state => state.m_AnimationSetName is null))
        {
            if (animator?.HasState(state.HashFor(FacingDirection.Front), layer: 0) != true)
                check.Error($"The animator has no state for {state.m_AnimationType}.");
        }
    }

    private TillwickAnimationStateData? FindCurrentState()
    {
        var hash = GetCurrentStateHash();
        foreach (var state in m_States)
        {
            if (state.Match(hash) is not null)
                return state;
        }

        return null;
    }
}
