using Tillwick.App.Navigation;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Creation;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// Every entry of the home's ring is opened from its card, as a child opens it, and left with the back key; each time
/// the home comes back with the same card in front. The list is the ring's own, so a new entry is swept as it lands.
/// </summary>
public static class KidSweep
{
    [Playthrough("sweep-kid-entries", Scene = "Home")]
    public static async Task EveryEntryOpensAndComesBack(Player play)
    {
        var ring = await ReachTheRing(play);
        var filter = await play.UntilFound<KidsideCarouselFilter>();
        var swept = new HashSet<string>();
        int opened = 0;
        for (int tab = 0; tab < filter.FilterElements.Count; tab++)
        {
            play.Step($"tab {tab} of the filter");
            await ChooseTab(play, tab);
            ring = await ReachTheRing(play);
            foreach (var id in ring.FilteredCarouselElements.Select(card => card.ActivityID).Distinct().ToList())
            {
                if (!swept.Add(id))
                    continue;

                ring = await ReachTheRing(play);
                await ChooseTab(play, tab);
                var card = ring.GetCarouselElement(id)!;
                if (card.GetKidsideElement() is not Experience experience)
                    continue;

                play.Step($"{id}: its card comes to the front");
                await BringToFront(play, ring, card);
                if (!experience.IsSceneBuilt())
                {
                    play.Expect(card.playButton is not { IsActive: true }, $"{id} sleeps while its scene is missing");
                    continue;
                }

                play.Step($"{id}: its play button opens its scene");
                var scene = ScenesManager.NameOf(experience.experienceScene);
                var button = card.playButton!;
                await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
                await play.ClickAt(play.ScreenPoint(button));
                // The creator's card asks for the new member's kind before the creator opens.
                if (experience.experienceScene == ScenesManager.Scenes.AVATAR_CREATOR_EDITOR)
                {
                    await play.UntilFound<AvatarSelectKindPopUp>();
                    await play.Seconds(0.4f);
                    await play.Click("Kinds/KID");
                }
                // A card that comes wrapped as a present opens at the first tap and plays at the next.
                if (!await play.Within(3f, () => Stage.Open.Name == scene) && Stage.Open.Name == "Home")
                {
                    await play.Until(() => button.Get<WorldSpaceButton>() is { IsInteractable: true });
                    await play.ClickAt(play.ScreenPoint(button));
                }
                await play.UntilScene(scene, 30f);
                await play.Seconds(1.5f);
                play.Shot(id);

                play.Step($"{id}: the back key returns to the home with its card in front");
                await Leave(play);
                var back = await play.UntilFound<KidsideCarousel>();
                await play.Until(() => back.FrontElement is not null && !back.AnimatingRotation, 30f);
                play.ExpectEqual(id, back.FrontElement!.ActivityID);
                opened++;
            }
        }

        play.Expect(opened > 0, "at least one entry opened");
    }

