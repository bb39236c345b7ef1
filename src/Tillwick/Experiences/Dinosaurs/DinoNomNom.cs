namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The hungry dinosaur: it comes out for meat, and its happy clip calls a parachutist down.</summary>
public sealed class DinoNomNom : Component
{
    private static readonly int MeatDetectedHash = Animator.Hash("MeatDetected");

    [Authored]
    public Animator animator = null!;

    [Authored]
    public DinoAvatarPicker? dinoAvatarPicker;

    [Message]
    public void ComeOut() => animator.SetTrigger(MeatDetectedHash);

    [Message]
    public void SpawnParachute() => dinoAvatarPicker?.SpawnParachute();

    [Message]
    public void ConsumeTriggerAfterAFrame(string trigger) => StartRoutine(Consume(trigger));

    private IEnumerator<Wait> Consume(string trigger)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        animator.ResetTrigger(trigger);
    }
}
