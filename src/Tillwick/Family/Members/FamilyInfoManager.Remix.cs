/*
 * Re-rolls avatar parts of the created members from the lists in avatarRemixPartsRepo.
 * RemixFamilyIfApplicable guards the work with the version stored in the family record, then
 * queues an update for each created member. RemixFamilyAvatars decodes each member's seed, draws
 * one option and writes the seed back; RemixParts offers the slots for the member's kind, and
 * ShouldRemixPart decides which of them the option touches.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Avatars.Seeds;
using Slot = Tillwick.Family.Avatars.Catalogue.AvatarRepository.AvatarPartEnum;

namespace Tillwick.Family.Members;

public sealed partial class FamilyInfoManager
{
    /// <summary>Which parts a remix changes.</summary>
    public enum RemixOption
    {
        HOODIE_ONLY = 0,
        TOP_ACCESSORY_ONLY = 1,
        SIDE_ACCESORY_ONLY = 2,
        GLASSES = 3,
        MOUTH = 4,
        EYES = 5,
        /// <summary>
        /// REMIX_ALL lets every slot through, and LENGTH is only the upper bound for the random
        /// draw, so new options belong before LENGTH.
        /// </summary>
        REMIX_ALL = 6,
        LENGTH = 7,
    }

    /// <summary>The extra parts that a remix draws from.</summary>
    [Authored]
    public AdditionalRepo? avatarRemixPartsRepo;

    /// <summary>A member's look, handed on unread to whoever imports it; none for an id that names nobody.</summary>
    public AvatarArtData? GetArtDataFromMember(int id) =>
        GetMember(id) is { } member ? new AvatarArtData(member.kind, member.avatarSeed, member.gender) : null;

    public static bool ShouldRemixPart(Slot slot, RemixOption option) =>
        option == RemixOption.REMIX_ALL
        || (slot, option) switch
        {
            (Slot.HEAD, RemixOption.HOODIE_ONLY) => true,
            (Slot.HEAD_ACC_TOP_CENTER, RemixOption.TOP_ACCESSORY_ONLY) => true,
            (Slot.HEAD_ACC_TOP_SIDE, RemixOption.SIDE_ACCESORY_ONLY) => true,
            (Slot.GLASSES, RemixOption.GLASSES) => true,
            (Slot.MOUTH, RemixOption.MOUTH) => true,
            (Slot.EYE, RemixOption.EYES) => true,
            _ => false,
        };

    public static void RemixAvatarPart<T>(AvatarArtData data, RemixOption option, Slot slot, IReadOnlyList<T> parts)
        where T : AvatarPart
    {
        // An empty list leaves the member's present part in place, and it also keeps the index
        // draw from running on an empty range.
        if (ShouldRemixPart(slot, option) && parts.Count > 0)
            data.SetPartId(slot, parts[Rng.Range(0, parts.Count)].id);
    }

    /// <summary>Re-rolls some parts of every created member once per version of the app.</summary>
    public void RemixFamilyIfApplicable()
    {
        // An empty family returns without storing the version, so members added later can still be
        // remixed under the same version.
        if (memento.members.Count == 0 || memento.lastVersionRemixed == ProjectConfig.APP_VERSION)
            return;

        RemixFamilyAvatars(memento);
        foreach (var member in memento.members)
            UpdateRemoteMember(member);
    }

    public void RemixFamilyAvatars(Memento family)
    {
        Log.i("Remixing family avatars.");
        // Stored before the loop, so a member whose seed cannot be read is skipped and not tried
        // again until the version changes.
        family.lastVersionRemixed = ProjectConfig.APP_VERSION;
        foreach (var member in family.members)
        {
            AvatarArtData data;
            try
            {
                data = new AvatarArtData(member.avatarSeed ?? "");
            }
            catch (AvatarSeedException failure)
            {
                Log.w("The look of member {0} cannot be remixed: {1}", member.id, failure.Message);
                continue;
            }

            // The upper bound is exclusive, as in the index draws, so the result lies between 0
            // and 6 and LENGTH itself is not drawn. Each member gets a separate draw.
            var option = (RemixOption)Rng.Range(0, (int)RemixOption.LENGTH);
            if (avatarRemixPartsRepo is { } repo)
                RemixParts(data, option, member.kind, repo);
            member.avatarSeed = data.GetSeed();
        }
    }

    private static void RemixParts(AvatarArtData data, RemixOption option, FamilyMember.Kind kind, AdditionalRepo repo)
    {
        // Only kids and adults have part lists here; babies and pets match no case and keep their
        // parts.
        switch (kind)
        {
            case FamilyMember.Kind.KID:
                // The six calls offer one slot each. With GLASSES drawn only the glasses call
                // changes the data, while with REMIX_ALL all six may.
                RemixAvatarPart(data, option, Slot.HEAD_ACC_TOP_CENTER, repo.kidHeadAccTopCenters);
                RemixAvatarPart(data, option, Slot.HEAD_ACC_TOP_SIDE, repo.kidHeadAccTopSides);
                RemixAvatarPart(data, option, Slot.GLASSES, repo.kidGlasses);
                RemixAvatarPart(data, option, Slot.HEAD, repo.kidHeads);
                RemixAvatarPart(data, option, Slot.MOUTH, repo.kidMouths);
                RemixAvatarPart(data, option, Slot.EYE, repo.kidEyes);
                break;
            case FamilyMember.Kind.ADULT:
                RemixAvatarPart(data, option, Slot.HEAD_ACC_TOP_CENTER, repo.adultHeadAccTopCenters);
                RemixAvatarPart(data, option, Slot.HEAD_ACC_TOP_SIDE, repo.adultHeadAccTopSides);
                RemixAvatarPart(data, option, Slot.GLASSES, repo.adultGlasses);
                RemixAvatarPart(data, option, Slot.HEAD, repo.adultHeads);
                RemixAvatarPart(data, option, Slot.MOUTH, repo.adultMouths);
                RemixAvatarPart(data, option, Slot.EYE, repo.adultEyes);
                break;
        }
    }
}
