/*
 * Builds dressed avatars for routine scenes. Spawn picks a prefab by kind, has Dress apply the
 * seed or a random look, then sets the controller, if given, and switches animation on. It returns
 * null without a catalogue or an art component, so callers must check. UntilFamilyReady lets a
 * routine wait for the family data before reading members.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Routines;

/// <summary>Places a family member's avatar in a routine scene, dressed from the member's seed and moved by the scene's controller.</summary>
public static class RoutineAvatars
{
    public static BipedAvatarArt? Spawn(
        FamilyMember member,
        Transform parent,
        AnimatorController? controller,
        FamilyMember.Kind? shownAs = null
    )
    {
        if (AvatarRepository.GetInstance() is not { } catalogue)
            return null;
        // The override changes only which prefab is used; seed and gender still come from the
        // member.
        var kind = shownAs ?? member.kind;
        if (kind is not (FamilyMember.Kind.KID or FamilyMember.Kind.ADULT))
            kind = FamilyMember.Kind.KID;
        var art = catalogue.GetAvatarPrefab(kind).Spawn(parent).Get<BipedAvatarArt>();
        if (art is null)
            return null;
        Dress(art, member.avatarSeed, member.gender);
        if (controller is not null)
            art.SetAnimator(controller);
        art.ToggleAnimationController(true);
        return art;
    }

    public static void Dress(BipedAvatarArt art, string? seed, int gender)
    {
        try
        {
            // A null or empty seed skips the import and gets a random look without locked content,
            // as a rejected seed does below.
            if (seed is { Length: > 0 })
                art.Import(seed, gender);
            else
                art.RandomizeAvatar(includeLockedContent: false);
        }
        catch (AvatarSeedException failure)
        {
            Log.w("A seed the routine cannot show, so a random look stands in.\n{0}", failure.Message);
            art.RandomizeAvatar(includeLockedContent: false);
        }
    }

    /// <summary>Waits, an end of frame at a time, until the family has its data.</summary>
    public static IEnumerator<Wait> UntilFamilyReady()
    {
        // A null manager does not match this pattern, so the wait then ends at once instead of
        // looping forever.
        while (FamilyInfoManager.GetInstance() is { familyInfoInitReady: false })
            yield return Wait.EndOfFrame;
    }
}
