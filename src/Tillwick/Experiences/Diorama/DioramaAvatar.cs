using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Family.Avatars.Display;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama;

/// <summary>
/// One family member in the diorama. Dropped, it picks up an item, plays the guitar at a lit fire, beat-boxes with the
/// bear, talks with a neighbour or goes back to an idle; a tap cycles its idles or takes its item off, and shaking it
/// hard while dragging changes its clothes.
/// </summary>
public sealed partial class DioramaAvatar : DioramaProp, IPointerClickHandler
{
    /// <summary>The values of the animator's "InteractionID".</summary>
    public enum ANIM_INTERACTION
    {
        TALK = 0,
        BEATBOX = 1,
        GUITAR = 2,
        COUNT = 3,
    }

    /// <summary>The values of the animator's "IdleID".</summary>
    public enum ANIM_IDLE
    {
        IDLE0 = 0,
        IDLE1 = 1,
        IDLE2 = 2,
        COUNT = 3,
    }

    public const string DraggingTag = "DraggingAnims";
    private const string EquipSound = "sfx_ui_touch1";

    private static readonly int equipableIDHash = Animator.Hash("EquipableID");
    private static readonly int interactionIDHash = Animator.Hash("InteractionID");
    private static readonly int idleIDHash = Animator.Hash("IdleID");
    private static readonly int switchIdleHash = Animator.Hash("SwitchIdle");
    private static readonly int equipedHash = Animator.Hash("Equiped");
    private static readonly int interactingHash = Animator.Hash("Interacting");
    private static readonly int draggingHash = Animator.Hash("Dragging");
    private static readonly int[] idleHashes = [Animator.Hash("Idle0"), Animator.Hash("Idle1"), Animator.Hash("Idle2")];

    /// <summary>Raised on every tap while the avatar answers taps.</summary>
    [Authored]
    public WiredEvent OnClick = new();

    /// <summary>Where the avatar's art is made: leaning back to face the camera.</summary>
    [Authored]
    public Transform? artParent;

    /// <summary>The things an avatar is shown holding (a can, a guitar, a bike), hidden until its clips show them.</summary>
    [Authored]
    public ObjectTemplate? heldItems;

    [Authored]
    public ObjectTemplate? shakeAdultParticlesPrefab;

    [Authored]
    public ObjectTemplate? shakeKidParticlesPrefab;

    public int IDLE_ANIMS_COUNT = (int)ANIM_IDLE.COUNT;
    public int currentIdleAnim;
    public FamilyDioramaGame? controller;
    public Animator? animator;
    public float defaultXRotation;
    public float defaultYRotation;
    public float defaultZRotation;
    public bool interactive = true;
    public DioramaProp? interactingWith;
    public DioramaEquipableItem? equiped;

    private readonly List<DioramaProp> m_Props = [];

    protected override void OnWake()
    {
        type = Type.AVATAR;
        var angles = Transform.LocalAngles;
        (defaultXRotation, defaultYRotation, defaultZRotation) = (angles.X, angles.Y, angles.Z);
    }

    protected override void OnStart() => FindAnimator();

    /// <summary>The art's animator; the art is made after the shell wakes, so it is looked for until found.</summary>
    private Animator? FindAnimator() =>
        animator.IsAlive ? animator : animator = SceneObject.GetInChildren<BipedAvatarArt>()?.GetAnimator();

    public void Setup(FamilyDioramaGame game) => controller = game;

    /// <summary>Puts the held things on the art's rig, so that the art's own clips show and move them.</summary>
    public void AttachHeldItems(BipedAvatarArt art)
    {
        if (heldItems is not null)
            heldItems.Spawn(art.Transform.Find("Rig") ?? art.Transform);
        animator = art.GetAnimator();
    }

    public Animator? GetAnimator() => FindAnimator();

    public BipedAvatarArt? GetArt() => SceneObject.GetInChildren<BipedAvatarArt>();

    public int GetIdleAnim() => idleHashes[currentIdleAnim];

