namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A camp fire that a tap lights or puts out; a lit one sets a dropped avatar playing the guitar.</summary>
public sealed class DioramaCampFire : DioramaProp
{
    private static readonly int ON_HASH = Animator.Hash("On");
    private static readonly int OFF_HASH = Animator.Hash("Off");

    [Authored]
    public Animator? animation;

    [Authored]
    public bool lit = true;

    public override void OnClicked() => Lit(!lit);

    public void Lit(bool fireOn)
    {
        if (animation is not null)
        {
            animation.ResetTrigger(ON_HASH);
            animation.ResetTrigger(OFF_HASH);
            animation.SetTrigger(fireOn ? ON_HASH : OFF_HASH);
        }
        lit = fireOn;
    }

    public bool IsLit() => lit;
}
