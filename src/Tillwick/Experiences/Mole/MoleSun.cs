namespace Tillwick.Experiences.Mole;

/// <summary>The sun over the garden: a tap on it changes the tempo of the song.</summary>
public sealed class MoleSun : Component, IPointerClickHandler
{
    private static readonly int ClickHash = Animator.Hash("Click");

    [Authored]
    public MoleGame moleGame = null!;

    private Animator? animator;

    public void OnPointerClick(PointerEvent e)
    {
        moleGame.NextLapTime();
        animator ??= SceneObject.GetInChildren<Animator>();
        animator?.SetTrigger(ClickHash);
    }
}
