/*
 * Plays through the beat box scene and checks its timing, sounds and backdrops. TheShow follows
 * the curtain, then hands over to StartTheBeat and TapEveryone, which must run in that order
 * because the second expects the family to be in already. Sounds are checked by comparing post
 * counts before and after a tap. A separate scenario enters from another scene and leaves by the
 * back button and by Escape.
 */
using Tillwick.App.Navigation;
using Tillwick.Experiences.BeatBox;
using Tillwick.Family.Avatars.Display;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Plays the beat box as a child would: the curtain lifts, a tap on the leader starts the beat and brings the others
/// in, and every tap changes the backdrop; then leaves it by the back button and by Escape.
/// </summary>
public static class BeatBoxPlaythroughs
{
    /// <summary>
    /// Has to agree with the time the game takes to lift the curtain: the halfway check falls at
    /// 1.5 s, and the end must come between 3 and 3.2 s.
    /// </summary>
    private const float CurtainSeconds = 3f;

    /// <summary>A tap lands on the body, well inside the avatar's collider.</summary>
    private static readonly Vector2 BodyOffset = new(0f, 1.4f);

    [Playthrough("beatbox-show", Scene = "BeatBoxExperience")]
    public static Task TheShowOnAWideWindow(Player play) => TheShow(play, "wide");

