using System.Globalization;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Painting;
using Tillwick.Experiences.Stickers;
using Tillwick.KidHome.Controller;

namespace Tillwick.Playthroughs.Safety;

/// <summary>
/// Random hands from a seed over the kid side, starting in the home and in its experiences: nothing may log an error
/// or a warning, from wherever the hands stop the back key reaches the home, and after a restart a drawing is still
/// painted and kept.
/// </summary>
public static class RandomPlayPlaythroughs
{
    private const string Home = "Home";

    /// <summary>Every experience a child opens from the ring, each a scene of its own.</summary>
    private static readonly ScenesManager.Scenes[] s_Experiences =
    [
        ScenesManager.Scenes.PAINT_EXPERIENCE,
        ScenesManager.Scenes.STICKERS_EXPERIENCE,
        ScenesManager.Scenes.BEAT_BOX_EXPERIENCE,
        ScenesManager.Scenes.CEREAL_EXPERIENCE,
        ScenesManager.Scenes.FAMILYDIORAMA_EXPERIENCE,
        ScenesManager.Scenes.MOLE_EXPERIENCE,
        ScenesManager.Scenes.DINO_EXPERIENCE,
        ScenesManager.Scenes.BRICKS_EXPERIENCE,
        ScenesManager.Scenes.AVATAR_CREATOR_EDITOR,
        ScenesManager.Scenes.PAINT_GALLERY,
        ScenesManager.Scenes.CAULDRON_EXPERIENCE,
        ScenesManager.Scenes.SHEEP_EXPERIENCE,
        ScenesManager.Scenes.VIDEOTOOL_EAT,
    ];

    [Playthrough("kid-random", Scene = Home)]
    public static Task AShortRandomPlay(Player play) => RandomPlay(play, homeSeconds: 40f, experiences: 3, 12f);

    /// <summary>Twenty seeds, each from a first launch: over ten hours of play in the home and every experience.</summary>
    [Playthrough("soak-kid", Scene = Home, IsLong = true)]
    public static async Task ALongRandomPlay(Player play)
    {
        if (!play.Notes.ContainsKey(SoakSeedsLeft))
            play.Notes[SoakSeedsLeft] = SoakSeeds.ToString(CultureInfo.InvariantCulture);
        await RandomPlay(play, homeSeconds: 600f, experiences: s_Experiences.Length, 120f);
    }

    private const string SoakSeedsLeft = "soak seeds left";
    private const int SoakSeeds = 20;

    private static async Task RandomPlay(Player play, float homeSeconds, int experiences, float experienceSeconds)
    {
        // No server of clips runs beside these hands: a video card tapped is the app offline, which it only logs.
        play.AllowLog("could not be downloaded");
        // The creator says, as a warning, which of its three roads a tap on its card has taken.
        play.AllowLog("Creating first member");
        play.AllowLog("Creating new member");
        play.AllowLog("Editing existent member");
        await play.UntilFound<KidSideController>();
        await play.Seconds(2f);
        var hands = new RandomHands(play, play.Seed);

        play.Step($"random hands in the home for {homeSeconds} s, seed {play.Seed}");
        await hands.Play(homeSeconds);
        await GoHome(play);

        var order = s_Experiences.ToArray();
        Rng.Stream(play.Seed).Shuffle(order);
        for (int i = 0; i < experiences; i++)
        {
            var scene = order[i];
            var name = ScenesManager.NameOf(scene);
            if (!Assets.HasScene(name))
                continue;
            play.Step($"random hands in {name} for {experienceSeconds} s");
            ScenesManager.GetInstance()!.LoadScene(scene);
            await play.UntilScene(name, 30f);
            await play.Seconds(1.5f);
            await hands.Play(experienceSeconds);
            await GoHome(play);
        }
        play.Expect(hands.Moves > 0, "the hands did something");
        play.Restart(AfterARestartADrawingIsKept);
    }

    /// <summary>The home comes back, and the painter paints and keeps a drawing.</summary>
    public static async Task AfterARestartADrawingIsKept(Player play)
    {
        await play.UntilScene(Home, 30f);
        await play.UntilFound<KidSideController>();

        play.Step("the painter keeps a drawing");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.PAINT_EXPERIENCE);
        var flow = await play.UntilFound<PaintNavigationFlow>(30f);
        var canvas = flow.Canvas;
        var kept = flow.Gallery.GalleryDataProcesed.Count;
        await play.Until(() => play.Find("Sheet1")?.Get<PaintOverlaySheet>()?.Sprite is not null);
        await play.Click("Sheet1");
        await play.Until(() => flow.state == NavigationState.Drawing && !canvas.ToolUnset);
        await play.Click("Tools/Marker");
        var rect = canvas.UIRect.ScreenRect;
        await play.Drag(
            rect.Center - new Vector2(rect.Width * 0.3f, 0f),
            rect.Center + new Vector2(rect.Width * 0.3f, 0f)
        );
        await play.Until(() => canvas.changesMade > 0);
        await play.Click("Back");
        await play.Until(() => flow.Gallery.GalleryDataProcesed.Count == Math.Min(kept + 1, 30), 10f);
        await GoHome(play);

        if (play.Notes.TryGetValue(SoakSeedsLeft, out var text) && int.Parse(text, CultureInfo.InvariantCulture) > 1)
        {
            play.Notes[SoakSeedsLeft] = (int.Parse(text, CultureInfo.InvariantCulture) - 1).ToString(
                CultureInfo.InvariantCulture
            );
            play.StartOver(ALongRandomPlay, play.Seed + 1);
        }
    }

    /// <summary>The back key until the home shows; a question about leaving is answered by leaving.</summary>
    private static async Task GoHome(Player play)
    {
        await play.Resize(1280, 720);
        for (int tries = 0; tries < 8 && Stage.Open.Name != Home; tries++)
        {
            await play.Press(Key.Escape);
            if (await play.Within(3f, () => Stage.Open.Name == Home || play.Sees("Leave")) && play.Sees("Leave"))
                await play.ClickText("Leave");
            await play.Within(3f, () => Stage.Open.Name == Home);
            // Stickers being stuck on a picture are finished with a photo before the back key leaves.
            if (
                Stage.Find<StickerExperienceController>() is not null
                && play.Find("Interface/Photo") is { IsActive: true } photo
            )
            {
                await play.Click(photo);
                await play.Within(10f, () => play.Find("Interface/Back") is { IsActive: true });
            }
        }
        await play.UntilScene(Home, 30f);
    }
}
