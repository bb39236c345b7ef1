/*
 * Answers what the catalogue can offer: a part by id, the parts for a slot, and the colours for a
 * slot. Part queries start from the slot maps that Init builds, then drop bearded faces for female
 * adults, then locked parts, and last, if asked, the parts of other seasons. Colour queries read
 * the palettes directly, except that brows and hair draw on the paired hair colours. Since each
 * filter keeps the order, offering order is the order of the lists.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Locks;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Catalogue;

public sealed partial class AvatarRepository
{
    /// <summary>The part with this id; none, with an error, when no part has it.</summary>
    public AvatarPart? GetPartById(string id)
    {
        // A null id throws, whereas an unknown id is logged and gives null, so callers must handle
        // a null result.
        ArgumentNullException.ThrowIfNull(id);
        if (idToAvatarPartDir.TryGetValue(id, out var part))
            return part;

        Log.e("Avatar part not found in repository! ID: {0}", id);
        return null;
    }

    /// <summary>
    /// The parts offered for a slot, in offering order; a female adult is offered no bearded face. The list may be the
    /// catalogue's own, so callers only read it.
    /// </summary>
    public IReadOnlyList<AvatarPart> GetAvailableParts(
        FamilyMember.Kind kind,
        int gender,
        AvatarPartEnum slot,
        bool includeLockedContent
    )
    {
        // A slot without an entry gives an empty list, as for a kid's FACIAL_HAIR or for LENGTH.
        IReadOnlyList<AvatarPart> parts = kind switch
        {
            FamilyMember.Kind.ADULT when adultParts.TryGetValue(slot, out var adult) => adult,
            FamilyMember.Kind.KID when kidParts.TryGetValue(slot, out var kid) => kid,
            _ => [],
        };
        // Gender 0 is the female value here. Gender has no effect on kids or on other slots.
        if (kind == FamilyMember.Kind.ADULT && gender == 0 && slot == AvatarPartEnum.FACE)
            parts = WithoutBeardedFaces(parts);
        return includeLockedContent ? parts : GetUnlockedParts(parts);
    }

    /// <summary>The offered parts of one season; none, rather than an empty list, when the season has none.</summary>
    public IReadOnlyList<AvatarPart>? GetAvailableParts(
        FamilyMember.Kind kind,
        int gender,
        AvatarPartEnum slot,
        bool includeLockedContent,
        SeasonCategory category
    )
    {
        // Created at the first match, so null tells the caller that the season offers nothing for
        // this slot.
        List<AvatarPart>? ofSeason = null;
        foreach (var part in GetAvailableParts(kind, gender, slot, includeLockedContent))
        {
            if (part.SeasonAvailability == category)
                (ofSeason ??= []).Add(part);
        }
        return ofSeason;
    }

    /// <summary>The parts that are not locked, in the same order; all of them while there is no lock keeper.</summary>
    public IReadOnlyList<AvatarPart> GetUnlockedParts(IReadOnlyList<AvatarPart> parts)
    {
        // With no lock manager the given list itself is returned, not a copy.
        if (LockedContentManager.GetInstance() is not { } locks)
            return parts;

        var unlocked = new List<AvatarPart>(parts.Count);
        foreach (var part in parts)
        {
            if (!locks.IsLockedAvatarPart(part.id))
                unlocked.Add(part);
        }
        return unlocked;
    }

    /// <summary>
    /// Builds a new list because the one passed in is the catalogue's own; removing from it would
    /// take the faces away from everyone.
    /// </summary>
    private static List<AvatarPart> WithoutBeardedFaces(IReadOnlyList<AvatarPart> faces)
    {
        var kept = new List<AvatarPart>(faces.Count);
        foreach (var part in faces)
        {
            if (part is not AvatarFace { beardedFace: true })
                kept.Add(part);
        }
        return kept;
    }

    /// <summary>
    /// Brow and hair get a newly built list, while the other tintable slots get the catalogue's own
    /// palette, where a caller's change would persist. Slots without a palette get an empty list.
    /// </summary>
    public List<Color> GetAvailableColors(AvatarPartEnum slot) =>
        slot switch
        {
            AvatarPartEnum.HEAD => headColors,
            AvatarPartEnum.FACE => faceColors,
            AvatarPartEnum.BROW or AvatarPartEnum.HAIR => GetHairColors(),
            AvatarPartEnum.EYE => eyeColors,
            AvatarPartEnum.NOSE => noseColors,
            AvatarPartEnum.FACIAL_HAIR => facialHairColors,
            AvatarPartEnum.BODY => bodyColors,
            _ => [],
        };

    /// <summary>
    /// Only brow and hair have a distinct second palette; for other slots this equals the main one.
    /// </summary>
    public List<Color> GetAvailableSecondColors(AvatarPartEnum slot) =>
        slot is AvatarPartEnum.BROW or AvatarPartEnum.HAIR ? GetSecondHairColors() : GetAvailableColors(slot);

    /// <summary>
    /// Index i here and in GetSecondHairColors comes from the same entry of hairColors2, so one
    /// index picks a matching pair. With the pairs (brown, gold) and (black, red), this gives
    /// brown, black and the other gives gold, red.
    /// </summary>
    public List<Color> GetHairColors()
    {
        // A new list on each call leaves lists returned earlier unchanged.
        mainHairColors = new List<Color>(hairColors2.Count);
        foreach (var pair in hairColors2)
            mainHairColors.Add(pair.mainColor);
        return mainHairColors;
    }

    public List<Color> GetSecondHairColors()
    {
        secondHairColors = new List<Color>(hairColors2.Count);
        foreach (var pair in hairColors2)
            secondHairColors.Add(pair.secondColor);
        return secondHairColors;
    }

    /// <summary>
    /// These are the same eight slots for which GetAvailableColors has a palette; keep the two in
    /// step.
    /// </summary>
    public static bool CanBeTinted(AvatarPartEnum slot) =>
        slot
            is AvatarPartEnum.HEAD
                or AvatarPartEnum.FACE
                or AvatarPartEnum.BROW
                or AvatarPartEnum.HAIR
                or AvatarPartEnum.EYE
                or AvatarPartEnum.NOSE
                or AvatarPartEnum.FACIAL_HAIR
                or AvatarPartEnum.BODY;
}
