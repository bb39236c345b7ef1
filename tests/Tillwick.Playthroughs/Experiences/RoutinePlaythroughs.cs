/*
 * Plays the meal, potty and bedtime routines, entering each from its card on the home screen. The
 * wide and 4:3 versions of a routine share one private method, which opens the card and hands over
 * to an internal helper that expects the routine's scene to be on its way. The window text passed
 * along only prefixes the names of the shots. The last playthrough deletes the children first and
 * then runs a meal and one wave of the potty, sharing PopAWave with the full potty routine.
 */
using Tillwick.Experiences.Routines;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Plays the three daily routines from their home cards: a meal of three questions, three waves of potty bubbles
/// with the paper, the flush and the hand-washing, and a bedtime that darkens for five minutes; and both meal and
/// potty in a family whose children were all deleted.
/// </summary>
public static class RoutinePlaythroughs
{
    private const int RoutinesTab = 1;

    [Playthrough("routine-eat", Scene = "Home")]
    public static Task AMealOnAWideWindow(Player play) => AMeal(play, "wide");

    [Playthrough("routine-eat-4x3", Scene = "Home")]
    public static async Task AMealOnASquarerWindow(Player play)
    {
        // The window changes while the home is still showing, so the routine is opened at 1024 by
        // 768, which is 4:3.
        await play.Resize(1024, 768);
        await AMeal(play, "4x3");
    }

    private static async Task AMeal(Player play, string window)
    {
        play.Step("the mealtime card seats the family at the table");
        await HomeCards.Open(play, "exp_eat", "VideoToolEat", RoutinesTab);
        await HaveAMeal(play, window);
        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>The family seated, three questions asked and each answered yes, to the meal's celebration.</summary>
    internal static async Task HaveAMeal(Player play, string window)
    {
        var meal = await play.UntilFound<VideoToolEat>();
        // The lists of children and avatars are read only after the meal reports itself ready.
        await play.Until(() => meal.ready);
        // Three avatars are the least that fit: two children and one grown-up. More grown-ups may
        // sit down as well.
        play.Expect(meal.kids.Count == 2 && meal.allAvatarArts.Count >= 3, "a grown-up and both children sit down");
        await play.Seconds(1f);
        play.Shot($"{window}-table");

        play.Step("the question names both children, and each yes is cheered");
        for (int question = 1; question <= 3; question++)
        {
            await play.Click("Screen/Ask");
            // Waiting for the first name means the question is up, so the second name is only
            // looked for, without a wait of its own.
            await play.UntilText(meal.kids[0].name);
            play.Expect(play.Sees(meal.kids[1].name), "the question names the second child too");
            if (question == 1)
                play.Shot($"{window}-question");
            await play.ClickText("Yes");
            // The condition also holds when there is no widget manager at all. The popup has to be
            // gone before the count is read and Ask is clicked again.
            await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
            play.ExpectEqual(question, meal.questionsCount);
            // Finishes must be 0 after the first and second yes and 1 after the third, so an early
            // end fails here as much as a missing one.
            play.Expect(meal.finishes == (question == 3 ? 1 : 0), "only the third yes ends the meal");
            await play.Seconds(0.4f);
        }
        play.Expect(meal.finishObject.ActiveSelf, "the meal ends with a celebration");
        await play.Seconds(1f);
        play.Shot($"{window}-finished");
    }

    [Playthrough("routine-potty", Scene = "Home", IsLong = true)]
    public static Task PottyOnAWideWindow(Player play) => Potty(play, "wide");

    [Playthrough("routine-potty-4x3", Scene = "Home", IsLong = true)]
    public static async Task PottyOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await Potty(play, "4x3");
    }

    private static async Task Potty(Player play, string window)
    {
        play.Step("the potty card sits a child on the potty, watched by a grown-up");
        await HomeCards.Open(play, "exp_potty", "VideoToolPotty", RoutinesTab);
        await PottyToTheSink(play, window);
    }