    public void SetInteractable(bool value) => interactive = value;

    public DioramaProp? GetInteractingWith() => interactingWith;

    public DioramaEquipableItem? GetEquipableItem() => equiped;

    public override bool IsIdle() => interactingWith is null && equiped is null;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactive)
            return;
        OnClick.Invoke();
        if (equiped is { } item)
        {
            // An item that is still being put on or taken off (a tent being crawled into) keeps the avatar.
            if (item.canBeUnequipedFromAvatar && !item.IsBusy())
                Unequip();
        }
        else if (interactingWith is null)
        {
            currentIdleAnim = (currentIdleAnim + 1) % IDLE_ANIMS_COUNT;
            GotoIdle(true);
        }
    }

    public void GotoIdle(bool switchIdleAnim)
    {
        var anim = FindAnimator();
        if (equiped is null && anim is not null)
        {
            anim.SetBool(switchIdleHash, switchIdleAnim);
            anim.SetInt(idleIDHash, currentIdleAnim);
        }
        interactingWith = null;
        anim?.ResetTrigger(interactingHash);
    }

    public void Talk()
    {
        if (equiped is not null || FindAnimator() is not { } anim)
            return;
        anim.SetTrigger(interactingHash);
        anim.SetInt(interactionIDHash, (int)ANIM_INTERACTION.TALK);
    }

    public void PlayGuitar()
    {
        if (FindAnimator() is not { } anim)
            return;
        anim.SetTrigger(interactingHash);
        anim.SetInt(interactionIDHash, (int)ANIM_INTERACTION.GUITAR);
    }

    public void Beatbox(DioramaProp prop)
    {
        interactingWith = prop;
        if (FindAnimator() is not { } anim)
            return;
        anim.SetTrigger(interactingHash);
        anim.SetInt(interactionIDHash, (int)ANIM_INTERACTION.BEATBOX);
    }

    public void Equip(DioramaEquipableItem item)
    {
        interactingWith = null;
        equiped = item;
        if (FindAnimator() is { } anim)
        {
            anim.SetTrigger(equipedHash);
            anim.SetInt(equipableIDHash, (int)item.anim);
        }
        SFXManager.GetInstance()?.PlayInLayer(EquipSound);
    }

    public void Unequip()
    {
        if (equiped is not { } item)
            return;
        item.Spawn(Transform.Position);
        for (int i = insideArea.Count - 1; i >= 0; i--)
        {
            if (insideArea[i].IsAlive && insideArea[i].Transform.IsWithin(item.Transform))
                insideArea.RemoveAt(i);
        }
        equiped = null;
        FindAnimator()?.ResetTrigger(equipedHash);
        GotoIdle(false);
    }

    /// <summary>Turns this avatar and its partner to face each other, and both talk; else it only takes its idle.</summary>
    public void TalkWithInteraction()
    {
        if (
            interactingWith is DioramaAvatar partner
            && (partner.interactingWith is null || partner.interactingWith is DioramaAvatar)
        )
        {
            var facing = Quaternion.Euler(defaultXRotation, defaultYRotation, defaultZRotation);
            var away = Quaternion.Euler(defaultXRotation + 180f, defaultYRotation, defaultZRotation + 180f);
            bool onTheLeft = Transform.Position.X < partner.Transform.Position.X;
            Transform.LocalRotation = onTheLeft ? facing : away;
            partner.Transform.LocalRotation = onTheLeft ? away : facing;
            Talk();
            partner.Talk();
            return;
        }
        FindAnimator()?.SetTrigger(GetIdleAnim());
    }

    public bool PropInArea(DioramaProp prop)
    {
        foreach (var collider in insideArea)
        {
            if (PropOf(collider) == prop)
                return true;
        }
        return false;
    }

    public override void OnExitArea(Collider3D other)
    {
        base.OnExitArea(other);
        if (interactingWith is null || !PropInArea(interactingWith))
            GotoIdle(false);
    }
}
