namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Makes the speaker nod along while a yes is selected.</summary>
public sealed class FarmingSelectorSpeaker : Component
{
    private static readonly int AprovalHash = Animator.Hash("Aproval");

    public void SetAprovalAnimation(bool active) => Get<Animator>()?.SetBool(AprovalHash, active);
}
