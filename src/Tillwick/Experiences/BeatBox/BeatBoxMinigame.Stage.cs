/*
 * Fills the beat box's stage and runs its timed movements as routines that step once a frame.
 * Opening sets backdrop, sound and avatars before it lifts the curtain; the first tap on slot 0
 * starts BringFamilyIn, and each accepted tap starts WhiteFlash. FillSlots fills the per-slot
 * arrays that the tap handlers read, index 0 for the master and 1 to 4 for the audience. The three
 * movements run on unscaled time, and a duration of zero or less takes them to their end without a
 * wait.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.BeatBox;

/// <summary>The opening, the curtain, the audience's entrance and the flash.</summary>
public sealed partial class BeatBoxMinigame
{
    private IEnumerator<Wait> Opening()
    {
        // The shuffle is what varies the first backdrop, since backgroundIndex is not drawn here;
        // later taps index the same shuffled list.
        Rng.Shuffle(backgroundPrefabs);
        if (backgroundPrefabs.Count > 0)
            ShowBackground(backgroundIndex);
        StartLoops();
        FillSlots();
        yield return Wait.For(LiftCurtain());
    }

    private void StartLoops()
    {
        // Set before the loops are posted, so that the groove starts out silent; StartGroove turns
        // the switch over.
        Audio.SetSwitch(GrooveHeld, "true", SceneObject);
        foreach (var loop in loops)
            Audio.Post(loop, SceneObject);
    }

    private void FillSlots()
    {
        // Without a family fMembers stays as it was, at first an empty list, for which Choose
        // returns only nulls.
        if (FamilyInfoManager.GetInstance() is { } family)
            fMembers = family.GetMembers();
        else
            Log.w("The beat box found no family; its stage is filled with strangers.");

        var cast = BeatBoxCast.Choose(fMembers, FAMILY_MEMBERS);
        var catalogue = AvatarRepository.GetInstance();
        for (int i = 0; i < FAMILY_MEMBERS; i++)
        {
            membersData[i] = cast[i];
            sparkles[i] = familyMembersTransform[i].GetInChildren<ParticleEmitter>();
            // With no catalogue the slot's avatar and animator stay null, which the tap handlers
            // allow for.
            if (catalogue is not null)
                bipedAvatarArts[i] = SpawnAvatar(catalogue, i, cast[i]);
        }
    }

    private BipedAvatarArt? SpawnAvatar(AvatarRepository catalogue, int slot, FamilyMember? member)
    {
        // A slot without a member becomes an adult or a kid at even odds.
        var kind = member?.kind ?? (Rng.Value >= 0.5f ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID);
        var avatar = catalogue.GetAvatarPrefab(kind).Spawn(familyMembersTransform[slot]).Get<BipedAvatarArt>();
        if (avatar is null)
        {
            Log.e("The avatar template of a {0} has no biped art.", kind);
            return null;
        }

        bool adult = kind == FamilyMember.Kind.ADULT;
        avatar.SetAnimator(
            slot == 0
                ? adult
                    ? adultBeatBoxMasterAnimator
                    : kidBeatBoxMasterAnimator
                : adult
                    ? adultAnimator
                    : kidAnimator
        );
        // Slot 0 gets 4 and slot 4 gets 0, so that no two avatars share a depth.
        avatar.zPosition = FAMILY_MEMBERS - 1 - slot;
        audienceAnimators[slot] = avatar.GetAnimator();
        Dress(avatar, member);
        avatar.ToggleAnimationController(true);
        int id = slot;
        avatar.SetOnTapBehaviour(() => MemberClicked(id));
        return avatar;
    }

    private static void Dress(BipedAvatarArt avatar, FamilyMember? member)
    {
        if (member is { avatarSeed: { Length: > 0 } seed })
        {
            try
            {
                avatar.Import(seed, member.gender);
                return;
            }
            catch (AvatarSeedException failure)
            {
                Log.w(
                    "{0} has a seed the avatar cannot show, so a random look stands in.\n{1}",
                    member,
                    failure.Message
                );
            }
        }
        // Reached with no member, with a null or empty seed, or after a failed import.
        avatar.RandomizeAvatar(includeLockedContent: false);
    }

    private IEnumerator<Wait> LiftCurtain()
    {
        var master = familyMembersTransform[0];
        var origin = master.LocalPosition;
        float start = Time.UnscaledNow;
        float t = 0f;
        while (t < 1f)
        {
            // With the default 3 seconds, 1.5 seconds in gives t = 0.5: the curtain is half clear
            // and the master halfway to his mark.
            t = liftCurtainTime > 0f ? Math.Clamp((Time.UnscaledNow - start) / liftCurtainTime, 0f, 1f) : 1f;
            blackCurtainImg.Color = blackCurtainImg.Color.WithAlpha(1f - t);
            master.LocalPosition = Vector3.Lerp(origin, beatBoxMasterLocalPosition, t);
            if (t < 1f)
                yield return Wait.NextFrame;
        }
        blackCurtainImg.Color = blackCurtainImg.Color.WithAlpha(0f);
        // Released only once the fade is over, so the curtain does not give up the pointer while
        // it is still lifting.
        blackCurtainImg.CatchesPointer = false;
        master.LocalPosition = beatBoxMasterLocalPosition;
        audienceAnimators[0]?.SetTrigger(EnteredHash);
        CurtainLifted = true;
    }

    private IEnumerator<Wait> BringFamilyIn()
    {
        var origin = familyGroupTransform.LocalPosition;
        float start = Time.UnscaledNow;
        float t = 0f;
        while (t < 1f)
        {
            t = bringFamilyInTime > 0f ? Math.Clamp((Time.UnscaledNow - start) / bringFamilyInTime, 0f, 1f) : 1f;
            // Only X moves, to 0; the group keeps its own height and depth.
            familyGroupTransform.LocalPosition = origin with { X = float.Lerp(origin.X, 0f, t) };
            if (t < 1f)
                yield return Wait.NextFrame;
        }
        // The audience enters only after the slide ends; slot 0 is left out because LiftCurtain
        // has already triggered it.
        for (int i = 1; i < FAMILY_MEMBERS; i++)
            audienceAnimators[i]?.SetTrigger(EnteredHash);
        FamilyIn = true;
    }

    /// <summary>
    /// MemberClicked stops a running flash before it starts another, so that two do not write the
    /// same colour. With the default 0.5 seconds, 0.1 seconds in gives an alpha of 0.8.
    /// </summary>
    private IEnumerator<Wait> WhiteFlash()
    {
        float start = Time.UnscaledNow;
        float t = 0f;
        while (t < 1f)
        {
            t = whiteFlashTime > 0f ? Math.Clamp((Time.UnscaledNow - start) / whiteFlashTime, 0f, 1f) : 1f;
            whiteBackgroundSpr.Color = Color.White.WithAlpha(1f - t);
            if (t < 1f)
                yield return Wait.NextFrame;
        }
    }
}
