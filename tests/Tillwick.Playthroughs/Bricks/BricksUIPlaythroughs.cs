/*
 * Drives the bricks scene through its on-screen controls and checks what the experience, the photo
 * gallery and the overlay's panels hold afterwards. One run uses the child's panel to drop a brick
 * and to keep and discard a photo. The other restarts with a config file and saves, changes and
 * reloads the layout of world 0, checks the guide lines, then reloads world 1. Each check takes
 * its baseline before the action it measures, and waits for bricks or panels to settle before
 * comparing.
 */
using Tillwick.Bricks;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.UI;
using Tillwick.Experiences.PhotoScreen;
using Tillwick.FaceCam.Gallery;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// The bricks toy's overlay: the child's panel with its photo, which keeps one picture in the gallery or none, and
/// its brick from the sky; and the keeper's panel, whose saves say so and whose world layout comes back when loaded.
/// </summary>
internal static class BricksUIPlaythroughs
{
    private const string Scene = "BricksExperience";

    [Playthrough("bricks-photo", Scene = Scene)]
    public static async Task ThePhotoKeepsOnePictureOrNone(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        var ui = await play.UntilFound<BricksUIManager>();
        play.Expect(!ui.BackButton.ActiveSelf && !ui.StandardPanel.ActiveSelf, "no buttons during the intro");
        await play.Until(() => experience.IsBuilding, 30f);
        play.Expect(ui.StandardPanel.ActiveSelf, "the child's panel in the standard mode");
        play.Expect(!ui.BottomPanel.ActiveSelf && !ui.EditorPanel.ActiveSelf, "no keeper's panels");

        play.Step("the brick button drops a brick from above the view");
        // Read before the click, so that the drop must add exactly one brick and the last entry in
        // the list can be taken as the new one.
        int count = experience.Bricks.Count;
        await play.Click("Standard/RandomBrick");
        play.ExpectEqual(count + 1, experience.Bricks.Count);
        var dropped = experience.Bricks[^1];
        await play.Until(() => dropped.IsResting);

        play.Step("the photo shows three tenths of a second after the tap, and keeping it adds one picture");
        var photo = (UIPhotoScreen)ui.PhotoScreen;
        var gallery = Stage.Find<GalleryData>()!;
        int pictures = gallery.GalleryDataProcesed.Count;
        await play.Click("Standard/PhotoButton");
        // The clock is read only once the click has returned, so any time spent within the click
        // is not measured. The bound of 0.28 leaves 0.02 s for that below the three tenths.
        float tapped = Time.Now;
        await play.Until(() => photo.SceneObject.ActiveSelf);
        play.Expect(Time.Now - tapped >= 0.28f, "the photo to wait its delay");
        // The screen can be active before it has a picture, so the picture is awaited separately,
        // ahead of the screenshot and of keeping it.
        await play.Until(() => photo.Shown is not null);
        await play.Seconds(0.4f);
        play.Shot("photo");
        await play.Resize(1024, 768);
        await play.Frames(2);
        play.Shot("photo-1024");
        // The window goes back to 1280 by 720 before the next click, so the rest of the run uses
        // the size it had before the narrower shot.
        await play.Resize(1280, 720);
        await play.Frames(2);
        await play.Click("Photo/Keep");
        await play.Until(() => !photo.SceneObject.ActiveSelf);
        await play.Until(() => gallery.GalleryDataProcesed.Count == pictures + 1);

        play.Step("a photo closed again adds none");
        await play.Click("Standard/PhotoButton");
        await play.Until(() => photo.SceneObject.ActiveSelf && photo.Shown is not null);
        await play.Click("Photo/Close");
        await play.Until(() => !photo.SceneObject.ActiveSelf);
        // A picture added late would slip past a count taken as soon as the screen closes, so half
        // a second passes first. The expected count still includes the one picture kept earlier.
        await play.Seconds(0.5f);
        play.ExpectEqual(pictures + 1, gallery.GalleryDataProcesed.Count);
    }

    /// <summary>
    /// The mode comes from the config file at startup, so the play restarts with that file and the
    /// checks run as a callback in the restarted scene.
    /// </summary>
    [Playthrough("bricks-development", Scene = Scene)]
    public static Task TheKeepersPanelSavesAndRestoresAWorld(Player play) =>
        play.RestartWith(
            "remote-config.json",
            """{ "params": { "gdparams/cls_BricksExperience_MODE": "2" } }""",
            SaveAndRestoreALayout
        );

    private static async Task SaveAndRestoreALayout(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding, 30f);
        var ui = await play.UntilFound<BricksUIManager>();
        play.Expect(ui.EditorPanel.ActiveSelf && ui.BottomPanel.ActiveSelf, "both keeper's panels");
        play.Expect(!ui.StandardPanel.ActiveSelf, "no child's panel");

        play.Step("the build is saved, and the status says so");
        await play.ClickText("Save bricks");
        await play.UntilText("Player proggress have been saved");

