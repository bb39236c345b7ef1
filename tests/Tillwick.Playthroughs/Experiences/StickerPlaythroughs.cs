/*
 * Plays the sticker experience as one long sequence at two window sizes. Decorate picks a picture,
 * drags stickers from the menu's factories onto it and ends with the photo and the choice of a new
 * picture. Its steps build on one another: the counts of PastedStickers expected later include
 * what earlier steps pasted. Factory gives the point where a drag starts, and a factory's
 * lastSticker is the sticker waiting there, replaced after it has been dragged away.
 */
using Tillwick.App.Sensors;
using Tillwick.Experiences.Stickers;
using Tillwick.FaceCam.Gallery;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// A child picks a picture, pastes stickers on it, throws one away over the menu, snaps a family member into a slot and
/// lets another fall, tilts a shiny sticker, fills the picture past its fifty stickers, and takes its photo for the
/// gallery while a new row of pictures slides in.
/// </summary>
public static class StickerPlaythroughs
{
    private const string Scene = "StickerExperience";

    [Playthrough("stickers-experience", Scene = Scene)]
    public static Task DecoratingAPicture(Player play) => Decorate(play, "wide");

    [Playthrough("stickers-experience-4x3", Scene = Scene)]
    public static async Task DecoratingOnASquarerWindow(Player play)
    {
        // The scene is loaded again after the resize so that it starts at the new size. The old
        // controller is kept to wait for its end, or Decorate might find it instead of the new
        // one.
        var first = await play.UntilFound<StickerExperienceController>();
        await play.Resize(1024, 768);
        Stage.Load(Scene);
        await play.Until(() => !first.IsAlive);
        await Decorate(play, "4x3");
    }

