/*
 * Plays one word of the cereal game as a chain of routines. Turn lifts the curtain, runs
 * PickInBowl once per letter, lays out the slots and loose pieces, waits until all are placed,
 * then shows the avatar and zooms out. The routines wait on shared fields that other calls change:
 * LetterChosen raises nextLetterInCereal, and PlaceLetters, run from OnUpdate while checkLetters
 * is set, counts remainingDraggableLetters down to zero. RestartGame works only after
 * readyToRestart is set; Restart then empties the scene behind the curtain and starts the next
 * Turn.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Letters;

/// <summary>A turn: the curtain, the bowl, the slots, the reward and the restart.</summary>
public sealed partial class CerealMinigame
{
    private static readonly int SpinHash = Animator.Hash("Spin");
    private static readonly int AppearHash = Animator.Hash("Appear");
    private static readonly int HideHash = Animator.Hash("Hide");

    /// <summary>
    /// These four are in seconds; BetweenOptions is the upper bound of a random wait, not a fixed
    /// one.
    /// </summary>
    private const float PickPause = 1f;
    private const float CorrectDelay = 0.5f;
    private const float OverDelay = 2f;
    private const float BetweenOptions = 0.5f;

    private IEnumerator<Wait> Turn()
    {
        // The last turn's ZoomOut left the camera high and wide, so each turn puts it back before
        // the curtain lifts.
        cam.Orthographic = true;
        cam.OrthographicSize = StartSize;
        cam.Transform.Position = initialCamPos;
        allCerealArtParent.SetActive(true);
        // Without topics there is nothing to index, so the turn ends before games is read.
        if (games.Length == 0)
            yield break;

        currentGame = games[currentGameIndex];
        yield return Wait.For(FadeCurtain(1f, 0f));

        // Letters are asked for in spelling order and repeats are asked for again: a word with two
        // equal letters takes a round for each.
        foreach (char letter in currentGame.word)
        {
            if (letter == CerealWords.Blank)
                continue;
            yield return Wait.For(PickInBowl(letter));
        }

        allCerealArtParent.SetActive(false);
        LayOutWord(currentGame.word);
        // Set only once the slots and pieces exist, since from here OnUpdate starts matching them.
        checkLetters = true;
        PlayVoiceOver("voiceover_experience_cereal_placeletters");
        while (remainingDraggableLetters > 0)
            yield return Wait.EndOfFrame;

        checkLetters = false;
        StartRoutine(VoiceOverLater("voiceover_experience_cereal_over", OverDelay));
        ShowReward(currentGame);
        yield return Wait.For(ZoomOut());
        WordsSpelled++;
        readyToRestart = true;
        restartButton?.SetActive(true);
    }

    private IEnumerator<Wait> PickInBowl(char letter)
    {
        cerealArtSpr.SetTrigger(SpinHash);
        Play("sfx_experience_cereal_stir");
        currentLetter = letter;
        var sprite = GetSpriteForLetter(letter);
        int right = Rng.Range(0, Options);
        // A random pick may repeat the wanted letter. LetterChosen compares letters rather than
        // positions, so a tap on either one is right.
        for (int i = 0; i < optionLetters.Count; i++)
            optionLetters[i].SetSprite(i == right ? sprite : Rng.Pick(letters));

        yield return Wait.Seconds(initTime);
        currentLetterSpr.Sprite = sprite;
        currentLetterSpr.Get<Animator>()?.SetTrigger(AppearHash);

        yield return Wait.Seconds(waitTime);
        // Shuffles a copy: LetterChosen's index refers to optionLetters, whose order has to stay
        // put.
        var order = new List<OptionLetter>(optionLetters);
        Rng.Shuffle(order);
        for (int i = 0; i < order.Count; i++)
        {
            order[i].Appear();
            if (i < order.Count - 1)
                yield return Wait.Seconds(Rng.Range(0f, BetweenOptions));
        }

        while (!nextLetterInCereal)
            yield return Wait.NextFrame;
        // Lowered as soon as it is seen, or the next letter's round would end without a tap.
        nextLetterInCereal = false;
        yield return Wait.Seconds(PickPause);
        // The option picked correctly is hidden already and ignores this call; it clears away
        // those still showing.
        foreach (var option in optionLetters)
            option.Hide(false);
        yield return Wait.Seconds(resetTime);
    }

    /// <summary>A tap on option 0, 1 or 2.</summary>
    public void LetterChosen(int index)
    {
        // Hidden covers both an option that has not appeared yet and one already picked wrongly,
        // so neither can be chosen.
        if (index < 0 || index >= optionLetters.Count || optionLetters[index].hidden)
            return;

        var option = optionLetters[index];
        string letter = currentLetter.ToString();
        if (option.GetLetterName() == letter)
        {
            Play("L" + letter);
            option.Hide(true);
            currentLetterSpr.Get<Animator>()?.SetTrigger(HideHash);
            currentLetterSpr.GetInChildren<ParticleEmitter>()?.Play();
            nextLetterInCereal = true;
            // The other options stay in view during the pause that follows, so their colliders are
            // switched off here rather than by Hide.
            foreach (var each in optionLetters)
                each.boxCollider.Enabled = false;
            StartRoutine(SoundLater("sfx_experience_cereal_correct", CorrectDelay));
        }
        else
        {
            PlayVoiceOver("voiceover_experience_cereal_incorrect");
            StartRoutine(SoundLater("sfx_experience_cereal_wrong", CorrectDelay));
            // A wrong pick removes only that option; the round goes on with the rest, as
            // nextLetterInCereal stays false.
            option.Hide(false);
        }
    }

    /// <summary>
    /// Builds the row of slots and the scattered pieces for a word, and fills the two lists and the
    /// counter that PlaceLetters works on. It adds to them, so they must be empty beforehand, which
    /// Restart sees to.
    /// </summary>
    private void LayOutWord(char[] word)
    {
        int n = word.Length;
        float scale = SlotScale(n);
        for (int i = 0; i < n; i++)
        {
            var slot = letterSlotPrefab.Spawn(letterSlotsParent);
            slot.Transform.LocalPosition = new Vector3(SlotSpacing * i, 0f, 0f);
            if (slot.Get<SpriteRenderer>() is { } art)
                art.Sprite = word[i] == CerealWords.Blank ? null : GetSpriteForLetter(word[i]);
            // A blank keeps its gap in the row but is not listed, so no piece is ever sought for
            // it.
            if (word[i] != CerealWords.Blank)
                letterSlotsTransforms.Add(slot.Transform);
        }
        // Centres the row. With 3 letters the scale is 1 and the parent sits at -3.8, putting the
        // slots at -3.8, 0 and 3.8; with 6 the scale is 0.5 and the parent sits at -4.75.
        letterSlotsParent.LocalPosition = new Vector3((n - 1) * SlotsHalfStep * scale, SlotsHeight, 0f);
        letterSlotsParent.LocalScale = new Vector3(scale, scale, 1f);
        // The snapping tolerance shrinks with the slots, so that a long word's closer slots do not
        // catch pieces from further off; this overwrites the authored value.
        snapDistance = scale;

        // A copy is shuffled, so the topic keeps its spelling.
        var shuffled = (char[])word.Clone();
        Rng.Shuffle(shuffled);
        var template = draggableLetterPrefab.Transform.LocalPosition;
        int placed = 0;
        foreach (char letter in shuffled)
        {
            var piece = draggableLetterPrefab.Spawn(draggableLettersParent);
            // Scatters pieces around the template's own position, each lettered one a unit lower
            // in Z than the one before, so that no two share a depth.
            piece.Transform.LocalPosition = template + new Vector3(Rng.Range(-4f, 2f), Rng.Range(-1f, 1f), -placed);
            var art = piece.Get<SpriteRenderer>();
            if (letter == CerealWords.Blank)
            {
                if (art.IsAlive)
                    art.Sprite = null;
                // The piece for a blank is left with no picture and no collider, and is neither
                // listed nor counted, or the turn would wait for a letter nobody can drag.
                piece.Get<BoxCollider2D>()?.Remove();
                continue;
            }
            if (art.IsAlive)
            {
                art.SortingOrder = LetterOrder + placed;
                art.Sprite = GetSpriteForLetter(letter);
            }
            if (piece.Get<DraggableLetter>() is { } draggable)
                draggableLetterTransforms.Add(draggable);
            draggableLettersParent.LocalScale = new Vector3(scale, scale, 1f);
            remainingDraggableLetters++;
            placed++;
        }
    }

    /// <summary>Three letters fill the row at full size; a longer word shrinks to the same width.</summary>
    public static float SlotScale(int letters) => 1f / (letters / LettersPerScale);

    protected override void OnUpdate()
    {
        if (checkLetters)
            PlaceLetters();
    }

    /// <summary>
    /// Gives each open slot the first loose piece with the same letter that lies within
    /// snapDistance on both axes, a square rather than a circle. Matching goes by letter, so either
    /// of two equal pieces fits either of their slots.
    /// </summary>
    private void PlaceLetters()
    {
        foreach (var slot in letterSlotsTransforms)
        {
            // A filled slot has lost its renderer, which is how it is passed over on later
            // updates.
            if (slot.SceneObject.Get<SpriteRenderer>() is not { } slotArt || slotArt.Sprite is not { } slotSprite)
                continue;

            foreach (var letter in draggableLetterTransforms)
            {
                if (letter.IsStopped() || letter.Get<SpriteRenderer>() is not { Sprite: { } sprite } art)
                    continue;
                if (OptionLetter.LetterOf(sprite) != OptionLetter.LetterOf(slotSprite))
                    continue;

                var gap = letter.Transform.Position - slot.Position;
                if (MathF.Abs(gap.X) >= snapDistance || MathF.Abs(gap.Y) >= snapDistance)
                    continue;

                remainingDraggableLetters--;
                // Only X and Y snap; the piece keeps its own depth.
                letter.Transform.Position = slot.Position with { Z = letter.Transform.Position.Z };
                Play("L" + OptionLetter.LetterOf(sprite));
                StartRoutine(SoundLater("sfx_experience_cereal_correct", CorrectDelay));
                slotArt.RemoveNow();
                // One below LetterOrder, so placed pieces are drawn under the loose ones.
                art.SortingOrder = PlacedOrder;
                letter.StopDrag();
                // One piece per slot: without this, a second equal piece nearby would be counted
                // for the same slot.
                break;
            }
        }
    }

    private void ShowReward(CerealGameTopic topic)
    {
        if (AvatarRepository.GetInstance() is not { } catalogue)
            return;

        // Any kind other than KID is shown as an adult, with the adult parent and controller.
        bool kid = topic.kind == FamilyMember.Kind.KID;
        var kind = kid ? FamilyMember.Kind.KID : FamilyMember.Kind.ADULT;
        var avatar = catalogue
            .GetAvatarPrefab(kind)
            .Spawn(kid ? kidAvatarParent : adultAvatarParent)
            .Get<BipedAvatarArt>();
        if (avatar is null)
            return;

        if (topic.avatarSeed is { Length: > 0 } seed)
        {
            try
            {
                avatar.Import(seed, topic.gender);
            }
            catch (AvatarSeedException failure)
            {
                // A seed that cannot be read costs only the avatar's look; the reward still
                // appears.
                Log.w("The cereal game's avatar keeps its template's look.\n{0}", failure.Message);
            }
        }
        avatar.SetAnimator(kid ? kidAvatarAnimatorController : adultAvatarAnimatorController);
        avatar.ToggleAnimationController(true);
        foreach (var particles in winParticles)
            particles.Play();
    }

    private IEnumerator<Wait> ZoomOut()
    {
        float start = Time.UnscaledNow;
        float t = 0f;
        while (t < 1f)
        {
            // The clamp makes the last step land exactly on the final view, and a zoom time of
            // zero or less jumps there at once. Halfway, the size is 5 + 27 * 0.5 = 18.5.
            t = zoomOutTime > 0f ? Math.Clamp((Time.UnscaledNow - start) / zoomOutTime, 0f, 1f) : 1f;
            cam.Transform.Position = Vector3.Lerp(initialCamPos, finalCamPos, t);
            cam.OrthographicSize = StartSize + FinalSizeGain * t;
            if (t < 1f)
                yield return Wait.NextFrame;
        }
    }

    /// <summary>The restart button: the next word, once this one is spelled.</summary>
    public void RestartGame()
    {
        if (!readyToRestart)
            return;

        // Lowered before the routine starts, so a second tap cannot start another restart.
        readyToRestart = false;
        restartButton?.SetActive(false);
        StartRoutine(Restart());
    }

    private IEnumerator<Wait> Restart()
    {
        // The curtain is fully dark before anything is cleared, so the child does not see the
        // scene emptied.
        yield return Wait.For(FadeCurtain(0f, 1f));
        Clear(draggableLettersParent);
        Clear(adultAvatarParent);
        Clear(kidAvatarParent);
        Clear(letterSlotsParent);
        letterSlotsTransforms.Clear();
        draggableLetterTransforms.Clear();
        remainingDraggableLetters = 0;
        // After the last word the topics are built and shuffled afresh, which also picks up
        // changes in the family.
        currentGameIndex++;
        if (currentGameIndex >= games.Length)
        {
            currentGameIndex = 0;
            BuildTopics();
        }
        StartRoutine(Turn());
    }

    private static void Clear(Transform parent)
    {
        foreach (var child in parent.Children)
            child.SceneObject.Destroy();
    }

    private IEnumerator<Wait> FadeCurtain(float from, float to)
    {
        float start = Time.UnscaledNow;
        float t = 0f;
        // Blocks taps during the fade in either direction; afterwards the curtain goes on catching
        // them only if it ended visible.
        blackCurtain.CatchesPointer = true;
        while (t < 1f)
        {
            t = liftCurtainTime > 0f ? Math.Clamp((Time.UnscaledNow - start) / liftCurtainTime, 0f, 1f) : 1f;
            blackCurtain.Color = blackCurtain.Color.WithAlpha(float.Lerp(from, to, t));
            if (t < 1f)
                yield return Wait.NextFrame;
        }
        blackCurtain.CatchesPointer = to > 0f;
    }

    private static IEnumerator<Wait> SoundLater(string key, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Play(key);
    }

    private static IEnumerator<Wait> VoiceOverLater(string key, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        PlayVoiceOver(key);
    }
}
