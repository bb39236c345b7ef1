using Tillwick.Experiences.Cauldron;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Brews once from the home's card: four ingredients carried into the pot turn the grown-up into another character
/// at 2.1 s and back at 6.1 s, a fifth thrown in meanwhile bounces out, and the emptied shelf fills itself again.
/// </summary>
public static class CauldronPlaythroughs
{
    private const string Tsss = "sfx_experience_cauldron_tsss";

    [Playthrough("cauldron-brew", Scene = "Home")]
    public static Task ABrewOnAWideWindow(Player play) => ABrew(play, "wide");

    [Playthrough("cauldron-brew-4x3", Scene = "Home")]
    public static async Task ABrewOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await ABrew(play, "4x3");
    }

    private static async Task ABrew(Player play, string window)
    {
        await HomeCard.Open(play, "exp_cauldron", "HalloweenCauldronExperience");
        var low = (await play.UntilFound("ShelfLow")).Require<HCShelf>();
        var high = (await play.UntilFound("ShelfHigh")).Require<HCShelf>();
        await play.Until(() => high.currentElements.Count == 3 && low.currentElements.Count == 3);
        await play.Seconds(1f);
        play.Shot($"{window}-kitchen");
        await Brew(play, window);
        await Flick(play);

        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>
    /// One brew: the high shelf emptied into the pot and one from the low to make four, a fifth thrown in that bounces
    /// out, the grown-up changed into another character and back.
    /// </summary>
    internal static async Task Brew(Player play, string window)
    {
        var cauldron = await play.UntilFound<HCCauldron>();
        var avatars = await play.UntilFound<HCAvatarsController>();
        var high = (await play.UntilFound("ShelfHigh")).Require<HCShelf>();
        var low = (await play.UntilFound("ShelfLow")).Require<HCShelf>();
        await play.Until(() =>
            high.currentElements.Count == 3 && low.currentElements.Count > 0 && !cauldron.transmuting
        );
        int refills = high.Refills;

        play.Step("three ingredients from one shelf and one from another go into the pot");
        // An ingredient in the pot stays on its shelf's list until it has sunk from sight.
        var carried = new List<HCElement>();
        float began = -1f;
        for (int i = 0; i < 4; i++)
        {
            var shelf = i < 3 ? high : low;
            HCElement? next = null;
            await play.Until(() => (next = shelf.currentElements.Find(e => !carried.Contains(e))) is not null, 3f);
            var ingredient = next!;
            carried.Add(ingredient);
            began = await Carry(play, ingredient, MouthOf(cauldron), () => cauldron.transmuting);
            int expected = i + 1;
            await play.Until(() => cauldron.currenElementsCounter == expected || cauldron.transmuting, 4f);
            if (i == 1)
                play.Shot($"{window}-two-in");
        }
        float brewStart = began >= 0f ? began : Time.Now;
        // What the pot took in, which an ingredient knocked off a shelf may have joined.
        int sum = cauldron.elementsAcumulatedvalue;
        play.Expect(cauldron.transmuting, "the fourth ingredient starts the brew");
        play.Expect(avatars.transmuting, "the avatar starts to change");

        play.Step("the emptied shelf fills itself again");
        await play.Until(() => high.Refills == refills + 1 && high.currentElements.Count == 3, 3f);

        play.Step("a fifth thrown in during the brew bounces out and does not count");
        int hisses = Audio.PostCount(Tsss);
        await Carry(play, low.currentElements[0], MouthOf(cauldron));
        await play.Until(() => Audio.PostCount(Tsss) > hisses, 3f);
        play.ExpectEqual(4, cauldron.currenElementsCounter);
        play.Expect(Time.Now - brewStart < 4f, "the fifth came within the brew's 4 s");

        play.Step("another character stands there at 2.1 s");
        await play.Until(() => avatars.ShownAlternative is { ActiveSelf: true }, 4f);
        float shown = Time.Now - brewStart;
        play.Expect(shown is > 2.05f and < 2.25f, $"the character came at 2.1 s, not {shown:0.00} s");
        play.Expect(!avatars.mainAvatar.ActiveSelf, "the grown-up is hidden meanwhile");
        play.ExpectEqual(HCAvatarsController.AlternativeFor(sum, avatars.alternativeAvatars.Count), avatars.currAv);
        await play.Seconds(0.6f);
        play.Shot($"{window}-changed");

        play.Step("the pot is ready again at 4 s and the grown-up comes back at 6.1 s");
        await play.Until(() => !cauldron.transmuting, 3f);
        play.ExpectEqual(0, cauldron.currenElementsCounter);
        await play.Until(() => avatars.mainAvatar.ActiveSelf, 4f);
        float back = Time.Now - brewStart;
        play.Expect(back is > 6.0f and < 6.3f, $"the grown-up came back at 6.1 s, not {back:0.00} s");
        play.Expect(avatars.ShownAlternative is not { ActiveSelf: true }, "the character is gone");
        await play.Seconds(0.5f);
        play.Shot($"{window}-restored");
    }

    /// <summary>An ingredient of the low shelf flicked up through the high one, which lands again once it falls.</summary>
    internal static async Task Flick(Player play)
    {
        var high = (await play.UntilFound("ShelfHigh")).Require<HCShelf>();
        var low = (await play.UntilFound("ShelfLow")).Require<HCShelf>();
        play.Step("a flick upward from the low shelf rises through the high one, and lands again once it falls");
        await play.Until(() => low.currentElements.Count > 0);
        var tossed = low.currentElements[^1];
        var start = tossed.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(start));
        play.Down(MouseButton.Left);
        await play.Frames(2);
        for (int step = 1; step <= 6; step++)
            await play.MoveMouse(play.ScreenPoint(start + new Vector2(0f, 0.35f * step)));
        play.Up(MouseButton.Left);
        await play.Frames(1);
        play.Expect(tossed.ignoringStaticElements, "the rising ingredient ignores the shelves");
        play.ExpectEqual("IgnoreStatic", tossed.SceneObject.Layer.Name);
        float highest = start.Y;
        await play.Until(
            () =>
            {
                highest = MathF.Max(highest, tossed.Transform.Position.Y);
                return !tossed.ignoringStaticElements;
            },
            4f
        );
        play.Expect(highest > high.Transform.Position.Y, $"it rose past the high shelf, to {highest:0.0}");
        play.ExpectEqual("Default", tossed.SceneObject.Layer.Name);
    }

    private static Vector2 MouthOf(HCCauldron cauldron) => cauldron.Transform.Position.XY + new Vector2(0f, 2.2f);

    /// <summary>
    /// Picks an ingredient up, carries it over a point, holds still there and lets go, so that it drops. Answers when
    /// the watched condition first held, frame by frame as it went, or -1: the pot may take it before the finger lifts.
    /// </summary>
    private static async Task<float> Carry(Player play, HCElement ingredient, Vector2 to, Func<bool>? watched = null)
    {
        float held = -1f;
        var from = ingredient.Transform.Position.XY;
        play.Step($"carry {ingredient.SceneObject.Name} from {from} to {to}");
        await play.MoveMouse(play.ScreenPoint(from));
        play.Down(MouseButton.Left);
        await play.Frames(2);
        const int Steps = 30;
        // Lifted clear of the shelf first, so that it sweeps none of its neighbours off on the way.
        var lifted = from + new Vector2(0f, 1.2f);
        for (int step = 1; step <= Steps / 3; step++)
        {
            await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(from, lifted, step / (Steps / 3f))));
            Watch();
        }
        for (int step = 1; step <= Steps; step++)
        {
            await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(lifted, to, (float)step / Steps)));
            Watch();
        }
        for (int frame = 0; frame < 15; frame++)
        {
            await play.Frames(1);
            Watch();
        }
        play.Up(MouseButton.Left);
        await play.Frames(2);
        Watch();
        return held;

        void Watch()
        {
            if (held < 0f && watched?.Invoke() == true)
                held = Time.Now;
        }
    }
}
