using Tillwick.Experiences.Diorama.Dragging;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A tent an avatar crawls into; a tap on the tent brings it out again.</summary>
public sealed class DioramaTent : DioramaEquipableItem, IPointerClickHandler
{
    public const string InsideTentTag = "InsideTent";
    public const string IdleTag = "Idle";

    /// <summary>Seconds after which a crawl in or out counts as done even if the avatar's animation never says so.</summary>
    public const float CrawlTimeout = 4f;
    private static readonly int EquipedHash = Animator.Hash("Equiped");

    [Authored]
    public Animator? animator;

    /// <summary>The occupant, only while there is one.</summary>
    public DioramaAvatar? avatar;
    public bool enteringTent;
    public bool exitingTent;

    public override bool IsBusy() => enteringTent || exitingTent;

    public override bool TryEquipToAvatar(DioramaAvatar? av)
    {
        if (enteringTent || exitingTent || !base.TryEquipToAvatar(av))
            return false;
        avatar = av!;
        if (av!.Get<DioramaDraggable>() is { } draggable)
        {
            draggable.Enabled = false;
            draggable.SetOrientation(true);
        }
        PositionAvatr(av);
        animator?.SetBool(EquipedHash, true);
        StartRoutine(WaitEnterTent());
        return true;
    }

    /// <summary>Where, from the tent, an avatar stands once it has crawled out: in front and to the left it faces.</summary>
    [Authored]
    public Vector3 doorstep = new(-3.4f, 0f, -1.2f);

    public void PositionAvatr(DioramaAvatar av) => av.Transform.Position = Transform.Position;

    public void OnPointerClick(PointerEvent e)
    {
        if (!enteringTent && !exitingTent && avatar is not null)
            avatar.Unequip();
    }

    public override void Spawn(Vector3 pos)
    {
        if (enteringTent || exitingTent)
            return;
        StartRoutine(ExitTent());
        base.Spawn(Transform.Position);
    }

    private IEnumerator<Wait> WaitEnterTent()
    {
        enteringTent = true;
        float until = Time.Now + CrawlTimeout;
        while (
            Time.Now < until && avatar is { } occupant && occupant.GetAnimator()?.CurrentState().Tag != InsideTentTag
        )
            yield return Wait.NextFrame;
        avatar?.GetArt()?.SetShadows(false);
        enteringTent = false;
    }

    private IEnumerator<Wait> ExitTent()
    {
        exitingTent = true;
        var leaving = avatar;
        leaving?.GetArt()?.SetShadows(true);
        // Out of the door, so that the avatar stands beside the tent rather than inside its drawing.
        if (leaving is not null)
            leaving.Transform.Position = Transform.Position + doorstep;
        if (leaving?.Get<DioramaDraggable>() is { } draggable)
        {
            draggable.Enabled = true;
            draggable.SetOrientation(false);
        }
        animator?.SetBool(EquipedHash, false);
        float until = Time.Now + CrawlTimeout;
        while (Time.Now < until && leaving.IsAlive && leaving!.GetAnimator()?.CurrentState().Tag != IdleTag)
            yield return Wait.NextFrame;
        // Once out, the tent is empty: a later tap on it must not take anything off the avatar that left.
        if (avatar == leaving)
            avatar = null;
        exitingTent = false;
    }
}
