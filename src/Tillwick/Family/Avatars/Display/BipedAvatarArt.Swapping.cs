/*
 * Applies single part swaps and recolours to a biped avatar. SwapPart and both SwapColor overloads
 * first see to it that a seed record is loaded, then write the change into avData, and only then
 * pass it to the part controllers. Some changes spread: a new head also decides the tail and the
 * visibility and tint of the top accessories, and a new body can bring sleeves and legs. Import
 * replays a whole seed through these same methods, so their side effects make the order of its
 * calls matter.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Display;

public sealed partial class BipedAvatarArt
{
    public override void SwapPart(AvatarRepository.AvatarPartEnum type, AvatarPart part)
    {
        // The record must be filled before the id is written: importing the template afterwards
        // would replace avData and lose this change.
        EnsureRecord();
        avData.SetPartId(type, part.id);
        switch (type)
        {
            case AvatarRepository.AvatarPartEnum.HEAD:
                SwapHead(part);
                break;
            case AvatarRepository.AvatarPartEnum.FACE:
                facePC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.BROW:
                leftBrowPC.SetNewPart(part);
                rightBrowPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.HAIR:
                hairPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.EYE:
                leftEyePC.SetNewPart(part);
                rightEyePC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.NOSE:
                nosePC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.MOUTH:
                mouthPC.SetNewPart(part);
                // The mouth has no colour choice of its own here; it takes the face's current
                // colour, so during an import the face has to be swapped before the mouth.
                mouthPC.SetColor(facePC.GetMainColor());
                break;
            // For any kind but ADULT no case matches, so the id is stored in avData but nothing is
            // drawn.
            case AvatarRepository.AvatarPartEnum.FACIAL_HAIR when kindOfAvatar == FamilyMember.Kind.ADULT:
                facialHairId = part.id;
                facialHairPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.CHEEK:
                cheeksPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.GLASSES:
                glassesPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER:
                SwapAccessory(accTopCenterPC, part);
                break;
            case AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE:
                SwapAccessory(accTopLeftPC, part);
                SwapAccessory(accTopRightPC, part);
                break;
            case AvatarRepository.AvatarPartEnum.BODY:
                bodyId = part.id;
                bodyPC.SetNewPart(part);
                // A part that is not an AvatarBody still replaces the body, but the limbs keep
                // their present sprites.
                if (part is AvatarBody body)
                    DressLimbs(body);
                break;
            case AvatarRepository.AvatarPartEnum.HAND:
                leftHandPC.SetNewPart(part);
                rightHandPC.SetNewPart(part);
                break;
            case AvatarRepository.AvatarPartEnum.FOOT:
                leftFootPC.SetNewPart(part);
                rightFootPC.SetNewPart(part);
                break;
        }
    }

    /// <summary>Sleeves and trouser legs go with the top; their colour is the clothes colour already.</summary>
    private void DressLimbs(AvatarBody body)
    {
        // Sleeves and legs are tested separately, so a body with only sleeveArt changes both arms
        // and leaves both legs as they were.
        if (body.sleeveArt is { } sleeve)
        {
            leftArmSM.Sprite = sleeve;
            rightArmSM.Sprite = sleeve;
        }
        if (body.legArt is { } leg)
        {
            leftLegSM.Sprite = leg;
            rightLegSM.Sprite = leg;
        }
    }

    private void SwapHead(AvatarPart part)
    {
        headId = part.id;
        headPC.SetNewPart(part);
        var head = part as AvatarHead;
        // The negated pattern also matches null, so a part that is not an AvatarHead shows the
        // accessories; only a head with hideAccesories set hides them.
        ToggleAccessories(head is not { hideAccesories: true });
        if (tailRoot.IsAlive)
        {
            // Here a part that is not an AvatarHead counts as having no tail, so the tail is
            // switched off.
            tailRoot.SetActive(head is { hasTail: true });
            // Looked up again on each head swap and kept in the field, because ShowColor later
            // recolours the tail through it.
            tailSpriteRenderer = tailRoot.GetInChildren<SpriteRenderer>();
            if (tailSpriteRenderer.IsAlive)
                tailSpriteRenderer.Color = headPC.GetMainColor();
        }
        // Runs after headPC has its new part, since the tint is read back from headPC rather than
        // from the record.
        TintAccessories();
    }

    /// <summary>The depth offset goes to the new accessory, after the swap, so that it sorts with the rest of the avatar.</summary>
    private void SwapAccessory(HeadAccPartController controller, AvatarPart part)
    {
        controller.SetNewPart(part);
        // The cast drops the fraction, as in OnLateUpdate, so a zPosition of 2.9 gives 2 in both
        // places.
        controller.SetZPosition((int)zPosition);
        controller.SetColor(headPC.GetMainColor());
    }

    /// <summary>
    /// Copies the head's colour to the three top accessories, which therefore follow every head
    /// swap and head recolour.
    /// </summary>
    private void TintAccessories()
    {
        var color = headPC.GetMainColor();
        accTopCenterPC.SetColor(color);
        accTopLeftPC.SetColor(color);
        accTopRightPC.SetColor(color);
    }

    public override void SwapColor(
        AvatarRepository.AvatarPartEnum part,
        Color color,
        IReadOnlySet<AvatarRepository.AvatarPartEnum>? excluded
    )
    {
        // An excluded part leaves before the record is touched, so neither the picture nor a later
        // export changes. A null set excludes nothing.
        if (excluded?.Contains(part) == true)
            return;

        EnsureRecord();
        avData.SetPartColor(part, color);
        ShowColor(part, color);
        // Hair is missing from ShowColor because its controller takes two colours; with one given,
        // the same colour fills both.
        if (part == AvatarRepository.AvatarPartEnum.HAIR)
            hairPC.SetColor(color, color);
    }

    public override void SwapColor(
        AvatarRepository.AvatarPartEnum part,
        Color color,
        Color second,
        IReadOnlySet<AvatarRepository.AvatarPartEnum>? excluded
    )
    {
        if (excluded?.Contains(part) == true)
            return;

        EnsureRecord();
        // The second colour is recorded for whichever part is passed, but only hair draws it;
        // other parts show just the first.
        avData.SetPartColor(part, color, second);
        ShowColor(part, color);
        if (part == AvatarRepository.AvatarPartEnum.HAIR)
            hairPC.SetColor(color, second);
    }

    /// <summary>
    /// Draws a colour without recording it, so callers write avData first. Parts with no case here,
    /// such as CHEEK or GLASSES, change only in the record.
    /// </summary>
    private void ShowColor(AvatarRepository.AvatarPartEnum part, Color color)
    {
        switch (part)
        {
            case AvatarRepository.AvatarPartEnum.HEAD:
                headPC.SetColor(color);
                if (tailSpriteRenderer.IsAlive)
                    tailSpriteRenderer.Color = color;
                TintAccessories();
                break;
            case AvatarRepository.AvatarPartEnum.FACE:
                // The face colour is the skin colour: mouth and both hands follow it.
                facePC.SetColor(color);
                mouthPC.SetColor(color);
                leftHandPC.SetColor(color);
                rightHandPC.SetColor(color);
                break;
            case AvatarRepository.AvatarPartEnum.BROW:
                leftBrowPC.SetColor(color);
                rightBrowPC.SetColor(color);
                break;
            case AvatarRepository.AvatarPartEnum.EYE:
                leftEyePC.SetColor(color);
                rightEyePC.SetColor(color);
                break;
            case AvatarRepository.AvatarPartEnum.NOSE:
                nosePC.SetColor(color);
                break;
            case AvatarRepository.AvatarPartEnum.FACIAL_HAIR when kindOfAvatar == FamilyMember.Kind.ADULT:
                facialHairPC.SetColor(color);
                break;
            case AvatarRepository.AvatarPartEnum.BODY:
                // One clothes colour covers the body, the four limb sprites and both feet, so a
                // single BODY recolour touches seven targets.
                bodyPC.SetColor(color);
                leftArmSM.Color = color;
                rightArmSM.Color = color;
                leftLegSM.Color = color;
                rightLegSM.Color = color;
                leftFootPC.SetColor(color);
                rightFootPC.SetColor(color);
                break;
        }
    }

    /// <summary>
    /// Switches the scene objects rather than the parts, so the chosen accessories and their ids
    /// survive being hidden and return when a later head shows them.
    /// </summary>
    public void ToggleAccessories(bool shown)
    {
        accTopCenterPC.SceneObject.SetActive(shown);
        accTopLeftPC.SceneObject.SetActive(shown);
        accTopRightPC.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// OnLateUpdate calls this when the avatar's depth changes; SwapAccessory covers an accessory
    /// swapped in between two such changes.
    /// </summary>
    public override void UpdateAccessoriesZPosition(int z)
    {
        accTopCenterPC.SetZPosition(z);
        accTopLeftPC.SetZPosition(z);
        accTopRightPC.SetZPosition(z);
    }

    /// <summary>
    /// Tints the sprites directly and leaves avData alone, so this colour is not part of an
    /// exported seed.
    /// </summary>
    public void SetExtraSpritesColor(Color color)
    {
        foreach (var sprite in extraSprites)
            sprite.Color = color;
    }
}
