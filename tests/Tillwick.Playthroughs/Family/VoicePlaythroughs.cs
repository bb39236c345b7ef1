/*
 * Plays member sounds and layered sounds through SFXManager, then counts the audio events posted
 * under each resolved name. The counts are read after all the calls of a group, so each expected
 * number is a sum over several of them.
 */
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>The sounds that speak in a member's voice.</summary>
internal static class VoicePlaythroughs
{
    [Playthrough("family-voices", Scene = "Developer")]
    public static async Task EachMemberCheersInTheirOwnVoice(Player play)
    {
        await play.UntilText("Ready");
        var sounds = SFXManager.GetInstance()!;

        sounds.PlayMemberSfx(FamilyMember.Kind.KID, 0, "voiceover_avatar_created");
        sounds.PlayMemberSfx(FamilyMember.Kind.BABY, 2, "voiceover_avatar_created");
        sounds.PlayMemberSfx(FamilyMember.Kind.ADULT, 1, "voiceover_avatar_created");
        play.Step("A gender that is none of the three keeps the voice heard last");
        // Gender 9 matches no voice, so the adult male of the call before is used again although a
        // kid is asked for. That is why his count below is 2 and the kid's stays at 1.
        sounds.PlayMemberSfx(FamilyMember.Kind.KID, 9, "voiceover_avatar_created");
        play.Step("A key that is no voice plays nothing");
        sounds.PlayMemberSfx(FamilyMember.Kind.KID, 0, "any_tap");
        await play.Frames(2);

        play.ExpectEqual(1, Audio.PostCount("voiceover_avatar_created_kid_female"));
        // The baby's call lands here: a baby speaks with the kid's voice, and gender 2 gives the
        // "other" one.
        play.ExpectEqual(1, Audio.PostCount("voiceover_avatar_created_kid_other"));
        play.ExpectEqual(2, Audio.PostCount("voiceover_avatar_created_adult_male"));
        play.ExpectEqual(0, Audio.PostCount("sfx_ui_touch") + Audio.PostCount("sfx_tick"));

        play.Step("Each changed feature climbs a step of its scale, and goes round");
        for (var change = 0; change < 5; change++)
            sounds.PlayInLayer("sfx_avatareditor_feature");
        await play.Frames(2);
        // Five plays over four steps run 1, 2, 3, 4, 1, so the first is heard twice and the fourth
        // once.
        play.ExpectEqual(2, Audio.PostCount("sfx_avatareditor_feature_1"));
        play.ExpectEqual(1, Audio.PostCount("sfx_avatareditor_feature_4"));
    }
}
