/*
 * Takes the photo screen through a keep, a spring-back, a flick and a close in one scene, each
 * checked against the gallery count read at the start. Show presses the snap button and returns
 * once a photo is up. The screen object from the first showing is used for the later ones too, so
 * the steps rely on the same object being shown again.
 */
using Tillwick.Experiences.PhotoScreen;
using Tillwick.FaceCam.Gallery;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// The photo screen on a small stage: the heart keeps the photo in the gallery, a gentle drag springs back, a flick
/// throws the photo away and the cross lets it go, neither of them keeping anything.
/// </summary>
public static class PhotoScreenPlaythroughs
{
    [Playthrough("photo-screen", Scene = "PhotoScreenDemo")]
    public static async Task KeepSpringThrowAndClose(Player play)
    {
        var gallery = await play.UntilFound<GalleryData>();
        int kept = gallery.GalleryDataProcesed.Count;

        play.Step("shown, the screen takes a photo of the scene");
        var photo = await Show(play);
        play.Shot("shown");

        play.Step(
            "the heart keeps it in the gallery once the screen has closed, and a second tap or the cross meanwhile changes nothing"
        );
        var keep = play.Find("Photo/Keep")!;
        await play.Click(keep);
        // Both extra taps land while the screen is still closing; one more photo and one share in
        // the end prove that they did nothing.
        await play.ClickAt(play.ScreenPoint(keep));
        await play.ClickAt(play.ScreenPoint(play.Find("Photo/Close")!));
        await play.Until(() => !photo.SceneObject.IsActive, 2f);
        await play.Frames(2);
        play.ExpectEqual(kept + 1, gallery.GalleryDataProcesed.Count);
        play.ExpectEqual(1, photo.Shared);

        play.Step("a gentle drag moves the frame a little, and it springs back on release");
        await Show(play);
        var rest = photo.Frame.AnchoredPosition;
        var centre = play.ScreenPoint(photo.Frame.SceneObject);
        // 200 pixels in 0.6 s is about 333 pixels a second, while the flick below covers 500 in a
        // sixtieth of a second.
        await play.Drag(centre, centre + new Vector2(200f, 0f), 0.6f);
        // The comparison is exact, so the spring has to end on its rest position and not just near
        // it.
        await play.Until(() => photo.Frame.AnchoredPosition == rest, 3f);
        play.Expect(photo.SceneObject.IsActive, "the photo is still shown");

        play.Step("a flick throws it away without keeping it");
        await play.Drag(centre, centre + new Vector2(-300f, -400f), 1f / 60f);
        await play.Until(() => !photo.SceneObject.IsActive, 2f);
        play.ExpectEqual(kept + 1, gallery.GalleryDataProcesed.Count);

        play.Step("the cross lets it go too");
        await Show(play);
        await play.Click("Photo/Close");
        await play.Until(() => !photo.SceneObject.IsActive, 2f);
        play.ExpectEqual(kept + 1, gallery.GalleryDataProcesed.Count);
    }

    private static async Task<UIPhotoScreen> Show(Player play)
    {
        await play.Click("Screen/Snap");
        var photo = await play.UntilFound<UIPhotoScreen>();
        // A missing photo fails this pattern as well as one that is a single pixel wide.
        await play.Until(() => photo.Shown is { Width: > 1 }, 3f);
        await play.Seconds(0.5f);
        return photo;
    }
}
