using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Playback;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The kept mid-game farm, reached as a player reaches it, plays its intro again with nothing in its way.</summary>
internal static class KeptSaveHintPlaythroughs
{
    private const float IntroWatch = 60f;
    private const float Poll = 0.25f;

    [Playthrough("shell-mid-game-intro-hints")]
    public static Task NoLessonAsksForWhatTheIntroHolds(Player play) =>
        MidGamePlaythroughs.RestartFromTheKeptSave(play, WatchTheIntro);

    // The farm was saved with its to-do list lesson under way. The intro holds the list's button, so that lesson's
    // hint must wait until the intro is over, through its cutscenes and its first steps alike.
    private static async Task WatchTheIntro(Player play)
    {
        await Farmer.ReachTheSlots(play);
        // Chosen by key, the farm is played by key, and its intro's first step asks for a walk with the keys.
        await play.Press(Key.Enter);
        await play.Until(() => CutsceneManager.IsPlayingCutscene, 30f);
        play.Expect(!TutorialManager.IsTutorialComplete(), "the kept farm plays its intro again");
        play.Expect(!FarmingInputManager.IsMouseMode, "a farm chosen by key is played by key");
        for (var waited = 0f; !play.Sees("Stretch your legs! Walk with"); waited += Poll)
        {
            play.Expect(waited < IntroWatch, "the intro comes to its first step");
            var asked = play.Sees("to-do list") || play.Sees("see what to do");
            if (asked)
                play.Shot("lesson-hint");
            play.Expect(!asked, $"no to-do list hint {waited:0.0} s into the intro, while its button does nothing");
            await play.Seconds(Poll);
        }
        play.Shot("intro-hint");
    }
}
