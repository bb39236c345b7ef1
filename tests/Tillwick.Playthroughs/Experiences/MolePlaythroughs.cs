/*
 * Drives the mole game by pointer, keyboard and clock, and checks its slots, avatars and posted
 * sounds. Two playthroughs share ARound and differ in the window, whose name also prefixes their
 * screenshots. ARound loads the game from the home, checks when the first six moles arrive and
 * hands over to PlayARound, which counts on six occupied slots and checks for six again after its
 * fling. Another playthrough leaves by the Escape key instead of the back button.
 */
using Tillwick.App.Navigation;
using Tillwick.Experiences.Mole;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Plays a round of the mole game from the home: the moles pop up and the columns sing, a tap changes a mole's
/// sound, a drop swaps two moles, a fling brings a new one, the sun changes the tempo; then back to the home.
/// </summary>
public static class MolePlaythroughs
{
    [Playthrough("mole-round", Scene = "Home")]
    public static Task ARoundOnAWideWindow(Player play) => ARound(play, "wide");

    /// <summary>
    /// The resize comes before ARound loads the game, so the mole scene starts on the 4:3 window.
    /// </summary>
    [Playthrough("mole-round-4x3", Scene = "Home")]
    public static async Task ARoundOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await ARound(play, "4x3");
    }

    private static async Task ARound(Player play, string window)
    {
        await play.UntilScene("Home");
        // The scene's name is not enough: the manager must also have finished loading and hold
        // HOME as its current scene before it is asked for another. A null manager keeps the wait
        // going.
        await play.Until(() =>
            ScenesManager.GetInstance() is { isLoading: false } scenes
            && scenes.GetCurrentScene() == ScenesManager.Scenes.HOME
        );
        play.Step("the home opens the mole game");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.MOLE_EXPERIENCE);
        await play.UntilScene("MoleExperience");
        var game = await play.UntilFound<MoleGame>();

        play.Step("four moles pop up before the music starts, then two more");
        await play.Until(() => game.initialized, 4f);
        play.ExpectEqual(4, game.GetOccupiedSlots().Count);
        // The range leaves more room after 1.4 s than before it, since a polled wait can notice
        // the flag late but not early.
        play.Expect(Time.SinceSceneLoad is > 1.35f and < 1.6f, "the music starts with the fourth mole, at 1.4 s");
        await play.Seconds(0.2f);
        play.Shot($"{window}-four");
        await play.Until(() => game.GetOccupiedSlots().Count == 6, 4f);
        play.Expect(Time.SinceSceneLoad is > 3.75f and < 4.0f, "the sixth mole comes at 3.8 s");
        await play.Seconds(0.8f);
        play.Shot($"{window}-six");

        await PlayARound(play, game, window);

        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>
    /// What a child does with six moles up, as often as it likes: listens to a lap, taps one, swaps two, flings one
    /// away and taps the sun.
    /// </summary>
    internal static async Task PlayARound(Player play, MoleGame game, string window)
    {
        play.Step("the playhead sings each column in turn");
        int sung = Sung();
        // The current tempo's entry in lapsTime is the length of one lap, so the wait covers a
        // full turn of the playhead even when an earlier round left another tempo.
        await play.Seconds(game.lapsTime[game.currLapTimeIndex]);
        play.Expect(Sung() > sung, "the moles sang as their columns came round");

        play.Step("a tap on a mole changes its sound");
        var mole = game.GetOccupiedSlots()[0].GetCurrentAvatar()!;
        // The mole has to be at rest before its position is read, or the click would land where it
        // no longer is.
        await play.Until(() => !mole.repositioning);
        int index = mole.soundIndex;
        await play.ClickWorld(mole.Transform.Position.XY + new Vector2(0f, 0.8f));
        await play.Frames(2);
        // The index wraps round: with five sounds, a mole on 4 goes to 0.
        play.ExpectEqual((index + 1) % mole.GetSoundsCount(), mole.soundIndex);
        await play.Seconds(0.15f);
        play.Shot($"{window}-tap");

        play.Step("a mole dropped gently on another's hole swaps with it");
        // The first and last occupied slots serve as the pair, and both avatars are kept before
        // the drag because the slots' contents are what it changes.
        var taken = game.GetOccupiedSlots();
        var from = taken[0];
        var to = taken[^1];
        var first = from.GetCurrentAvatar()!;
        var second = to.GetCurrentAvatar()!;
        await play.DragWorld(
            first.Transform.Position.XY + new Vector2(0f, 0.8f),
            to.Transform.Position.XY + new Vector2(0f, 0.8f),
            1.2f
        );
        await play.Frames(2);
        play.Expect(to.GetCurrentAvatar() == first && from.GetCurrentAvatar() == second, "the two moles swapped holes");
        await play.Until(() => !first.repositioning && !second.repositioning, 3f);
        play.Shot($"{window}-swapped");

        play.Step("a fling sends a mole flying and a new one pops up in its place");
        var flung = game.GetOccupiedSlots()[0].GetCurrentAvatar()!;
        // The count carries over from earlier rounds, so it is read before the fling and compared
        // as a difference.
        int tosses = Audio.PostCount(BaseMoleAvatar.TossSound);
        var start = flung.Transform.Position.XY + new Vector2(0f, 0.8f);
        // About 7.2 world units in 0.05 s, against 1.2 s for the swap above: the speed is what
        // makes this a fling and not a gentle drop.
        await play.DragWorld(start, start + new Vector2(6f, 4f), 0.05f);
        await play.Frames(2);
        play.Expect(flung.dropped, "the mole flies");
        play.ExpectEqual(tosses + 1, Audio.PostCount(BaseMoleAvatar.TossSound));
        await play.Seconds(0.2f);
        play.Shot($"{window}-flung");
        // Six occupied slots mean a replacement only once the flung mole is gone, so its end is
        // awaited before they are counted.
        await play.Until(() => !flung.IsAlive, 5f);
        await play.Frames(2);
        play.ExpectEqual(6, game.GetOccupiedSlots().Count);

        play.Step("the sun changes the tempo, and round again");
        int tempo = game.currLapTimeIndex;
        await play.Click("Sun");
        await play.Frames(2);
        play.ExpectEqual((tempo + 1) % game.lapsTime.Count, game.currLapTimeIndex);
        await play.Seconds(0.3f);
        play.Shot($"{window}-sun");
    }

    [Playthrough("mole-escape", Scene = "Home")]
    public static async Task EscapeReturnsToTheHome(Player play)
    {
        await play.Until(() =>
            ScenesManager.GetInstance() is { isLoading: false } scenes
            && scenes.GetCurrentScene() == ScenesManager.Scenes.HOME
        );
        play.Step("Escape leaves the mole game for the home");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.MOLE_EXPERIENCE);
        await play.UntilScene("MoleExperience");
        await play.UntilFound<MoleGame>();
        // Escape is pressed as soon as the game is found, without waiting for it to be
        // initialized.
        await play.Press(Key.Escape);
        await play.UntilScene("Home");
    }

    /// <summary>
    /// Adds up the posts of the names in MoleSounds since counting began, so a caller needs two
    /// readings to tell whether anything sang in between.
    /// </summary>
    private static int Sung()
    {
        int count = 0;
        foreach (var name in MoleSounds)
            count += Audio.PostCount(name);
        return count;
    }

    /// <summary>
    /// A mole singing under a name missing from this list adds nothing to Sung, so a new singing
    /// sound belongs here too.
    /// </summary>
    private static readonly string[] MoleSounds =
    [
        "mole_boop",
        "mole_ding",
        "mole_la",
        "mole_pom",
        "mole_kid_la",
        "mole_kid_ee",
        "mole_kid_oo",
        "mole_woman_la",
        "mole_woman_oo",
        "mole_man_la",
        "mole_man_oo",
    ];
}
