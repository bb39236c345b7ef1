/*
 * Answers questions about a two-legged avatar, such as its colours, positions and head bounds, and
 * switches groups of its objects on and off. Most queries pass straight through to the part
 * controllers. Head-only mode and its reset work as a pair over the same body objects, tail and
 * hood. The two shadow methods share shadowsSet: SetShadows decides whether shadows are allowed,
 * and SetShadowsAnimator may only change them while they are.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Fitting;

namespace Tillwick.Family.Avatars.Display;

public sealed partial class BipedAvatarArt
{
    public override void SetAnimator(AnimatorController controller)
    {
        if (anim_controller.IsAlive)
            anim_controller.Controller = controller;
    }

    public override Animator? GetAnimator() => anim_controller;

    public override AvatarLOD? GetAvatarLOD() => avatarLOD;

    public override void ToggleAnimationController(bool enabled)
    {
        if (anim_controller.IsAlive)
            anim_controller.Enabled = enabled;
    }

    /// <summary>
    /// Returns the face's transform, not the hood's; callers that need the head part itself use the
    /// overload with faceInstead false.
    /// </summary>
    public override Transform GetHeadTransform() => facePC.Transform;

    public Transform GetHeadTransform(bool faceInstead) => faceInstead ? facePC.Transform : headPC.Transform;

    public HairPartController GetHairPC() => hairPC;

    /// <summary>
    /// Gives the head part's own accessory colour if it has one, otherwise the head's stored
    /// colour, even when the head is drawn untinted.
    /// </summary>
    public Color GetHeadColor() => headPC.GetMainColor();

    public Color GetHairColor() => hairPC.GetMainColor();

    public override Color GetMainColor() => bodyPC.GetMainColor();

    /// <summary>
    /// Searches inactive children too and keeps the result; as long as nothing is found, the next
    /// call searches again.
    /// </summary>
    public AnimationEventsHandler? GetAnimationEventsHandler() =>
        animationEventsHandler ??= SceneObject.GetInChildren<AnimationEventsHandler>(includeInactive: true);

    /// <summary>
    /// Paired slots give the point midway between left and right. Facial hair counts only for
    /// adults; for a kid it falls to the last case, as do slots not listed, and gives the origin.
    /// </summary>
    public override Vector3 GetPartPosition(AvatarRepository.AvatarPartEnum type) =>
        type switch
        {
            AvatarRepository.AvatarPartEnum.HEAD => headPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.FACE => facePC.Transform.Position,
            AvatarRepository.AvatarPartEnum.HAIR => hairPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.NOSE => nosePC.Transform.Position,
            AvatarRepository.AvatarPartEnum.MOUTH => mouthPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.CHEEK => cheeksPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.GLASSES => glassesPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER => accTopCenterPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.BODY => bodyPC.Transform.Position,
            AvatarRepository.AvatarPartEnum.FACIAL_HAIR when kindOfAvatar == FamilyMember.Kind.ADULT => facialHairPC
                .Transform
                .Position,
            AvatarRepository.AvatarPartEnum.BROW => Midpoint(leftBrowPC, rightBrowPC),
            AvatarRepository.AvatarPartEnum.EYE => Midpoint(leftEyePC, rightEyePC),
            AvatarRepository.AvatarPartEnum.HAND => Midpoint(leftHandPC, rightHandPC),
            AvatarRepository.AvatarPartEnum.FOOT => Midpoint(leftFootPC, rightFootPC),
            AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE => Midpoint(accTopLeftPC, accTopRightPC),
            _ => Vector3.Zero,
        };

    private static Vector3 Midpoint(Component left, Component right) =>
        (left.Transform.Position + right.Transform.Position) * 0.5f;

    /// <summary>The catalogue's head part that the avatar wears; the slot's list is searched for the head's id.</summary>
    public override AvatarPart? GetCurrentPart(AvatarRepository.AvatarPartEnum type)
    {
        foreach (var part in repo.GetAvailableParts(kindOfAvatar, GetGender(), type, true))
        {
            if (part.id == headId)
                return part;
        }
        Log.w("Part not Found");
        return null;
    }

    /// <summary>
    /// The box around the head's shown renderers; an empty box at the origin when none shows. The hood and the face
    /// are siblings in the rig, so the box is measured over their common parent: a bare head has no hood to measure,
    /// and hair or ears reach past a hood.
    /// </summary>
    public Bounds GetHeadBounds()
    {
        // Null means that no renderer has counted yet, which keeps the origin out of the union.
        Bounds? box = null;
        // Falls back to the head object itself when it has no parent.
        var head = headPC.Transform.Parent?.SceneObject ?? headPC.SceneObject;
        foreach (var renderer in head.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled || !renderer.SceneObject.IsActive)
                continue;

            var bounds = renderer.Bounds;
            // A box that is not finite would spoil the whole union, so it is left out.
            if (float.IsNaN(bounds.Center.X) || float.IsInfinity(bounds.Size.X))
                continue;

            if (box is not { } union)
            {
                // A box without size cannot start the union, or the result would stretch to a
                // point where nothing is drawn.
                if (bounds.Size == Vector3.Zero)
                    continue;
                box = bounds;
            }
            else
            {
                box = BoundsEx.Combine(union, bounds);
            }
        }
        return box ?? default;
    }

    /// <summary>
    /// Hides the body objects and the tail in either case; the flag adds the hood. Missing tail or
    /// hood objects are skipped.
    /// </summary>
    public void SetHeadOnlyMode(bool disableHoodie)
    {
        foreach (var part in headOnlyObjects)
            part.SetActive(false);
        if (tailRoot.IsAlive)
            tailRoot.SetActive(false);
        if (disableHoodie && hoodieGroup.IsAlive)
            hoodieGroup.SetActive(false);
    }

    /// <summary>Shows the body again; the tail only comes back with a head that has one.</summary>
    public void ResetHeadOnlyMode()
    {
        foreach (var part in headOnlyObjects)
            part.SetActive(true);
        // With no head part set yet the pattern fails, and the tail stays hidden.
        if (tailRoot.IsAlive)
            tailRoot.SetActive(headPC.head is { hasTail: true });
        if (hoodieGroup.IsAlive)
            hoodieGroup.SetActive(true);
    }

    public void SetShadows(bool shown)
    {
        // Remembered so that SetShadowsAnimator cannot bring back shadows that were switched off
        // here.
        shadowsSet = shown;
        foreach (var shadow in shadows)
            shadow.SetActive(shown);
    }

    /// <summary>Lets clips hide and show the shadows, unless the shadows were switched off.</summary>
    public void SetShadowsAnimator(bool shown)
    {
        // Does not write shadowsSet, so a clip that hides the shadows can show them again later.
        if (!shadowsSet)
            return;

        foreach (var shadow in shadows)
            shadow.SetActive(shown);
    }

    /// <summary>
    /// Goes down the whole tree, setting the root first and then each child's subtree, inactive or
    /// not as Children lists them.
    /// </summary>
    public static void SetLayerAllChildren(Transform root, Layer layer)
    {
        root.SceneObject.Layer = layer;
        foreach (var child in root.Children)
            SetLayerAllChildren(child, layer);
    }

    /// <summary>
    /// Has no effect on this avatar; calls are accepted and ignored.
    /// </summary>
    public void SetSpringBonesEnabled(bool enabled) { }
}
