/*
 * Puts a family member's head on the mole's body and answers the base mole's calls for sounds and
 * drawing order from that member. SetUpFamilyMember runs before the mole gets its hole, storing
 * the member, avatar and animator that the other methods read. Sound lookups pick a list by kind
 * and gender, while the drag and slot callbacks fire animator triggers and move body and head in
 * depth together.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Mole;

/// <summary>A mole wearing a family member's head, singing in a voice that suits them.</summary>
public sealed class MoleAvatarFamilyMember : BaseMoleAvatar
{
    [Authored]
    public Transform avatarParent = null!;

    [Authored]
    public Vector3 kidFaceScale = Vector3.One;

    [Authored]
    public Vector3 adultFaceScale = new(0.8f);

    [Authored]
    public AnimatorController? adultAvatarAnimatorController;

    [Authored]
    public AnimatorController? kidAvatarAnimatorController;

    [Authored]
    public List<string> maleAdultSfx = [];

    [Authored]
    public List<string> femaleAdultSfx = [];

    [Authored]
    public List<string> otherAdultSfx = [];

    [Authored]
    public List<string> maleKidSfx = [];

    [Authored]
    public List<string> femaleKidSfx = [];

    [Authored]
    public List<string> otherKidSfx = [];

    /// <summary>
    /// The head's place above the mole's own parts. The avatar draws as one group at its depth, so that depth follows
    /// the mole's base order; on the row number alone the head would sink behind every mole.
    /// </summary>
    public const int HeadOrder = 10;

    public BipedAvatarArt? avatarArt;
    public FamilyMember? member;
    public Animator? avatarAnimator;

    public FamilyMember? GetCurrentMember() => member;

    /// <summary>
    /// Call it once per mole, before a hole raises the sprite orders: each call spawns another
    /// head, and RefreshRenderers takes the present orders as offsets.
    /// </summary>
    public void SetUpFamilyMember(FamilyMember newMember)
    {
        member = newMember;
        bool adult = newMember.kind == FamilyMember.Kind.ADULT;
        // With no catalogue the mole stays headless, but its voice still follows the member.
        if (AvatarRepository.GetInstance() is { } catalogue)
        {
            var kind = adult ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID;
            avatarArt = catalogue.GetAvatarPrefab(kind).Spawn(avatarParent).Get<BipedAvatarArt>();
        }
        if (avatarArt is not null)
        {
            if ((adult ? adultAvatarAnimatorController : kidAvatarAnimatorController) is { } controller)
                avatarArt.SetAnimator(controller);
            try
            {
                // A null or empty seed gets a random look; one that fails to import ends in the
                // same way through the catch.
                if (newMember.avatarSeed is { Length: > 0 } seed)
                    avatarArt.Import(seed, newMember.gender);
                else
                    avatarArt.RandomizeAvatar(includeLockedContent: false);
            }
            catch (AvatarSeedException failure)
            {
                Log.w(
                    "{0} has a seed the mole cannot show, so a random look stands in.\n{1}",
                    newMember,
                    failure.Message
                );
                avatarArt.RandomizeAvatar(includeLockedContent: false);
            }
            avatarArt.Transform.LocalScale = adult ? adultFaceScale : kidFaceScale;
            // Shifts the whole avatar so that its head lands on the parent: with the parent at
            // height 2 and the head at 5, it moves down 3. Scaling comes first because it moves
            // the head.
            avatarArt.Transform.Position += avatarParent.Position - avatarArt.GetHeadTransform().Position;
            avatarArt.SetHeadOnlyMode(true);
            avatarArt.SetOnTapEnabled(false);
            if (avatarArt.boxCollider is { } collider)
                collider.Enabled = false;
            avatarAnimator = avatarArt.GetAnimator();
            avatarArt.ToggleAnimationController(true);
            SetBaseColor(avatarArt.GetMainColor());
            // The head's sprites did not exist at any earlier refresh, so they are gathered now,
            // before a base order is applied.
            orderInLayerController?.RefreshRenderers();
        }
        OnSlotSetted(currentSlot);
    }

    /// <summary>
    /// Any kind but ADULT counts as a kid, so a kid of gender 1 gets maleKidSfx. An index is valid
    /// only within the list chosen here.
    /// </summary>
    private List<string> Sounds() =>
        member is null ? otherKidSfx
        : member.kind == FamilyMember.Kind.ADULT
            ? member.gender switch
            {
                0 => femaleAdultSfx,
                1 => maleAdultSfx,
                _ => otherAdultSfx,
            }
        : member.gender switch
        {
            0 => femaleKidSfx,
            1 => maleKidSfx,
            _ => otherKidSfx,
        };

    public override string GetSound(int index) => Sounds()[index];

    public override int GetSoundsCount() => Sounds().Count;

    public override void OnPlaySound() => avatarAnimator?.SetTrigger(PlaySoundHash);

    public override void OnAvatarDrag()
    {
        // A trigger stays set until a transition uses it, so a pending place could otherwise cut
        // into the drag.
        avatarAnimator?.ResetTrigger(PlaceHash);
        avatarAnimator?.SetTrigger(DragHash);
        orderInLayerController?.SetBaseOrderInLayer(DRAGGING_ORDER_IN_LAYER * ORDER_IN_LAYER_MULTIPLIER);
        if (avatarArt is not null)
            avatarArt.zPosition = DRAGGING_ORDER_IN_LAYER * ORDER_IN_LAYER_MULTIPLIER + HeadOrder;
    }

    public override void OnSlotSetted(MoleAvSlot? slot)
    {
        avatarAnimator?.SetTrigger(PlaceHash);
        // With no hole or no head, the place trigger has fired but the depth stays as it was.
        if (slot is null || avatarArt is null)
            return;
        orderInLayerController?.SetBaseOrderInLayer(slot.GetOrderInLayer() * ORDER_IN_LAYER_MULTIPLIER);
        avatarArt.zPosition = slot.GetOrderInLayer() * ORDER_IN_LAYER_MULTIPLIER + HeadOrder;
    }

    public override void OnAvatarDropped() { }
}
