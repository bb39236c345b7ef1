using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Maker;

public sealed partial class AvatarMaker
{
    private const string NO_FACIAL_HAIR = "adult_facial_hair_NONE";

    public void NextPartBtn(int slot) => ChangePart(slot, true);

    public void PrevPartBtn(int slot) => ChangePart(slot, false);

    /// <summary>Steps a slot of the head through its parts; the body, hands and feet do not step.</summary>
    public void ChangePart(int slot, bool next)
    {
        var part = (AvatarRepository.AvatarPartEnum)slot;
        if (part > AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE || part < AvatarRepository.AvatarPartEnum.HEAD)
            return;

        var parts = Parts(part);
        if (parts.Count == 0)
            return;

        int index = GetNewIndex(parts, partIndices[slot], next);
        partIndices[slot] = index;
        var chosen = parts[index];
        partIdLbl.Text = chosen.id;
        if (part == AvatarRepository.AvatarPartEnum.FACIAL_HAIR && currentKind != FamilyMember.Kind.ADULT)
            return;

        avatar?.SwapPart(part, chosen);
    }

    /// <summary>
    /// Draws a part for every slot for a gender. The gender is drawn once, and the label, the body and the avatar all
    /// follow that one draw, so the label never contradicts what is shown.
    /// </summary>
    public void RandomizeParts()
    {
        if (!avatar.IsAlive)
            return;

        genderIndex = Rng.Range(0, GenderCount);
        PutOnBody();
        Draw(AvatarRepository.AvatarPartEnum.HEAD);
        Draw(AvatarRepository.AvatarPartEnum.FACE);
        Draw(AvatarRepository.AvatarPartEnum.BROW);
        Draw(AvatarRepository.AvatarPartEnum.HAIR);
        Draw(AvatarRepository.AvatarPartEnum.EYE);
        Draw(AvatarRepository.AvatarPartEnum.NOSE);
        Draw(AvatarRepository.AvatarPartEnum.MOUTH);
        // A woman's seed always carries no facial hair, so she is not drawn any: the look survives a re-import.
        if (currentKind == FamilyMember.Kind.ADULT && genderIndex != 0)
            Draw(AvatarRepository.AvatarPartEnum.FACIAL_HAIR);
        else if (currentKind == FamilyMember.Kind.ADULT && Repo.GetPartById(NO_FACIAL_HAIR) is { } none)
            avatar.SwapPart(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, none);
        Draw(AvatarRepository.AvatarPartEnum.CHEEK);
        Draw(AvatarRepository.AvatarPartEnum.GLASSES);
        Draw(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER);
        Draw(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE);
        Draw(AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE);
        avatar.SetGender(genderIndex);
    }

    private void Draw(AvatarRepository.AvatarPartEnum slot)
    {
        var parts = Parts(slot);
        if (parts.Count == 0)
            return;

        int index = Rng.Range(0, parts.Count);
        partIndices[(int)slot] = index;
        avatar!.SwapPart(slot, parts[index]);
    }
}