    /// <summary>Three waves of bubbles, the paper, the flush and the hand-washing, after which the potty goes home by itself.</summary>
    internal static async Task PottyToTheSink(Player play, string window)
    {
        var potty = await play.UntilFound<VideoToolPotty>();
        var camera = potty.cameraZoom!;
        // The starting position and size are noted before any bubble is popped, as the camera
        // zooms later and has to be compared with this view after the flush.
        var restPosition = camera.Transform.Position;
        float restSize = camera.Require<Camera>().OrthographicSize;
        await play.Until(() => potty.kidAvatar is not null && potty.adultAvatar is not null);

        for (int wave = 1; wave <= 3; wave++)
        {
            play.Step($"wave {wave}: four bubbles are popped and cheered");
            // Only the first wave is photographed; the later ones pass null, which skips the shot
            // and the waiting that goes with it.
            await PopAWave(play, potty, wave == 1 ? $"{window}-bubbles" : null);
            await play.Until(() => potty.wavesCounter == wave, 3f);
            if (wave == 1)
            {
                await play.Until(() => potty.spotLight!.ActiveSelf, 3f);
                play.Shot($"{window}-cheer");
            }
        }

        play.Step("the paper lights up, then the flush, and everybody washes their hands");
        await play.Until(() => potty.pottyPaper.playing, 8f);
        // The paper is tapped at its place in the world, so the view has to stand still before
        // that place is turned into a tap. The same holds for the flush button below.
        await play.Until(() => !camera.IsZooming, 5f);
        play.Shot($"{window}-paper");
        await play.ClickWorld(potty.pottyPaper.Transform.Position.XY);
        await play.Until(() => potty.pottyButton.playing, 5f);
        await play.Until(() => !camera.IsZooming, 5f);
        await play.ClickWorld(potty.pottyButton.Transform.Position.XY);
        await play.Until(() => potty.flushed, 8f);
        play.Expect(potty.finalScene.ActiveSelf && !potty.miniGameScene.ActiveSelf, "the sink scene follows the flush");
        await play.Until(() => !camera.IsZooming, 5f);
        // Position and size may each be off by less than 0.05, which forgives rounding at the end
        // of the zoom but not a view left zoomed in.
        play.Expect(
            Vector3.Distance(camera.Transform.Position, restPosition) < 0.05f
                && MathF.Abs(camera.Require<Camera>().OrthographicSize - restSize) < 0.05f,
            "the camera is back in its starting view"
        );
        play.Shot($"{window}-washing");

        play.Step("the sink scene zooms on the family and then returns to the home by itself");
        var timed = play.Find("Final")!.Get<TimedCameraZoom>()!;
        await play.Until(() => timed.zooms > 0, 8f);
        // Nothing is clicked here: the scene has to change to the home without help within 25
        // seconds.
        await play.UntilScene("Home", 25f);
    }

    private static async Task PopAWave(Player play, VideoToolPotty potty, string? shot)
    {
        var spawner = potty.pottyBubblesSpawner;
        // One bubble is popped per pass, and it is the first in the list each time, so this relies
        // on a popped bubble leaving currentBubbles.
        for (int pops = 0; pops < spawner.waveCount; pops++)
        {
            // Bubbles grow as they appear, and a tap waits until the art is past nine tenths of
            // its full width.
            await play.Until(
                () =>
                    spawner.currentBubbles.Count > 0
                    && spawner.currentBubbles[0].Transform.Find("Art")!.LocalScale.X > 0.9f,
                5f
            );
            if (shot is not null && pops == 0)
            {
                // The shot waits until the whole wave has come out, so it shows the bubbles
                // together and not just the first.
                await play.Until(() => spawner.waveCounter == spawner.waveCount, 4f);
                await play.Seconds(0.8f);
                play.Shot(shot);
            }
            // Bubbles may overlap; the tap pops whichever is drawn in front.
            int popped = spawner.bubblesClickedCounter;
            await play.ClickWorld(spawner.currentBubbles[0].Transform.Find("Art")!.Position.XY);
            await play.Frames(2);
            // The count must rise by exactly one, so a single tap on overlapping bubbles may not
            // pop two of them.
            play.ExpectEqual(popped + 1, spawner.bubblesClickedCounter);
        }
    }

