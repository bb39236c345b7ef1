namespace Tillwick.Experiences.Dinosaurs;

/// <summary>One bone of the piano: it sounds its note and bounces.</summary>
public sealed class DinoPianitoKeys : Component
{
    public static readonly int boneNoteHash = Animator.Hash("BoneNote");

    [Authored]
    public string keySFX = "";

    public Animator? animator;

    protected override void OnWake() => animator = GetInParents<Animator>();

    public void TouchKey()
    {
        DinoSpace.Play(keySFX);
        animator?.SetTrigger(boneNoteHash);
    }
}
