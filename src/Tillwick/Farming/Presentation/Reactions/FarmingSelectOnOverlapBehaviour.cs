/*
 * Answers a nearby approach with a sound and an animation. The first trigger looks up the animator
 * and its parameters; where no enter trigger exists, the object's scale animator is set to hovered
 * instead.
 */
namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Makes an object react when the hero is dragged over it.</summary>
public sealed class FarmingSelectOnOverlapBehaviour : Component
{
    private const string EnterTriggerParameterFilter = "hit";
    private const string ExitTriggerParameterFilter = "HoverExit";

    [Authored]
    private SoundId? sfxEvent;

    [Authored]
    private bool m_CanHitPlayer;

    private Animator? m_AnimController;
    private int? enterTriggerHash;
    private int? exitTriggerHash;

    public bool CanHitPlayer
    {
        get => m_CanHitPlayer;
        set => m_CanHitPlayer = value;
    }

    public void InitializeAnimator()
    {
        // The hashes belong to the animator found with them, so a destroyed animator means that
        // all three are looked up again.
        if (m_AnimController.IsAlive)
            return;

        m_AnimController = GetInChildren<Animator>(includeInactive: true);
        (enterTriggerHash, exitTriggerHash) = (
            FindTrigger(EnterTriggerParameterFilter),
            FindTrigger(ExitTriggerParameterFilter)
        );
    }

    public void OnProximityEnter()
    {
        if (sfxEvent is { } sound)
            Audio.Post(sound, SceneObject);
        TriggerEnterAnimation();
    }

    public void OnProximityExit() => TriggerExitAnimation();

    public void TriggerEnterAnimation()
    {
        InitializeAnimator();
        if (enterTriggerHash is { } trigger)
            m_AnimController!.SetTrigger(trigger);
        else
            Get<CosmeticsScaleAnimator>()?.IsHovered = true;
    }

    public void TriggerExitAnimation()
    {
        InitializeAnimator();
        if (exitTriggerHash is { } trigger)
            m_AnimController!.SetTrigger(trigger);
        // Cleared even when an exit trigger was fired, because an animator may have "HoverExit"
        // but no "hit", and then the enter step used the hover state.
        Get<CosmeticsScaleAnimator>()?.IsHovered = false;
    }

    /// <summary>
    /// The whole name must match, in any case: "Hit" is found, "HitHard" is not. Null means no
    /// animator or no such parameter.
    /// </summary>
    private int? FindTrigger(string name) =>
        m_AnimController
            ?.Parameters.FirstOrDefault(parameter => parameter.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?.Hash;
}