    [Playthrough("beatbox-show-4x3", Scene = "BeatBoxExperience")]
    public static async Task TheShowOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await TheShow(play, "4x3");
    }

    private static async Task TheShow(Player play, string window)
    {
        var box = await play.UntilFound<BeatBoxMinigame>();
        // Unscaled time is taken as soon as the minigame is found, and the curtain checks below
        // measure from here.
        float opened = Time.UnscaledNow;

        play.Step("the curtain covers the stage, and the leader waits at the back");
        await play.Frames(2);
        play.Expect(box.blackCurtainImg.Color.A > 0.9f);
        play.Shot($"{window}-curtain");

        play.Step("halfway, the curtain is half gone and the leader is on the way to the front");
        await play.Until(() => Time.UnscaledNow - opened >= CurtainSeconds / 2f);
        // An even fade would stand near 0.5 here; the wide band leaves room for easing and for a
        // late frame.
        play.Expect(box.blackCurtainImg.Color.A is > 0.3f and < 0.7f);
        play.Shot($"{window}-lifting");

        play.Step("after three seconds the curtain has lifted and the leader stands at the front");
        await play.Until(() => box.CurtainLifted, 5f);
        play.Expect(Time.UnscaledNow - opened is >= CurtainSeconds and < CurtainSeconds + 0.2f);
        play.ExpectEqual(0f, box.blackCurtainImg.Color.A);
        // Index 0 is the leader in each of the box's arrays, and the other members follow from 1.
        play.Expect(
            Vector3.Distance(box.familyMembersTransform[0].LocalPosition, box.beatBoxMasterLocalPosition) < 0.001f
        );
        var master = box.bipedAvatarArts[0]!;
        play.Expect(master.IsAlive);
        // The data, the member list and the avatar on stage must agree on who leads.
        play.Expect(box.membersData[0] is { } leader && leader == box.fMembers[0] && leader.kind == master.GetKind());
        play.Shot($"{window}-lifted");

        await StartTheBeat(play, box, window);
        await TapEveryone(play, box, window);
    }

    /// <summary>The leader's first tap, once the curtain has lifted, starts the beat and brings the family in.</summary>
    internal static async Task StartTheBeat(Player play, BeatBoxMinigame box, string window)
    {
        // Returns at once when TheShow has already waited, and lets other callers start here with
        // the curtain still down.
        await play.Until(() => box.CurtainLifted, 5f);
        var master = box.bipedAvatarArts[0]!;
        play.Step("a tap on the leader starts the beat, brings the others in and changes the backdrop");
        // Post counts are running totals, so the value before the tap is kept and only the
        // difference is checked.
        int beats = Audio.PostCount(BeatBoxMinigame.BaseSound);
        var backdrop = box.CurrentBackground;
        await TapOn(play, master);
        await play.Until(() => box.started);
        play.ExpectEqual(beats + 1, Audio.PostCount(BeatBoxMinigame.BaseSound));
        play.Expect(box.CurrentBackground != backdrop);
        play.ExpectEqual("false", Audio.GetSwitch(BeatBoxMinigame.GrooveHeld, box.SceneObject));
        await play.Seconds(1.5f);
        play.Shot($"{window}-coming-in");
        // FamilyIn has to be true before TapEveryone may run. The group must then rest at exactly
        // 0, not merely near it.
        await play.Until(() => box.FamilyIn, 5f);
        play.ExpectEqual(0f, box.familyGroupTransform.LocalPosition.X);
        for (int slot = 1; slot < BeatBoxMinigame.FAMILY_MEMBERS; slot++)
            play.Expect(box.bipedAvatarArts[slot].IsAlive);
        await play.Seconds(0.3f);
        play.Shot($"{window}-all-in");
    }

    /// <summary>
    /// With the family in, each tap on one of the four changes the backdrop and plays a voice, and the leader's plays
    /// the beat again without starting over: a round a child plays as long as it likes.
    /// </summary>
    internal static async Task TapEveryone(Player play, BeatBoxMinigame box, string window)
    {
        var master = box.bipedAvatarArts[0]!;
        int beats = Audio.PostCount(BeatBoxMinigame.BaseSound);
        play.Step("each tap on one of the four changes the backdrop, never to the one before, and plays their voice");
        // Starts at 1 because slot 0 is the leader, whose tap plays the beat instead of a voice
        // and is tried after the loop.
        for (int slot = 1; slot < BeatBoxMinigame.FAMILY_MEMBERS; slot++)
        {
            // Taken afresh for each tap, since the backdrop only has to differ from the one just
            // before it; an earlier one may come back.
            int before = box.backgroundIndex;
            int voices = VoicesPosted();
            await TapOn(play, box.bipedAvatarArts[slot]!);
            await play.Frames(2);
            play.Expect(box.backgroundIndex != before);
            play.ExpectEqual(voices + 1, VoicesPosted());
            // A member's tap must leave the beat alone, so this count stays the same through the
            // whole loop.
            play.ExpectEqual(beats, Audio.PostCount(BeatBoxMinigame.BaseSound));
            await play.Seconds(0.25f);
            play.Shot($"{window}-tap-{slot}");
            await play.Seconds(0.6f);
        }

        play.Step("a later tap on the leader plays the beat again without starting over");
        await TapOn(play, master);
        await play.Frames(2);
        play.ExpectEqual(beats + 1, Audio.PostCount(BeatBoxMinigame.BaseSound));
        // Starting over would bring the family in again and move the group away from 0.
        play.Expect(box.familyGroupTransform.LocalPosition.X == 0f);
    }

    [Playthrough("beatbox-back", Scene = "ToolkitYard")]
    public static async Task BackAndEscapeReturnToWhereTheChildCameFrom(Player play)
    {
        // The pattern also fails while there is no manager yet, so this waits for the manager to
        // exist, finish loading and report the yard as current.
        await play.Until(() =>
            ScenesManager.GetInstance() is { isLoading: false } scenes
            && scenes.GetCurrentScene() == ScenesManager.Scenes.TOOLKIT_YARD
        );
        play.Step("the beat box opens from another scene, as the home opens it");
        // Going through the manager from the yard gives the back button a scene to return to, and
        // both ways out must lead there.
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.BEAT_BOX_EXPERIENCE);
        await play.UntilScene("BeatBoxExperience");
        // The scene's name alone does not show that the minigame is there, so its component is
        // awaited before leaving.
        await play.UntilFound<BeatBoxMinigame>();
        await play.Click("Screen/Back");
        await play.UntilScene("ToolkitYard");

        play.Step("Escape goes back as well");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.BEAT_BOX_EXPERIENCE);
        await play.UntilScene("BeatBoxExperience");
        await play.UntilFound<BeatBoxMinigame>();
        await play.Press(Key.Escape);
        await play.UntilScene("ToolkitYard");
    }

    /// <summary>
    /// The offset grows with the avatar: at a scale of 0.5 the tap lands 0.7 above its position
    /// instead of 1.4, and so stays on the body.
    /// </summary>
    private static Task TapOn(Player play, BipedAvatarArt avatar) =>
        play.ClickWorld(avatar.Transform.Position.XY + BodyOffset * avatar.Transform.WorldScale.Y);

    /// <summary>
    /// Which sound is posted depends on the member, so the three counts are summed: one tap raises
    /// the total by 1 whoever was tapped.
    /// </summary>
    private static int VoicesPosted() =>
        Audio.PostCount("sfx_familymember_beatbox_kid")
        + Audio.PostCount("sfx_familymember_beatbox_woman")
        + Audio.PostCount("sfx_familymember_beatbox_man");
}
