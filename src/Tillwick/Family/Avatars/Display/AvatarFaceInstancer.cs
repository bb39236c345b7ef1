/*
 * Spawns the prefab for a member's kind, imports the member's seed, hides the body and starts the
 * animation, all in SetMember. Kids and adults differ in prefab, scale and animator controller.
 * Once the look is imported, the head's colour is copied to the listed renderers. A null member or
 * another kind is logged and leaves the scene as it was.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Display;

/// <summary>Builds a member's avatar, head only, under another object, and tints that object's renderers like the head.</summary>
public sealed class AvatarFaceInstancer : Component
{
    private const string ColorProperty = "_Color";

    [Authored]
    public Transform avatarParent;

    [Authored]
    public Vector3 kidFaceScale = Vector3.One;

    [Authored]
    public Vector3 adultFaceScale = new(0.8f);

    [Authored]
    public AnimatorController? adultAvatarAnimatorController;

    [Authored]
    public AnimatorController? kidAvatarAnimatorController;

    [Authored]
    public List<Renderer> renderersToColorizeAsAvatar = [];

    public void SetMember(FamilyMember? member, bool headOnly)
    {
        if (member is null)
        {
            Log.w("Tried to set a null FamilyMember.");
            return;
        }
        if (member.kind is not (FamilyMember.Kind.KID or FamilyMember.Kind.ADULT))
        {
            Log.w("Tried to set an unsupported FamilyMember (not ADULT nor KID).");
            return;
        }
        bool kid = member.kind == FamilyMember.Kind.KID;
        var scale = kid ? kidFaceScale : adultFaceScale;
        var controller = kid ? kidAvatarAnimatorController : adultAvatarAnimatorController;

        var avatar = AvatarRepository
            .GetInstance()!
            .GetAvatarPrefab(member.kind)
            .Spawn(avatarParent)
            .Require<BipedAvatarArt>();
        avatar.Import(member.avatarSeed ?? "", member.gender);
        // The body is hidden whatever headOnly says; the flag only decides whether the hood goes
        // too.
        avatar.SetHeadOnlyMode(headOnly);
        var head = avatar.GetHeadTransform(faceInstead: false);
        avatar.Transform.Position += avatarParent.Position - head.Position;
        avatar.Transform.LocalScale = scale;
        // Without a controller for this kind, the prefab keeps the one it came with.
        if (controller is not null)
            avatar.SetAnimator(controller);
        avatar.ToggleAnimationController(true);
        // Read only after Import, which sets the look; a head part with its own accessory colour
        // yields that colour here, not the tint.
        var headColor = avatar.GetHeadColor();
        foreach (var renderer in renderersToColorizeAsAvatar)
            renderer.Values.SetColor(ColorProperty, headColor);
    }
}
