namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Shows a character's emotions as states of its animator's overlay layer.</summary>
public abstract class FarmingEmotionAnimationPlayer : Component
{
    private const int OverlayLayer = 1;

    private static readonly int stopEmotionHash = Animator.Hash("HideLayer");

    [Authored]
    private Animator? animator;

    private Routine? animationRoutine;

    /// <summary>From an emotion's number to its state.</summary>
    protected abstract IReadOnlyDictionary<int, int> AnimationHashes { get; }

    private Animator Animator => animator ??= GetInChildren<Animator>(includeInactive: true)!;

    /// <summary>Plays for some real seconds, or with 0 until something else plays.</summary>
    public void PlayAnimation(int state, float duration = 0f)
    {
        if (!AnimationHashes.TryGetValue(state, out var hash))
            return;

        animationRoutine?.Stop();
        Animator.Play(hash);
        if (duration > 0f)
            animationRoutine = StartRoutine(HideAfter(duration));
    }

    public void StopAnimation(int animationHash)
    {
        if (Animator.CurrentState(OverlayLayer).Hash == animationHash)
            Animator.Play(stopEmotionHash);
    }

    /// <summary>Each emotion plays the state of its own name, except 0, which has none.</summary>
    protected static Dictionary<int, int> HashesOf<TEmotion>()
        where TEmotion : struct, Enum =>
        Enum.GetValues<TEmotion>()
            .Skip(1)
            .ToDictionary(emotion => (int)(object)emotion, emotion => Animator.Hash(emotion.ToString()));

    private IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Animator.Play(stopEmotionHash);
    }
}
