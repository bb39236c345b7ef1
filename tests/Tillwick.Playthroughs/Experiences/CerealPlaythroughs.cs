/*
 * Plays the cereal spelling game with mouse clicks and drags in world space, reading the game's
 * own state to know what to pick and when. SpellAWord first has PickEveryLetter choose the letters
 * from the bowl, then PlaceEveryLetter drag them to their slots, and then waits for
 * readyToRestart. NextWord must come after it, as it presses restart on a finished word. The two
 * entry points differ in window size and in the prefix of their screenshots.
 */
using Tillwick.Experiences.Letters;
using Tillwick.Family.Avatars.Display;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Spells a family word in cereal as a child would: picks each letter in the bowl, drags the letters onto their
/// places, watches the member appear as the camera pulls back, and asks for another word.
/// </summary>
public static class CerealPlaythroughs
{
    /// <summary>
    /// Both sizes are compared exactly, so the camera's zoom has to end on these very values and
    /// not merely near them.
    /// </summary>
    private const float StartSize = 5f;
    private const float FinalSize = 32f;

    [Playthrough("cereal-word", Scene = "CerealExperience")]
    public static Task AWordOnAWideWindow(Player play) => SpellTwoWords(play, "wide");

    [Playthrough("cereal-word-4x3", Scene = "CerealExperience")]
    public static async Task AWordOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await SpellTwoWords(play, "4x3");
    }

    /// <summary>
    /// One word is spelled in full; the second is brought up, and the index of 1 shows that the
    /// game moved on to it.
    /// </summary>
    private static async Task SpellTwoWords(Player play, string window)
    {
        var game = await play.UntilFound<CerealMinigame>();
        await play.Until(() => game.currentGame is not null);
        play.ExpectEqual(StartSize, game.cam.OrthographicSize);
        await SpellAWord(play, game, window, tryAWrongOne: true);
        await NextWord(play, game, window);
        play.ExpectEqual(1, game.currentGameIndex);
    }

    /// <summary>Picks the word's letters from the bowl and lays them in their places, until the member appears.</summary>
    internal static async Task SpellAWord(Player play, CerealMinigame game, string window, bool tryAWrongOne)
    {
        await play.Until(() => game.currentGame is not null);
        await PickEveryLetter(play, game, window, tryAWrongOne);
        await PlaceEveryLetter(play, game, window);

        play.Step("the word is whole: the member appears and the camera pulls back from 5 to 32");
        await play.Until(() => game.readyToRestart, 5f);
        play.ExpectEqual(FinalSize, game.cam.OrthographicSize);
        // The word may name a child or a grown-up, and they appear under different parents, so an
        // avatar under either one will do.
        play.Expect(
            game.kidAvatarParent.GetInChildren<BipedAvatarArt>() is not null
                || game.adultAvatarParent.GetInChildren<BipedAvatarArt>() is not null
        );
        await play.Seconds(0.5f);
        play.Shot($"{window}-spelled");
    }

    /// <summary>With a word spelled, the restart button brings the next one and the camera close again.</summary>
    internal static async Task NextWord(Player play, CerealMinigame game, string window)
    {
        play.Step("restart brings the next word");
        // The finished game is kept to compare with, since readyToRestart turning false does not
        // by itself show that a new word has come.
        var spelled = game.currentGame;
        await play.Click("Screen/Restart");
        await play.Until(() => game.currentGame != spelled && !game.readyToRestart, 5f);
        await play.Until(() => game.cam.OrthographicSize == StartSize);
        play.Expect(game.letterSlotsParent.ChildCount == 0 || game.letterSlotsTransforms.Count == 0);
        await play.Seconds(1.8f);
        play.Shot($"{window}-next-word");
    }

    private static async Task PickEveryLetter(Player play, CerealMinigame game, string window, bool tryAWrongOne)
    {
        int picked = 0;
        foreach (char letter in game.currentGame!.word)
        {
            if (letter == CerealWords.Blank)
                continue;

            play.Step($"the bowl offers {letter}; the child picks it among three");
            // The letter can be current before its options can be tapped, so both are awaited.
            await play.Until(() => game.currentLetter == letter && AllShown(game), 8f);
            await play.Seconds(0.4f);
            if (picked == 0)
                play.Shot($"{window}-bowl");
            // The options are told apart by letter name. A wrong one may be missing, which is why
            // its index is checked before use, while the right one is taken to be there.
            int right = game.optionLetters.FindIndex(option => option.GetLetterName() == letter.ToString());
            int wrong = game.optionLetters.FindIndex(option => option.GetLetterName() != letter.ToString());
            if (tryAWrongOne && wrong >= 0)
            {
                await play.ClickWorld(game.optionLetters[wrong].Transform.Position.XY);
                await play.Frames(2);
                play.Expect(game.optionLetters[wrong].hidden);
                play.Expect(!game.optionLetters[right].hidden);
                // Clearing the parameter limits the wrong pick to one per word. That pick must
                // hide its own option and leave the right one showing.
                tryAWrongOne = false;
            }
            await play.ClickWorld(game.optionLetters[right].Transform.Position.XY);
            // Waits for the bowl to empty before moving on. In a word with a double letter, the
            // next turn of the loop would otherwise find the same letter current and the old
            // options still shown, and click them again.
            await play.Until(() => game.optionLetters.TrueForAll(option => option.hidden), 6f);
            picked++;
        }
    }

    private static async Task PlaceEveryLetter(Player play, CerealMinigame game, string window)
    {
        play.Step("the word's letters lie on the table; each is dragged onto its place");
        await play.Until(() => game.checkLetters, 8f);
        await play.Seconds(0.5f);
        play.Shot($"{window}-letters");
        var letters = game.draggableLetterTransforms;
        // Going from the last letter down keeps the remaining indexes valid even if a placed
        // letter leaves the list.
        for (int i = letters.Count - 1; i >= 0; i--)
        {
            var letter = letters[i];
            string name = OptionLetter.LetterOf(letter.Get<SpriteRenderer>()!.Sprite!);
            // A slot is matched by the letter its sprite shows, not by its position in the list;
            // slots without a sprite are passed over.
            var slot = game.letterSlotsTransforms.Find(slot =>
                slot.SceneObject.Get<SpriteRenderer>() is { Sprite: { } sprite }
                && OptionLetter.LetterOf(sprite) == name
            );
            play.Expect(slot is not null);
            int remaining = game.remainingDraggableLetters;
            await play.DragWorld(letter.Transform.Position.XY, slot!.Position.XY);
            // Placing the final letter may end the checking phase, so either the count falling by
            // one or checkLetters turning off is accepted.
            await play.Until(() => game.remainingDraggableLetters == remaining - 1 || !game.checkLetters, 3f);
            play.Expect(letter.IsStopped());
            if (i == letters.Count / 2)
                play.Shot($"{window}-placing");
        }
    }

    /// <summary>
    /// An option counts as shown when it is visible and its collider is on, since without the
    /// collider a click would not reach it.
    /// </summary>
    private static bool AllShown(CerealMinigame game) =>
        game.optionLetters.TrueForAll(option => !option.hidden && option.boxCollider.Enabled);
}