    /// <summary>Chooses a tab of the ring's filter, as a finger does, unless it is chosen already.</summary>
    public static async Task ChooseTab(Player play, int tab)
    {
        if (KidsideCarouselFilter.SelectedFilter == tab)
            return;

        var filter = await play.UntilFound<KidsideCarouselFilter>();
        await play.Click(filter.FilterElements[tab].SceneObject);
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == tab);
    }

    /// <summary>The back key until the home shows; a question about unsaved changes is answered by leaving.</summary>
    public static async Task Leave(Player play)
    {
        for (int tries = 0; tries < 4 && Stage.Open.Name != "Home"; tries++)
        {
            await play.Press(Key.Escape);
            if (await play.Within(3f, () => Stage.Open.Name == "Home" || play.Sees("Leave")) && play.Sees("Leave"))
                await play.ClickText("Leave");
            await play.Within(3f, () => Stage.Open.Name == "Home");
        }
        await play.UntilScene("Home", 30f);
    }

    /// <summary>The shell's own scenes, the developer's and the farm's are not the kid side's to sweep.</summary>
    private static readonly ScenesManager.Scenes[] s_NotKidSide =
    [
        ScenesManager.Scenes.INITIALIZATION,
        ScenesManager.Scenes.LOADING,
        ScenesManager.Scenes.HOME,
        ScenesManager.Scenes.QVM_EXPERIENCE,
        ScenesManager.Scenes.QVM_MAIN_MENU,
        // It plays only a clip that a video card has chosen and stored; the video's own playthrough takes that road.
        ScenesManager.Scenes.VIDEO_PLAYER,
        ScenesManager.Scenes.DEVELOPER,
        ScenesManager.Scenes.TOOLKIT_GALLERY,
        ScenesManager.Scenes.TOOLKIT_YARD,
    ];

    /// <summary>The kid-side scenes of the scenes table that the content holds, in the table's order.</summary>
    internal static IEnumerable<ScenesManager.Scenes> KidSideScenes() =>
        Enum.GetValues<ScenesManager.Scenes>()
            .Where(scene => !s_NotKidSide.Contains(scene) && Assets.HasScene(ScenesManager.NameOf(scene)));

    /// <summary>Every kid-side scene that the content holds opens from the home and is left with the back key.</summary>
    [Playthrough("sweep-kid-scenes", Scene = "Home")]
    public static async Task EverySceneOpensAndGoesBack(Player play)
    {
        await ReachTheRing(play);
        int opened = 0;
        foreach (var scene in KidSideScenes())
        {
            var name = ScenesManager.NameOf(scene);
            play.Step($"{name} opens");
            ScenesManager.GetInstance()!.LoadScene(scene);
            await play.UntilScene(name, 30f);
            await play.Seconds(1.5f);
            play.Shot(name);

            play.Step($"{name} is left with the back key");
            await Leave(play);
            await ReachTheRing(play);
            opened++;
        }

        play.Expect(opened > 0, "at least one scene opened");
    }

    /// <summary>Every template of the kid side's content is spawned in the home, runs a little and is removed.</summary>
    [Playthrough("sweep-kid-templates", Scene = "Home")]
    public static async Task EveryTemplateSpawnsRunsAndLeaves(Player play)
    {
        await ReachTheRing(play);
        var names = Assets.Names<ObjectTemplate>("kid").Order(StringComparer.Ordinal).ToList();
        play.Expect(names.Count > 0, "the kid side has templates");
        // A toy's sounds live in its own scene: in the home a mole that comes up finds none to play.
        play.AllowLog("sfx key not found: sfxKey=sfx_experience_moles_spawn");
        // The news screen takes its height from the layer it opens on; spawned outside one it says so and keeps it.
        play.AllowLog("Parent rectangle is null.");
        var holder = new SceneObject("Swept templates");
        foreach (var name in names)
        {
            play.Step($"{name} spawns, runs and leaves");
            var spawned = Assets.Require<ObjectTemplate>(name).Spawn(holder.Transform);
            await play.Frames(5);
            spawned.DestroyNow();
            await play.Frames(1);
        }
        holder.DestroyNow();
        await play.Seconds(1f);
        play.Shot("home-after");
    }

    /// <summary>Waits for the ring to stand still in the carousel state, the start-up pop-ups dismissed.</summary>
    public static async Task<KidsideCarousel> ReachTheRing(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(
            () => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null,
            30f
        );
        await HomePlaythroughs.CloseStartupPopups(play);
        ring.allowIdleAutoScrolling = false;
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        return ring;
    }

    /// <summary>Taps or turns the ring until the card stands in front.</summary>
    public static async Task BringToFront(Player play, KidsideCarousel ring, KidsideCarouselElement card)
    {
        for (int tries = 0; tries < 16 && ring.FrontElement != card; tries++)
        {
            if (card.SceneObject.IsActive)
            {
                await play.ClickAt(play.ScreenPoint(card.SceneObject));
            }
            else
            {
                var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
                await play.Drag(centre, centre - new Vector2(Screen.Dpi * 1.2f, 0f), 0.6f);
            }
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        play.Expect(ring.FrontElement == card, "the tapped card stands in front");
    }
}