        play.Step("the world's build becomes its layout");
        // Taken before the save, while the build is still what the layout will hold; this string
        // is what the loaded world must match.
        string layout = Describe(experience, 0);
        await play.ClickText("Save as layout");
        await play.UntilText("World 0 saved");
        play.Shot("saved");
        await play.Resize(1024, 768);
        await play.Frames(2);
        play.Shot("saved-1024");
        await play.Resize(1280, 720);
        await play.Frames(2);

        play.Step("bricks added and the layout loaded: the world is as it was");
        await play.Click("Kinds/B_2x2");
        for (int i = 0; i < 2; i++)
        {
            int count = experience.Bricks.Count;
            // The two bricks go in at x -2.5 and 0.5, both at height 3.5. Each must rest before
            // the next is placed, because Describe leaves out bricks that are still moving.
            await play.ClickWorld(new Vector2(-2.5f + 3f * i, 3.5f));
            await play.Until(() => experience.Bricks.Count == count + 1);
            var placed = experience.Bricks[^1];
            await play.Until(() => placed.IsResting);
        }
        // Without this check the comparison after loading could pass even if loading did nothing.
        play.Expect(Describe(experience, 0) != layout, "the world to have changed");
        await play.Click("Kinds/B_2x2");
        await play.ClickText("Load layout");
        await play.UntilText("World 0 loaded");
        play.ExpectEqual(layout, Describe(experience, 0));
        play.Shot("loaded");

        play.Step(
            "a finger on the toy draws the keeper's guide from where it pressed to where it is, gone when it lifts"
        );
        var from = play.ScreenPoint(new Vector2(-3f, 2.6f));
        await play.MoveMouse(from);
        play.Down(MouseButton.Left);
        await play.Seconds(0.4f);
        // Eight moves of 12 pixels take the pointer 96 pixels straight up from the press, with the
        // button held throughout.
        for (int i = 1; i <= 8; i++)
            await play.MoveMouse(from + new Vector2(0f, 12f * i));
        await play.Frames(2);
        var guides = Stage.Find(BrickUtil.DebugDrawName);
        play.Expect(guides is { IsActive: true }, "the guides shown while a finger is down");
        // Other lines may hang under the same object, so the guide is picked out by having exactly
        // two points; if several do, the last one found is used.
        LineRenderer? guide = null;
        foreach (var line in guides!.GetAllInChildren<LineRenderer>())
            if (line.Points.Count == 2)
                guide = line;
        play.Expect(guide is not null, "a guide of two points");
        play.ExpectEqual(BrickTouch.GuideColour(BrickTouch.eState.Dragged), guide!.Color);
        play.Expect(Vector2.Distance(guide.Points[1].XY, guide.Points[0].XY) > 0.5f, "the guide to reach the finger");
        play.Shot("guide");
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.Expect(!guides.IsActive, "the guides gone with the finger");

        play.Step("the next world's layout is the one the scene placed there, taken before anything was loaded");
        // Projected again from the same world point as the guide's press, then dragged 300 pixels
        // to the left to bring the camera to world 1. Nothing may be read there until the camera
        // has stopped.
        var sky = play.ScreenPoint(new Vector2(-3f, 2.6f));
        await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
        await play.Until(() => experience.Cam.CurrentWorld == 1 && !experience.Cam.IsMoving);
        string authored = Describe(experience, 1);
        // An empty description would also match an empty world after loading, so the final
        // comparison only means something if bricks are there.
        play.Expect(authored.Length > 0, "the scene to have placed bricks in world 1");
        await play.Click("Kinds/B_2x2");
        int before = experience.Bricks.Count;
        await play.ClickWorld(new Vector2(43f + 3.5f, 3.5f));
        await play.Until(() => experience.Bricks.Count == before + 1);
        var extra = experience.Bricks[^1];
        await play.Until(() => extra.State == eBrickState.ATTACHED);
        await play.Click("Kinds/B_2x2");
        await play.ClickText("Load layout");
        await play.UntilText("World 1 loaded");
        play.ExpectEqual(authored, Describe(experience, 1));
    }

    /// <summary>The resting movable bricks of one world, in one line that two moments can compare.</summary>
    private static string Describe(BricksExperience experience, int world)
    {
        // Each brick becomes its id, cell and colour, as in 7:3,2:1 for brick 7 at cell 3,2 in
        // colour 1. Sorting makes the result independent of the order of the list, which reloading
        // may change. A brick with no world matches no index and is left out.
        var lines = new List<string>();
        foreach (var brick in experience.Bricks)
            if (brick.IsAlive && brick.movable && brick.IsResting && brick.World?.Index == world)
                lines.Add($"{brick.Id}:{brick.Cell.X},{brick.Cell.Y}:{brick.ColourIndex}");
        lines.Sort(StringComparer.Ordinal);
        return string.Join(" ", lines);
    }
}
