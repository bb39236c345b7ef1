namespace Tillwick.Experiences.Mole;

/// <summary>One column of holes, which sings together when the playhead enters it, and the dot that marks it.</summary>
public sealed class MoleColumn
{
    public Animator? dotAnimator { get; set; }
    public List<MoleAvSlot> slots { get; set; } = [];
}
