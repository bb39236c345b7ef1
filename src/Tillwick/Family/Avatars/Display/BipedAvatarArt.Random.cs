/*
 * Dresses an avatar from the repository's lists, either with the first entries, at random or for a
 * season. SetDefault fills the slots in order and then the colours. The random methods run
 * RandomizeParts, which sends each slot through Draw, and then RandomizeColorsPalette. Everything
 * ends in SwapPart or SwapColor, and an empty list leaves its slot as it was. The random draw
 * never picks a body, hands or feet; DressBodyForSeason handles the season's top.
 */
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Display;

public sealed partial class BipedAvatarArt
{
    /// <summary>
    /// Shared by all avatars, so it must stay empty.
    /// </summary>
    private static readonly HashSet<AvatarRepository.AvatarPartEnum> s_NoExclusions = [];

    /// <summary>Every slot in its first offered part, with the first colour of each palette; the brows keep theirs.</summary>
    public override void SetDefault()
    {
        EnsureRecord();
        // An avatar without a gender is given the parts for gender 1.
        int gender = genderId is null ? 1 : GetGender();
        SwapFirst(AvatarRepository.AvatarPartEnum.HEAD, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.FACE, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.BROW, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.HAIR, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.EYE, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.NOSE, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.MOUTH, gender);
        if (kindOfAvatar == FamilyMember.Kind.ADULT)
            SwapFirst(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.CHEEK, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.GLASSES, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, gender);
        var bodies = repo.GetAvailableParts(kindOfAvatar, gender, AvatarRepository.AvatarPartEnum.BODY, false);
        // Gender 0 takes the first body and 1 the second; 2 takes either at random, as the upper
        // bound of Range is exclusive. If the list is too short for the index, the present body
        // stays.
        int bodyIndex = genderId == "2" ? Rng.Range(0, 2) : Math.Clamp(gender, 0, 1);
        if (bodyIndex < bodies.Count)
            SwapPart(AvatarRepository.AvatarPartEnum.BODY, bodies[bodyIndex]);
        SwapFirst(AvatarRepository.AvatarPartEnum.HAND, gender);
        SwapFirst(AvatarRepository.AvatarPartEnum.FOOT, gender);

        SwapFirstColor(AvatarRepository.AvatarPartEnum.BODY, repo.bodyColors);
        SwapFirstColor(AvatarRepository.AvatarPartEnum.HEAD, repo.headColors);
        SwapFirstColor(AvatarRepository.AvatarPartEnum.FACE, repo.faceColors);
        SwapFirstColor(AvatarRepository.AvatarPartEnum.EYE, repo.eyeColors);
        if (kindOfAvatar == FamilyMember.Kind.ADULT)
            SwapFirstColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, repo.facialHairColors);
        var main = repo.GetHairColors();
        var second = repo.GetSecondHairColors();
        // The second list is read at the same index as the first, so it needs at least as many
        // entries.
        if (main.Count > 0)
            SwapColor(AvatarRepository.AvatarPartEnum.HAIR, main[0], second[0], null);
        SwapFirstColor(AvatarRepository.AvatarPartEnum.NOSE, repo.noseColors);
        SetHeight();
    }

    /// <summary>
    /// Asks only for parts that are not locked, and keeps what is worn if there are none.
    /// </summary>
    private void SwapFirst(AvatarRepository.AvatarPartEnum slot, int gender)
    {
        var parts = repo.GetAvailableParts(kindOfAvatar, gender, slot, false);
        if (parts.Count > 0)
            SwapPart(slot, parts[0]);
    }

    private void SwapFirstColor(AvatarRepository.AvatarPartEnum slot, List<Color> palette)
    {
        if (palette.Count > 0)
            SwapColor(slot, palette[0], null);
    }

    public override void RandomizeAvatar(bool includeLockedContent)
    {
        RandomizeParts(includeLockedContent, s_NoExclusions, null);
        RandomizeColorsPalette(s_NoExclusions);
    }

    /// <summary>
    /// The exclusions hold for parts only: an excluded slot keeps its part but can still get a new
    /// colour.
    /// </summary>
    public void RandomizeAvatar(bool includeLockedContent, IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded)
    {
        RandomizeParts(includeLockedContent, excluded, null);
        RandomizeColorsPalette(s_NoExclusions);
    }

    /// <summary>
    /// The defaults go on first, so slots that the draw passes over, such as glasses on most runs,
    /// end in their first part and not in the previous one.
    /// </summary>
    public void ResetAndRandomize(bool includeLockedContent)
    {
        SetDefault();
        RandomizeParts(includeLockedContent, s_NoExclusions, null);
        RandomizeColorsPalette(s_NoExclusions);
    }

    /// <summary>
    /// Unlike RandomizeAvatar, passes the exclusions on to the colours as well.
    /// </summary>
    public void SeasonizeAvatar(
        bool includeLockedContent,
        IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded,
        SeasonCategory category
    )
    {
        RandomizeParts(includeLockedContent, excluded, category);
        RandomizeColorsPalette(excluded);
    }

    /// <summary>
    /// Puts on the season's top in the build of body the avatar has now, with its sleeves and trouser legs; a season
    /// without a top for that build leaves the clothes as they are.
    /// </summary>
    public void DressBodyForSeason(SeasonCategory category)
    {
        int gender = GetGender();
        var body = AvatarRepository.AvatarPartEnum.BODY;
        if (repo.GetAvailableParts(kindOfAvatar, gender, body, includeLockedContent: true, category) is not { } tops)
            return;

        // Starting guess for a body that is not in the standard list: genders 1 and 2 both give
        // index 1.
        int build = Math.Clamp(gender, 0, 1);
        var plain = repo.GetAvailableParts(kindOfAvatar, gender, body, true, SeasonCategory.Standard);
        // The place of the worn body in the standard list is its build, and the same place is used
        // in the season's list, so both lists must be in the same order. A body found at index 2
        // puts on tops[2]; with only two tops, nothing changes.
        for (int i = 0; plain is not null && i < plain.Count; i++)
        {
            if (plain[i].id == bodyId)
                build = i;
        }
        if (build < tops.Count)
            SwapPart(body, tops[build]);
    }

    /// <summary>Draws a part for each slot in a fixed order; glasses only one time in five, facial hair only on men.</summary>
    public void RandomizeParts(
        bool includeLockedContent,
        IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded,
        SeasonCategory? category
    )
    {
        EnsureRecord();
        // Must come before the draws, since Draw filters parts by gender. Range gives 0, 1 or 2.
        if (string.IsNullOrEmpty(genderId))
            SetGender(Rng.Range(0, 3));

        Draw(AvatarRepository.AvatarPartEnum.HEAD, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.FACE, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.BROW, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.EYE, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.NOSE, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.MOUTH, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.HAIR, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.CHEEK, includeLockedContent, excluded, category);
        // A failed roll leaves the glasses slot untouched; it does not take glasses off.
        if (Rng.Value < randomProbabilityHaveGlasses)
            Draw(AvatarRepository.AvatarPartEnum.GLASSES, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER, includeLockedContent, excluded, category);
        Draw(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, includeLockedContent, excluded, category);
    }

    /// <summary>
    /// Picks one part for a slot and puts it on, unless the slot is excluded, does not suit the
    /// avatar or has nothing to offer.
    /// </summary>
    private void Draw(
        AvatarRepository.AvatarPartEnum slot,
        bool includeLockedContent,
        IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded,
        SeasonCategory? category
    )
    {
        if (excluded.Contains(slot))
            return;
        // Kids and avatars of gender 0 get no facial hair drawn.
        if (
            slot == AvatarRepository.AvatarPartEnum.FACIAL_HAIR
            && (kindOfAvatar != FamilyMember.Kind.ADULT || genderId == "0")
        )
            return;

        int gender = GetGender();
        // A season that returns null for this slot falls back to the standard parts. An empty list
        // does not; it ends at the check below and the slot stays as it is.
        var parts = category is { } season
            ? repo.GetAvailableParts(kindOfAvatar, gender, slot, includeLockedContent, season)
                ?? repo.GetAvailableParts(kindOfAvatar, gender, slot, includeLockedContent, SeasonCategory.Standard)
            : repo.GetAvailableParts(kindOfAvatar, gender, slot, includeLockedContent);
        if (parts is null || parts.Count == 0)
            return;

        var part = Rng.Pick(parts);
        // Gender 0 is not drawn bald while another style is on offer. The check comes first
        // because the loop below would never end on a list holding nothing but NO_HAIR.
        if (slot == AvatarRepository.AvatarPartEnum.HAIR && genderId == "0" && HasOtherThan(parts, NO_HAIR))
        {
            while (part.id == NO_HAIR)
                part = Rng.Pick(parts);
        }
        SwapPart(slot, part);
    }

    private static bool HasOtherThan(IReadOnlyList<AvatarPart> parts, string id)
    {
        foreach (var part in parts)
        {
            if (part.id != id)
                return true;
        }
        return false;
    }

    /// <summary>One body colour for both clothes and hood, and a colour from its own palette for each other region.</summary>
    public void RandomizeColorsPalette(IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded)
    {
        // Picked once and used twice, so that clothes and hood match.
        if (repo.bodyColors.Count > 0)
        {
            var clothes = Rng.Pick(repo.bodyColors);
            SwapColor(AvatarRepository.AvatarPartEnum.BODY, clothes, excluded);
            SwapColor(AvatarRepository.AvatarPartEnum.HEAD, clothes, excluded);
        }
        SwapRandomColor(AvatarRepository.AvatarPartEnum.FACE, repo.faceColors, excluded);
        SwapRandomColor(AvatarRepository.AvatarPartEnum.EYE, repo.eyeColors, excluded);
        SwapRandomColor(AvatarRepository.AvatarPartEnum.NOSE, repo.noseColors, excluded);
        if (kindOfAvatar == FamilyMember.Kind.ADULT)
            SwapRandomColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, repo.facialHairColors, excluded);
        var main = repo.GetHairColors();
        var second = repo.GetSecondHairColors();
        if (main.Count > 0)
        {
            // One index for both lists keeps each hair colour with its own streak colour; a second
            // list shorter than the first would be read past its end.
            int index = Rng.Range(0, main.Count);
            SwapColor(AvatarRepository.AvatarPartEnum.HAIR, main[index], second[index], excluded);
        }
    }

    private void SwapRandomColor(
        AvatarRepository.AvatarPartEnum slot,
        List<Color> palette,
        IReadOnlySet<AvatarRepository.AvatarPartEnum> excluded
    )
    {
        // Guards the pick, as an empty palette has nothing to choose from; the slot then keeps its
        // colour.
        if (palette.Count > 0)
            SwapColor(slot, Rng.Pick(palette), excluded);
    }
}