    [Playthrough("routine-sleep", Scene = "Home", IsLong = true)]
    public static async Task Bedtime(Player play)
    {
        play.Step("the bedtime card puts the child to bed under the night sky");
        await HomeCards.Open(play, "exp_sleep", "VideoToolSleep", RoutinesTab);
        await SleepTillDark(play, "");
    }

    /// <summary>The night darkens for five minutes, and its return button takes the child home.</summary>
    internal static async Task SleepTillDark(Player play, string window)
    {
        var night = await play.UntilFound<VideoToolSleep>();
        await play.Until(() => night.ready);
        await play.Seconds(2f);
        play.Shot(Named(window, "night"));

        play.Step("half dark at 150 s, with the layered music gone");
        // Half of the 300 seconds gives a curtain alpha of about 0.5. The limit of 170 leaves 20
        // seconds to spare, and the alpha is read as soon as the timer passes 150, while it is
        // still within 0.02 of half.
        await play.Until(() => night.fadeOutTimer >= 150f, 170f);
        play.Expect(night.blackCurtainImg.Color.A is > 0.48f and < 0.52f, "the night is half dark");
        play.Expect(
            night.layerMusic!.Volume < 0.01f && night.mainMusic!.Volume > 0.99f,
            "the layer has faded, the tune not yet"
        );
        play.Shot(Named(window, "half-dark"));

        play.Step("dark at 300 s, and the return button shows");
        await play.Until(() => night.returnBtn.ActiveSelf, 170f);
        // The zoom count is exact: four by the time the button shows at five minutes, not five.
        play.Expect(night.fadeOutTimer >= 300f && night.zooms == 4, "the camera leaned in once a minute");
        play.Shot(Named(window, "return"));
        await play.Click("Screen/Return");
        await play.UntilScene("Home");
    }

    /// <summary>
    /// Joins the two with a dash, unless there is no window to name: "wide" and "night" give
    /// "wide-night", while an empty window gives "night".
    /// </summary>
    private static string Named(string window, string shot) => window.Length == 0 ? shot : $"{window}-{shot}";

    [Playthrough("routine-no-child", Scene = "Home")]
    public static async Task AFamilyWithoutChildren(Player play)
    {
        play.Step("every child of the family is deleted");
        var family = await play.UntilFound<FamilyInfoManager>();
        // The family has to be loaded before its children are listed, or there might be none to
        // delete yet.
        await play.Until(() => family.familyInfoInitReady);
        foreach (var kid in family.GetMembersOfKind(FamilyMember.Kind.KID))
            family.DeleteFamilyMember(kid.id, skipNetwork: true);
        play.ExpectEqual(0, family.GetMembersOfKind(FamilyMember.Kind.KID).Count);

        play.Step("the meal seats the grown-ups and asks nothing");
        await HomeCards.Open(play, "exp_eat", "VideoToolEat", RoutinesTab);
        var meal = await play.UntilFound<VideoToolEat>();
        await play.Until(() => meal.ready);
        play.Expect(meal.kids.Count == 0 && meal.allAvatarArts.Count > 0, "only grown-ups sit down");
        await play.Click("Screen/Ask");
        // A question that must not come cannot be waited for, so ten frames are given in which it
        // would have shown.
        await play.Frames(10);
        play.Expect(UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true }, "no question without a child");
        play.ExpectEqual(0, meal.questionsCount);
        await play.Click("Screen/Back");
        await play.UntilScene("Home");

        play.Step("the potty plays a wave without a child");
        await HomeCards.Open(play, "exp_potty", "VideoToolPotty", RoutinesTab);
        var potty = await play.UntilFound<VideoToolPotty>();
        // Only the grown-up is waited for. Waiting for the child as well, as the full routine
        // does, would never end here.
        await play.Until(() => potty.adultAvatar is not null);
        play.Expect(potty.kidAvatar is null, "nobody sits on the potty");
        await PopAWave(play, potty, "no-child");
        await play.Until(() => potty.wavesCounter == 1, 3f);
        // One wave is enough without a child, so the back button leaves before the paper and the
        // flush.
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }
}