    private static async Task Decorate(Player play, string size)
    {
        var controller = await play.UntilFound<StickerExperienceController>();
        var gallery = controller.Require<GalleryData>();
        // The gallery may already hold photos, so the photo at the end is checked as one more than
        // this.
        var savedBefore = gallery.GalleryDataProcesed.Count;
        await play.Seconds(1.2f);
        play.ExpectEqual(4, controller.LevelsOnScreen.Count);
        play.Shot($"{size}-1-choice");

        play.Step("choose the first picture");
        var level = controller.LevelsOnScreen[0]!;
        await play.ClickWorld(level.Transform.Position.XY);
        await play.Until(() => controller.GetSelectedLevel() == level);
        await play.Seconds(1.6f);
        // A missing control passes as well as an inactive one.
        play.Expect(play.Find("Interface/Back")?.IsActive != true, "no back control while decorating");
        play.Shot($"{size}-2-decorating");

        play.Step("paste an animal");
        await play.DragWorld(Factory(play, "Animals"), new Vector2(-4.5f, 1.8f));
        await play.Seconds(0.4f);
        play.ExpectEqual(1, controller.PastedStickers.Count);

        play.Step("throw a food sticker away over the menu");
        // Taken before the drag, because the factory has a new lastSticker afterwards and the
        // thrown one could no longer be reached through it.
        var food = play.Find("Food")!.Get<StickerFactory>()!.lastSticker!;
        // The drop point lies just beside the vehicles' factory, so it is still over the menu.
        await play.DragWorld(Factory(play, "Food"), Factory(play, "Vehicles") + new Vector2(0.3f, -0.8f));
        await play.Seconds(2.3f);
        play.Expect(!food.IsAlive, "the sticker dropped on the menu to be gone");
        play.ExpectEqual(1, controller.PastedStickers.Count);
        play.Expect(play.Find("Food")!.Get<StickerFactory>()!.lastSticker.IsAlive, "a new food sticker in its place");

        play.Step("snap a family member into a slot");
        var slot = level.GetStickerAvatarSlots()[0];
        await play.DragWorld(Factory(play, "Family1"), slot.Transform.Position.XY);
        await play.Frames(4);
        // The sparks are looked for after only four frames, before the longer wait for the avatar
        // itself.
        play.Expect(
            play.Find("sticker_stick_sparkle") is not null,
            "sparks burst round the family member as it snaps in"
        );
        play.Shot($"{size}-3a-avatar-snapping");
        await play.Seconds(0.5f);
        play.Expect(slot.currentAvatarSticker.IsAlive, "an avatar in the slot");
        play.Shot($"{size}-3-avatar-stuck");

        play.Step("let another avatar fall");
        await play.Seconds(0.7f);
        var faller = play.Find("Family2")!.Get<StickerFactory>()!.lastSticker!;
        await play.DragWorld(Factory(play, "Family2"), new Vector2(-5.5f, -2.6f));
        // The height is read at the moment of letting go. The avatar passes if it is more than 0.2
        // units lower 0.3 seconds later, or already gone.
        var letGo = faller.Transform.Position.Y;
        await play.Seconds(0.3f);
        play.Expect(!faller.IsAlive || faller.Transform.Position.Y < letGo - 0.2f, "the avatar to fall");
        await play.Seconds(0.5f);
        play.Expect(play.Find("Family2")!.Get<StickerFactory>()!.lastSticker != faller, "a new avatar waiting");

        play.Step("paste a shiny sticker and tilt it");
        await play.DragWorld(Factory(play, "Shiny"), new Vector2(-1.2f, -1.6f));
        // The last entry is the sticker pasted just now.
        var shiny = controller.PastedStickers[^1].SceneObject.GetInChildren<StickerShaderShifter>();
        play.Expect(shiny is not null, "the shiny sticker pasted");
        await play.MoveMouse(new Vector2(100, 100));
        await play.Seconds(0.3f);
        await play.MoveMouse(new Vector2(900, 600));
        await play.Seconds(0.3f);
        // The pointer's place drives the tilt here. This hue belongs to the point (900, 600) and
        // is compared with the one at (200, 650), so the shine has to change between the two.
        var first = shiny!.resultingHueShift;
        play.Shot($"{size}-4-shiny-tilted");
        var pack = play.Find("Shiny/Spot")!.Transform;
        var target = play.Find("TiltTarget")!.Require<GyroRotationTarget>();
        await play.MoveMouse(new Vector2(200, 650));
        await play.Frames(3);
        play.Expect(
            target.Transform.LocalPosition != target.StartPosition && pack.Rotation != Quaternion.Identity,
            $"the shiny pack to lean after the point it faces ({target.Transform.LocalPosition}, {pack.Rotation.Angles})"
        );
        await play.Seconds(0.3f);
        play.Expect(
            MathF.Abs(shiny.resultingHueShift - first) > 0.001f,
            $"the shine to follow the tilt ({first} then {shiny.resultingHueShift}, tilt {StickerShaderCalculator.GetInstance()?.Tilt}, {Devices.Accelerometer.Value})"
        );
        play.Shot($"{size}-5-shiny-tilted-again");

        play.Step("fill the picture past its fifty stickers");
        var oldest = controller.PastedStickers[0];
        // Each pass has to paste one sticker, as only a growing count ends the loop and moves the
        // next drop to a new place.
        while (controller.PastedStickers.Count < controller.maxStickers)
        {
            // The count picks a place in a grid of eight columns, 1 unit apart, and six rows, 0.9
            // apart. With 13 pasted, the column is 5 and the row 1, so the sticker goes to (-1,
            // -1.5). After 48 the rows start again from the bottom.
            var x = -6f + controller.PastedStickers.Count % 8 * 1.0f;
            var y = -2.4f + controller.PastedStickers.Count / 8 % 6 * 0.9f;
            await play.DragWorld(Factory(play, "Vehicles"), new Vector2(x, y), 0.1f);
        }
        // Reaching the limit must not remove anything yet; only the sticker after it pushes the
        // oldest out.
        play.Expect(oldest.IsAlive && controller.PastedStickers[0] == oldest, "the first still there at fifty");
        await play.DragWorld(Factory(play, "Animals"), new Vector2(-3f, 0.2f), 0.1f);
        await play.Seconds(0.2f);
        play.ExpectEqual(controller.maxStickers, controller.PastedStickers.Count);
        play.Expect(!controller.PastedStickers.Contains(oldest), "the first sticker to leave for the fifty-first");
        play.Shot($"{size}-6-full");

        play.Step("take the photo");
        var saved = false;
        // The handler is added before the button is clicked, so the event cannot come too early to
        // be seen.
        controller.PhotoSaved += () => saved = true;
        await play.Click("Interface/Photo");
        await play.Seconds(1f);
        play.Shot($"{size}-7-posing");
        await play.Until(() => saved);
        play.ExpectEqual(savedBefore + 1, gallery.GalleryDataProcesed.Count);
        await play.Seconds(1.3f);
        play.Shot($"{size}-8-new-levels");
        // The back control, absent while decorating, marks that a picture can be chosen again.
        await play.Until(() => play.Find("Interface/Back")?.IsActive == true);
        await play.Seconds(0.5f);
        play.ExpectEqual(4, controller.LevelsOnScreen.Count);
        play.Expect(!level.IsAlive, "the photographed picture gone");
        play.Shot($"{size}-9-choose-again");

        play.Step("the back key leaves the experience");
        await play.Press(Key.Escape);
        await play.Until(() => !controller.IsAlive);
    }

    /// <summary>
    /// A world position, as DragWorld expects; the named object has to exist in the scene.
    /// </summary>
    private static Vector2 Factory(Player play, string name) => play.Find(name)!.Transform.Position.XY;
}
