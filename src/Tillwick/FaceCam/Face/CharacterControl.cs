namespace Tillwick.FaceCam.Face;

/// <summary>Lets clips and scene events change an avatar's face or body animation by its "Change" trigger.</summary>
public sealed class CharacterControl : Component
{
    private static readonly int ChangeHash = Animator.Hash("Change");

    [Authored]
    public Animator? bodyAnimController;

    [Authored]
    public Animator? faceAnimController;

    [Message]
    public void ChangeFaceAnimation() => faceAnimController?.SetTrigger(ChangeHash);

    [Message]
    public void ChangeBodyAnimation() => bodyAnimController?.SetTrigger(ChangeHash);

    /// <summary>The art is the avatar's own; nothing here swaps it.</summary>
    [Message]
    public void ChangeFaceArt() { }

    [Message]
    public void ChangeBodyArt() { }
}
