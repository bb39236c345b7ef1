/*
 * Plays the home's camera screen from the close-up of an avatar to the stored result: photos,
 * filters, prompts, face recordings and a refused camera. The playthroughs other than the photo's
 * reach the screen through OpenCamera; the photo's takes the same steps itself to check them on
 * the way. Recording runs in two legs, the second of which looks for the sent recording in the
 * chat after a restart. The sample tracker and the refusal are static switches on FaceTracking,
 * set before the camera is opened and put back by the playthrough that set them. Much of the rest
 * is about order, because countdowns, sliding buttons and the iris all take time.
 */
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Gallery;
using Tillwick.FaceCam.Panel;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Replay;
using Tillwick.FaceCam.Themes;
using Tillwick.FaceCam.Tracking;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Pickers;
using Tillwick.KidHome.Room;
using Tillwick.KidHome.Timeline;
using Tillwick.Toolkit.Badges;
using Tillwick.Toolkit.Brightness;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.FaceCam;

/// <summary>The home's camera as a child uses it: open it from a close-up, try the filters, take and send a photo.</summary>
public static class FaceCameraPlaythroughs
{
    [Playthrough("facecam-photo", Scene = "Home")]
    public static async Task FilterAPhotoAndSendIt(Player play)
    {
        AllowKnownLogs(play);
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        var panel = await play.UntilFound<HomeAvatarCameraPanel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await KidHome.HomePlaythroughs.DismissStartupPopups(play);

        play.Step("a tapped avatar comes close, with the camera button below it");
        var first = home.GetFirstAvatar()!;
        // The avatar's position is its foot point, so the tap is aimed 1.4 units higher, at the
        // body.
        await play.ClickAt(play.ScreenPoint(first.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        await Shoot(play, "closeup");
        var badge = play.Find("Screen/Open")!.Get<UISidebarButton>()!;
        // Four filters are new at first. The one the screen opens with counts as seen at once,
        // leaving three, and the three picks below bring the number to none.
        play.ExpectEqual(4, badge.Count);

        play.Step("the camera button opens the camera screen with the season's filter");
        // Taken before any filter is on. It serves twice: each filter must change the look, and
        // closing the camera must bring exactly this one back.
        var ownLook = first.Export();
        await play.Click("Screen/Open");
        await play.Until(() => panel.IsOpen && controller.IsInFacetrackState);
        var themes = await play.UntilFound<FilterThemeManager>();
        await play.Until(() => themes.IsOpen && themes.currentTheme is not null);
        await play.Seconds(0.8f);
        await Shoot(play, "camera");

        play.Step("each filter changes the backdrop and the avatar's look, and is new no more");
        play.ExpectEqual(3, themes.UnseenCount);
        play.ExpectEqual(3, badge.Count);
        // The filter the screen opens with is chosen silently; each one the child picks sounds.
        var picks = Audio.PostCount("sfx_whiteboard_color_pick");
        play.ExpectEqual(0, picks);
        await play.Seconds(2f);
        // The order matters to the steps after the loop: the space filter comes last because the
        // planet belongs to its scenery, and the slow drag has to move away from it.
        foreach (var name in new[] { "ThemeHalloween", "ThemeXmas", "ThemeSpace" })
        {
            await play.Click(FilterButton(name).SceneObject);
            await play.Until(() => themes.currentTheme?.Id == name);
            var theme = themes.currentTheme!;
            play.ExpectEqual(theme.AudioName, Audio.GetState("camera_filter"));
            play.ExpectEqual(theme.backgroundSprite, themes.ThemedBackground!.Sprite);
            // Compares the exported looks as a whole, so any part the filter changes is enough.
            play.Expect(first.Export() != ownLook, $"the avatar wears the parts of {name}");
            play.Expect(!FilterButton(name).NotificationDot!.ActiveSelf, $"the dot of {name} has gone");
            await play.Seconds(0.5f);
            await Shoot(play, name);
        }
        play.ExpectEqual(0, themes.UnseenCount);
        // One sound for each of the three picks, and none for the filter that came with the
        // screen.
        play.ExpectEqual(picks + 3, Audio.PostCount("sfx_whiteboard_color_pick"));

        play.Step("on a squarer window the scenery steps back, so that the planet in the sky stays in view");
        var planet = play.Find("Scenery/Space/Planet")!;
        await play.Resize(1024, 768);
        await play.Seconds(0.5f);
        var seen = play.ScreenPoint(planet);
        play.Expect(
            seen.X > 0f && seen.X < Screen.Width && seen.Y > 0f,
            $"the planet shows on the squarer window, at {seen}"
        );
        await play.Resize(1280, 720);
        await play.Seconds(0.5f);

        play.Step(
            "a slow drag turns the strip, and the filter that comes to rest behind the capture button is applied"
        );
        var picker = await play.UntilFound<SnapScrollFilterPicker>();
        var capture = panel.captureButton.Get<UIRect>()!;
        // The place is read before the drag, since the button under the finger moves along with
        // the strip.
        var above = play.ScreenPoint(FilterButton("ThemeXmas").SceneObject);
        await play.Drag(above, above - new Vector2(0f, 200f), 1f);
        // The strip has come to rest only when the finger is up, the centring is done and no speed
        // is left. Before that the selection may still change.
        await play.Until(() => !picker.isDragging && !picker.isCentering && picker.scrollRect.Velocity == Vector2.Zero);
        await play.Seconds(0.5f);
        var rested = picker.selectedUIRect!.SceneObject.Get<SelectableFilter>()!.theme;
        // Which filter the strip stops at is left open. It must only differ from the last one and
        // be the one actually applied.
        play.Expect(rested.Id != "ThemeSpace", "the drag moved the strip off the last filter");
        play.ExpectEqual(rested.Id, themes.currentTheme?.Id);
        var gap = picker.selectedUIRect.ScreenRect.Center - capture.ScreenRect.Center;
        play.Expect(gap.Length() < 2f, $"the chosen filter rests centred behind the capture button, {gap} away");
        await Shoot(play, "dragged");

        play.Step("a short quick flick steps the strip by exactly one filter");
        var index = picker.selectedIndex;
        // Starting 150 pixels above the capture button keeps the press on the strip and off the
        // shutter.
        var start = capture.ScreenRect.Center + new Vector2(0f, 150f);
        await play.Drag(start, start + new Vector2(0f, 45f), 0.12f);
        await play.Until(() => !picker.isDragging && !picker.isCentering, seconds: 3f);
        await play.Seconds(0.3f);
        // The flick is 45 pixels in 0.12 seconds and upwards, which must raise the index by one,
        // neither none nor two.
        play.ExpectEqual(index + 1, picker.selectedIndex);
        play.ExpectEqual(picker.selectedUIRect!.SceneObject.Get<SelectableFilter>()!.theme.Id, themes.currentTheme?.Id);
        await Shoot(play, "flicked");

        play.Step("a tap on the capture button counts down and shows the photo");
        // The home holds other picture stores too (the chat's, the whiteboard's): the camera's own is asked.
        var gallery = panel.PhotoGallery;
        // Both later counts are measured from here: one more after the sent photo, and still only
        // one more after the discarded one.
        int before = gallery.GalleryDataProcesed.Count;
        await play.Click(panel.captureButton);
        // The countdown is still running at this point, so the frame must be hidden although there
        // is no preview yet.
        await play.Seconds(1.8f);
        play.Expect(!panel.frame.IsActive, "the frame hides before the photo");
        await play.Until(() => panel.IsPreviewing, seconds: 4f);
        // The photo is the capture camera's: a full picture as high as the window and a half one on show.
        var shots = panel.avatarCaptureCamera;
        // Compares the real textures with the sizes the camera had worked out, for the full
        // picture and the half one alike.
        play.ExpectEqual(shots.Sizes.Full, new Vector2Int(shots.FullTexture!.Width, shots.FullTexture.Height));
        play.ExpectEqual(shots.Sizes.Half, new Vector2Int(shots.HalfTexture!.Width, shots.HalfTexture.Height));
        await play.Seconds(0.6f);
        var resting = play.ScreenPoint(play.Find("Content/ButtonRest")!);
        // ButtonRest marks the button's usual place. During the preview the button must be over
        // 100 pixels below it, and after sending within 2 pixels of it.
        play.Expect(
            capture.ScreenRect.Center.Y < resting.Y - 100f,
            "the capture button steps down into the corner for the preview"
        );
        await Shoot(play, "preview");

        play.Step("sending keeps the photo and its thumbnail in the gallery");
        await play.Click("Preview/Send");
        await play.Until(() => !panel.IsPreviewing);
        play.Expect((capture.ScreenRect.Center - resting).Length() < 2f, "the capture button is back in its place");
        // Sending frees only the large texture. The half one lives on until the screen closes,
        // where both are checked to be gone.
        play.Expect(
            shots.FullTexture is null && shots.HalfTexture is not null,
            "the sent photo is freed, its preview kept"
        );
        play.ExpectEqual(before + 1, gallery.GalleryDataProcesed.Count);
        // The newest entry is the last one, and its key leads to both the picture and the
        // thumbnail.
        var name0 = gallery.GalleryDataProcesed[^1].Key;
        play.Expect(gallery.CheckFileExists(name0) && gallery.CheckThumbnailExists(name0), "both files are written");
        play.ExpectEqual(32, name0.Length);

        play.Step("a second tap during the countdown calls the photo off");
        await play.Click(panel.captureButton);
        // The first photo showed that the countdown runs on past 1.8 seconds, so a tap after 0.8
        // surely falls within it.
        await play.Seconds(0.8f);
        await play.Click(panel.captureButton);
        // Waits on, so that a photo which was not really called off has time to appear.
        await play.Seconds(2.5f);
        play.Expect(!panel.IsPreviewing, "no photo after a called-off countdown");

        play.Step("a photo discarded leaves the gallery as it was");
        await play.Click(panel.captureButton);
        await play.Until(() => panel.IsPreviewing, seconds: 5f);
        await play.Click("Preview/Discard");
        await play.UntilText("Throw it away?");
        await play.Seconds(0.6f);
        await Shoot(play, "discard");
        await play.ClickText("Throw away");
        await play.Until(() => !panel.IsPreviewing);
        play.ExpectEqual(before + 1, gallery.GalleryDataProcesed.Count);

        play.Step("closing the camera shuts the iris over it, and the close-up comes back behind the shut iris");
        // The closing goes in a fixed order that the checks follow. The panel counts as closed at
        // once while its content stays visible; when the blades meet, the close-up returns, the
        // content hides and the pictures are freed; only then does the iris go away.
        var iris = await play.UntilFound<ApertureTransition>();
        var irises = Audio.PostCount("sfx_facecam_iris");
        await play.Click("Frame/Close");
        // The iris is inactive or not to be found until it is needed, and the pattern treats both
        // alike.
        await play.Until(() => play.Find("Aperture/Iris") is { IsActive: true });
        play.ExpectEqual(irises + 1, Audio.PostCount("sfx_facecam_iris"));
        play.Expect(!controller.IsInZoomState, "the close-up waits until the iris has shut");
        await play.Seconds(0.25f);
        play.Expect(panel.content.IsActive && !panel.IsOpen, "the closed screen stays in view under the iris");
        play.Shot("iris-closing");
        // TimesClosed rises at the moment the blades meet, which is the only time the screens may
        // change places unseen.
        await play.Until(() => iris.TimesClosed == 1);
        play.Expect(controller.IsInZoomState, "the close-up is back as the blades meet");
        play.Expect(!panel.content.IsActive, "and the screen has gone behind the blades");
        play.Expect(shots.FullTexture is null && shots.HalfTexture is null, "leaving frees the captured pictures");
        // The look must match the one exported before the first filter, so no part of a costume
        // may stay behind.
        play.ExpectEqual(ownLook, first.Export());
        play.ExpectEqual("None", Audio.GetState("camera_filter"));
        play.Shot("iris-shut");
        await play.Until(() => play.Find("Aperture/Iris") is not { IsActive: true });
        await play.Until(() => controller.IsInZoomState && !panel.IsOpen);
        await play.Seconds(0.8f);
        await Shoot(play, "closed");

        play.Step("the album button takes the sent photo to the gallery");
        await play.Click("Screen/Open");
        await play.Until(() => panel.IsOpen);
        await play.Click("Frame/Album");
        await play.UntilScene("PaintGallery");
        // Written with its namespace, because Gallery is also the last part of a namespace this
        // code uses.
        var browser = await play.UntilFound<Tillwick.FaceCam.Viewer.Gallery>();
        // One more than before: the called-off photo and the discarded one must not turn up here
        // either.
        await play.Until(() => browser.PictureCount == before + 1);
        await play.Seconds(0.6f);
        await Shoot(play, "gallery");
    }

    /// <summary>With the sample tracker, a hold records the face for ten seconds and the sent recording is kept.</summary>
    /// <summary>
    /// The camera screen shows the next thing to try a moment after it settles: without face tracking a photo, then a
    /// filter, then nothing. A press that wanders or a long hold takes nothing.
    /// </summary>
    [Playthrough("facecam-prompts", Scene = "Home")]
    public static async Task PromptsLeadFromAPhotoToAFilter(Player play)
    {
        AllowKnownLogs(play);
        play.AllowLog("FT Tutorial: nothing to show");
        var panel = await OpenCamera(play);
        var themes = await play.UntilFound<FilterThemeManager>();
        await play.Until(() => themes.IsOpen && themes.currentTheme is not null);

        play.Step("the main camera measures how bright the scene is while the screen is open");
        var measure = await play.UntilFound<SceneBrightnessCalculator>();
        var shade = await play.UntilFound<ContextualDarkTheme>();
        // The measure runs only while someone asks for it. The last step checks the other half,
        // that closing the screen lets it rest.
        play.Expect(!measure.IsIdle, "the screen asks for the measure");

        play.Step("measured on a drawn frame, the everyday filter's sky keeps the prompts light");
        // Brightness comes from drawn pixels, so frames that are only stepped would not do.
        await play.DrawnFrames(3);
        // The lower bound rules out a black picture, which would also pass as "below the
        // threshold" and prove nothing.
        play.Expect(
            measure.AverageBrightness > 0.3f && measure.AverageBrightness < shade.m_BrightnessThreshold,
            $"the sky measures {measure.AverageBrightness}, below {shade.m_BrightnessThreshold}"
        );
        play.Expect(!shade.useDarkTheme, "the prompts stay light over the sky");

        play.Step("the first prompt asks for a photo");
        await play.UntilText("Tap the button to take a photo", seconds: 5f);
        await play.Seconds(0.4f);
        await Shoot(play, "snap");

        play.Step("over a bright scene the prompt's hand takes its own deeper drawing, untinted");
        var hand = play.Find("ByButton/Hand")!.Get<Image>()!;
        // The sprite's name carries the drawing after the #, so the name alone tells the light
        // hand from the dark one.
        play.ExpectEqual("facecam.svg#hand", hand.Sprite?.Name);
        // Hands the theme a brightness directly, 1 and then 0, to test the switch by itself. The
        // way from a really bright scene to the dark hand is tested further down with the snow.
        shade.Refresh(1f);
        play.ExpectEqual("facecam.svg#hand_dark", hand.Sprite?.Name);
        play.ExpectEqual(Color.White, hand.Tint);
        play.Shot("bright");
        shade.Refresh(0f);
        play.ExpectEqual("facecam.svg#hand", hand.Sprite?.Name);

        play.Step("a press that wanders off the button, or a long hold, takes no photo");
        var button = panel.captureButton;
        var at = play.ScreenPoint(button.SceneObject);
        // Leaves the button sideways by 60 pixels before the finger lifts, which must cancel the
        // press.
        await play.Drag(at, at + new Vector2(-60f, 0f), 0.4f);
        await play.Seconds(3f);
        play.Expect(!panel.IsPreviewing && button.currentState == button.Idle, "a wandering press takes nothing");
        // A drag that ends where it began is a press held still, here for 1.2 seconds. In the
        // recording playthrough, a slightly shorter hold starts a recording, because there a
        // tracker is at work.
        await play.Drag(at, at, 1.2f);
        await play.Seconds(3f);
        play.Expect(!panel.IsPreviewing && !panel.IsRecording, "a hold without a face tracker takes nothing");

        play.Step("after a photo the prompt moves to the filters, and trying one ends the prompts");
        await play.Click(button);
        await play.Until(() => panel.IsPreviewing, seconds: 5f);
        await play.Click("Preview/Send");
        await play.UntilText("Try a funny filter", seconds: 6f);
        await play.Seconds(0.4f);
        await Shoot(play, "filter");
        await play.Click(FilterButton("ThemeHalloween").SceneObject);
        await play.UntilNoText("Try a funny filter");
        // A prompt comes only a while after the screen has settled, so its absence means something
        // only after a wait this long.
        await play.Seconds(3.5f);
        play.Expect(!play.Sees("Tap the button") && !play.Sees("Try a funny filter"), "nothing more to try");

        play.Step(
            "the snow's filter measures bright on a drawn frame and turns the prompts dark; the night turns them back"
        );
        // The snow comes after the prompts have ended, so the theme must follow the scene even
        // when no text is showing. The hand keeps its sprite and can still be checked.
        await play.Click(FilterButton("ThemeXmas").SceneObject);
        await play.Until(() => themes.currentTheme?.Id == "ThemeXmas");
        await play.Seconds(0.6f);
        await play.DrawnFrames(3);
        play.Expect(
            measure.AverageBrightness > shade.m_BrightnessThreshold,
            $"the snow measures {measure.AverageBrightness}, above {shade.m_BrightnessThreshold}"
        );
        play.Expect(shade.useDarkTheme, "a bright scene takes the dark prompts");
        play.ExpectEqual("facecam.svg#hand_dark", hand.Sprite?.Name);
        play.Shot("snow-dark");
        await play.Click(FilterButton("ThemeHalloween").SceneObject);
        await play.Until(() => themes.currentTheme?.Id == "ThemeHalloween");
        await play.Seconds(0.6f);
        await play.DrawnFrames(3);
        play.Expect(!shade.useDarkTheme, "back over the night sky the prompts are light again");
        play.ExpectEqual("facecam.svg#hand", hand.Sprite?.Name);

        play.Step("closed, the screen no longer asks for the measure");
        await play.Click("Frame/Close");
        // The screen stays in view under the iris until the blades meet.
        await play.Until(() => !panel.IsOpen && !panel.content.IsActive);
        // A dark theme left on would colour the prompts of the next visit before anything had been
        // measured.
        play.Expect(measure.IsIdle && !shade.useDarkTheme, "the measure rests while nobody asks");
    }

    /// <summary>
    /// Reads the flag that sends the switch away, not its place on the screen, so it answers at
    /// once while the slide is still running. A toggle without an animator counts as on screen.
    /// </summary>
    private static bool Offscreen(Tillwick.Toolkit.Buttons.ToggleButtonController toggle) =>
        toggle.Get<Animator>() is { } animator && animator.GetBool("Offscreen");

    /// <summary>A filter's button, found by its theme: its object's name follows its place and state.</summary>
    private static SelectableFilter FilterButton(string theme)
    {
        // Searches anew on each call and throws when no button has the theme, so a wrong name
        // fails here instead of as a tap on nothing.
        foreach (var filter in Stage.FindAll<SelectableFilter>())
        {
            if (filter.theme.Id == theme)
                return filter;
        }
        throw new InvalidOperationException("no filter button for " + theme);
    }

    [Playthrough("facecam-record", Scene = "Home")]
    public static async Task RecordAFaceAndSendIt(Player play)
    {
        AllowKnownLogs(play);
        // Set before the camera opens, so that opening finds a tracker, and cleared at the end of
        // this leg.
        FaceTracking.UsesSampleTracker = true;
        (await play.UntilFound<FakeFaceTracking>()).Enabled = true;
        var panel = await OpenCamera(play);

        play.Step("the camera asks its permission after a moment, and a yes grants it");
        var permission = await play.UntilFound<FaceTrackingPermissionHelper>();
        var camToggle = panel.camPermissionToggle!;
        play.Expect(camToggle.SceneObject.IsActive && camToggle.Value, "the face-tracking switch shows, on");
        await play.UntilText("May the camera see faces");
        await Shoot(play, "permission");
        await play.ClickText("OK");
        await play.Until(() => permission.Status == FaceTracking.ZibboCamPermission.granted);
        play.Expect(FaceTracking.hasCamPermission, "the grant is kept");
        // The popup leaves a little after its answer, and until it has gone it could take the
        // presses meant for the screen behind it.
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        await play.Seconds(0.8f);
        // The home's face view has taken the framed avatar, whose own face now follows the records.
        var view = panel._homeFaceTrack!;
        play.Expect(
            view.avatarArt is not null && view.avatarArt == panel.home.GetSelectedAvatar(),
            "the framed avatar is linked"
        );
        // The face's features take the very first records; the head waits out the warm-up before it turns.
        await play.Until(() => view.IsTracking && view.faceTracking!.blendsFloat.Count > 0);
        var face = view.faceTracking!;
        // By the time this line runs the warm-up may be over, in which case a moved head is no
        // mistake, so the check is made only while it lasts.
        if (face.onWarmup)
            play.Expect(!face.didMove, "the head keeps still through the warm-up");
        await play.Until(() => face is { onWarmup: false, didMove: true });
        // The head may start to move only after more records than the warm-up asks for.
        play.Expect(face.faceDatasSinceActive > FaceTrackTransform.WARMUP_FACEDATAS_COUNT, "the head moves after it");
        var surprised = Audio.PostCount("sfx_whiteboard_eraser_spawn");
        // The sample has to play on until it reaches raised brows, which is why the wait is so
        // long. A value that has not arrived yet reads as 0 and keeps the wait going.
        await play.Until(() => face.blendsFloat.GetValueOrDefault("browOuterUp_L") > 0.95f, seconds: 16f);
        await play.Frames(2);
        // The brows stay high for several frames, yet the sound must be posted once for the
        // surprise and not once a frame.
        play.ExpectEqual(surprised + 1, Audio.PostCount("sfx_whiteboard_eraser_spawn"));
        // The whole avatar follows the head, a little, and never wanders off its spot.
        var framed = view.avatarArt!.Transform;
        // Measures the distance from the avatar's spot in local units, where the spot itself is
        // zero. Following the head may move it by less than 0.4; after closing it must be back at
        // exactly zero.
        bool NearItsSpot() => framed.LocalPosition.Length() < 0.4f;
        await Shoot(play, "tracked");

        play.Step("a hold of the capture button records rather than taking a photo");
        var button = play.ScreenPoint(panel.captureButton.SceneObject);
        // Held in place for 1.1 seconds, and the recording runs on after the finger has gone.
        await play.Drag(button, button, 1.1f);
        await play.Until(() => panel.IsRecording);
        // The start of a recording tells what may not be used, and only when something may not.
        var notice = panel.permissionsNotificationPanel!;
        play.Expect(notice.CamLabel!.OKPermissionContainer!.ActiveSelf, "the camera was allowed");
        // Compares with the panel's own answer instead of a fixed one, because whether anything is
        // forbidden depends on the permissions of the run.
        play.ExpectEqual(notice.ShouldShow, notice.content!.ActiveSelf);
        await play.Seconds(1f);
        play.Expect(Offscreen(camToggle), "the switch has slid away while the face is recorded");
        await play.Seconds(2f);
        play.Expect(!notice.content.ActiveSelf, "the notice is gone after a moment");
        await Shoot(play, "recording");
        // Nothing touches the button, so the recording ends at its own limit. The wait is a little
        // longer than that limit.
        await play.Until(() => panel.IsPreviewingRecording, seconds: 12f);
        var replayer = panel.Replayer!;
        // Over ten seconds this asks for more than 30 records a second, which shows that the
        // tracker was caught throughout and not just at the start.
        play.Expect(replayer.recordedData.Count > 300, "the sample tracker's records were caught");
        play.Expect(NearItsSpot(), $"the recorded avatar stayed by its spot, {framed.LocalPosition} off");
        // Live face and replay would both move the same avatar, so the live one must stop
        // listening for as long as the preview is up. Sending gives the avatar back, as checked
        // below.
        play.Expect(!view.faceTracking!.IsListening, "the replay, not the live face, drives the avatar");
        await play.Seconds(1f);
        play.Expect(NearItsSpot(), $"the replayed avatar stays by its spot, {framed.LocalPosition} off");
        await Shoot(play, "replay");

        play.Step("sending keeps the face frames and an index entry; without a microphone no sound files");
        var index = (await play.UntilFound<FaceRecordingGalleryData>());
        await play.Click("Preview/Send");
        await play.Until(() => !panel.IsPreviewingRecording);
        var entry = index.dataCollection[^1];
        play.Expect(File.Exists(entry.full_FTbytePath), "the face frames are written");
        // Reads the stored frames through the entry, so the file must not only exist but hold as
        // much as the replay did.
        play.Expect(entry.RawFacedataCache.Count > 300, "the entry reads its frames back");
        play.Expect(!File.Exists(entry.full_AudiobytePath), "no sound record without a microphone");
        // The picture of the recording is made after the entry itself, so it is waited for, while
        // the face frames must be there at once.
        await play.Until(() => entry.hasMugshot && File.Exists(entry.full_previewTexturepath), seconds: 4f);
        play.Expect(view.faceTracking.IsListening, "the sent recording gives the avatar back to the live face");

        play.Step("a tap during a hands-free recording ends it early, and a thrown-away recording is not kept");
        var captureButton = panel.captureButton;
        // After the preview the button needs a moment to return to its resting state, and a hold
        // begun earlier might not count as a new one.
        await play.Until(() => captureButton.currentState == captureButton.Idle);
        await play.Drag(button, button, 1.1f);
        await play.Until(() => captureButton.currentState == captureButton.Handsfree);
        await play.Seconds(1.5f);
        await play.Click(captureButton);
        await play.Until(() => panel.IsPreviewingRecording, seconds: 2f);
        // The tap comes about a second and a half after the hands-free state, so less than five
        // seconds leaves ample room and still rules out a full recording.
        play.Expect(replayer.recordedDataDuration < 5.0, "the recording ended at the tap, well before its limit");
        await play.Click("Preview/Discard");
        await play.UntilText("This recording will be gone for good");
        await play.Seconds(0.6f);
        await Shoot(play, "discard-recording");
        await play.ClickText("Throw away");
        await play.Until(() => !panel.IsPreviewingRecording && captureButton.currentState == captureButton.Idle);
        // Only the sent recording is in the index. The next leg relies on this number too.
        play.ExpectEqual(1, index.dataCollection.Count);

        play.Step("closing the camera stops the face, and the avatar stands on its spot with its own clips again");
        // Remembers the clips in use while the face is followed. After closing, the animator must
        // hold different ones.
        var followedClips = framed.SceneObject.Get<Animator>()?.Controller;
        var controller = await play.UntilFound<KidSideController>();
        await play.Click("Frame/Close");
        await play.Until(() => controller.IsInZoomState && !panel.IsOpen, seconds: 4f);
        play.Expect(!view.IsTracking, "the face has stopped");
        play.ExpectEqual(Vector3.Zero, framed.LocalPosition);
        play.Expect(framed.SceneObject.Get<Animator>()?.Controller != followedClips, "the home's own clips are back");
        await play.Seconds(1f);
        await Shoot(play, "closed");
        // Switched off before the restart, since the next leg shows the stored frames and needs no
        // tracker.
        FaceTracking.UsesSampleTracker = false;
        play.Restart(FindTheRecordingInTheChat);
    }

    /// <summary>
    /// On a device whose camera is refused the screen says so, a hold asks again through the settings' question and
    /// still records nothing, and photos go on working.
    /// </summary>
    [Playthrough("facecam-camera-refused", Scene = "Home")]
    public static async Task ARefusedCameraIsShownAndPhotosStillWork(Player play)
    {
        AllowKnownLogs(play);
        FaceTracking.UsesSampleTracker = true;
        // Makes the device say no whatever the child answers, so the OK below still ends in a
        // denial.
        FaceTracking.RefusesCamera = true;
        (await play.UntilFound<FakeFaceTracking>()).Enabled = true;
        var panel = await OpenCamera(play);
        var permission = await play.UntilFound<FaceTrackingPermissionHelper>();
        // Looks the card up on each call, and takes a card that cannot be found as one not shown,
        // so it can be polled at any time.
        bool Blocked() => play.Find("Content/Blocked") is { IsActive: true };

        play.Step("the camera asks, the device refuses, and the screen shows that the camera is off");
        await play.UntilText("May the camera see faces");
        await play.ClickText("OK");
        await play.Until(() => permission.Status == FaceTracking.ZibboCamPermission.denied);
        play.Expect(!FaceTracking.hasCamPermission, "nothing is granted");
        play.Expect(panel._homeFaceTrack is { IsTracking: false }, "without the camera no face drives the avatar");
        await play.Until(Blocked);
        await play.UntilText("The camera is off");
        await play.Seconds(0.6f);
        await Shoot(play, "blocked");

        play.Step("sent away, the card goes; a hold asks again through the settings' question, and records nothing");
        await play.Click("Blocked/Ok");
        await play.Until(() => !Blocked());
        // Without the camera the button waits for a grant, and a press still takes it on.
        var button = panel.captureButton;
        await play.Seconds(0.5f);
        var at = play.ScreenPoint(button.SceneObject);
        // A hold is what would start a recording, so it is the press that has to lead back to the
        // question. The wording differs from the first time, since a device that has refused can
        // only be changed in the settings.
        await play.Drag(at, at, 1.2f);
        await play.UntilText("Switch it on in the settings");
        await Shoot(play, "ask-settings");
        await play.ClickText("OK");
        await play.Until(Blocked);
        play.Expect(!panel.IsRecording && !panel.IsPreviewingRecording, "a refused camera records nothing");
        await play.Click("Blocked/Ok");
        await play.Until(() => !Blocked());

        play.Step("photos still work without the camera, and the camera's switch comes back after one");
        var camToggle = panel.camPermissionToggle!;
        play.Expect(camToggle.SceneObject.IsActive, "the switch shows while the camera is not allowed");
        await play.Seconds(0.5f);
        await play.Click(button);
        await play.Seconds(1.5f);
        // Taken during the countdown, before the preview is up, so the switch must give way as
        // early as that.
        play.Expect(Offscreen(camToggle), "the switch slides away for the photo");
        await play.Until(() => panel.IsPreviewing, seconds: 5f);
        await play.Click("Preview/Send");
        await play.Until(() => !panel.IsPreviewing);
        // In the recording playthrough the switch also slides away, but there the camera was
        // granted. Here it has to return, as it is the child's way to ask again.
        play.Expect(!Offscreen(camToggle), "the switch is back, for the camera is still not allowed");
        await play.Seconds(0.6f);
        await Shoot(play, "switch-back");

        play.Step("switched off and on again, the camera's switch asks once more");
        await play.Click(camToggle);
        // The switch must have taken the first tap before the second, or the two could end where
        // they began without asking anything.
        await play.Until(() => !camToggle.Value);
        await play.Seconds(0.5f);
        await play.Click(camToggle);
        await play.UntilText("Switch it on in the settings");
        await play.ClickText("Cancel");
        await play.Until(Blocked);

        play.Step("closed and opened again, the screen starts without the card and asks afresh");
        var controller = await play.UntilFound<KidSideController>();
        // The card is sent away first, so that it does not cover the capture button.
        await play.Click("Blocked/Ok");
        await play.Click(button);
        // Closes in the middle of a countdown, with the switch away and the card just dismissed,
        // so that the next visit shows whether anything of this one is left over.
        await play.Seconds(1.2f);
        play.Expect(Offscreen(camToggle), "the switch is away during the countdown");
        await play.Click("Frame/Close");
        await play.Until(() => controller.IsInZoomState && !panel.IsOpen, seconds: 4f);
        await play.Seconds(0.5f);
        await play.Click("Screen/Open");
        await play.Until(() => panel.IsOpen);
        play.Expect(!Blocked(), "no card from the last visit");
        play.Expect(!Offscreen(camToggle), "the switch is back in view");
        // Nothing is tapped before this, so the question comes from opening the screen itself.
        await play.UntilText("Switch it on in the settings");
        await play.ClickText("Cancel");
        await play.Until(Blocked);
        // Both switches are static and would otherwise follow into whatever runs next in the same
        // process.
        FaceTracking.UsesSampleTracker = false;
        FaceTracking.RefusesCamera = false;
    }

    /// <summary>
    /// The second leg of the recording playthrough, entered only through its restart. It depends on
    /// exactly one recording having been sent, and would fail on its first count in a fresh
    /// profile.
    /// </summary>
    public static async Task FindTheRecordingInTheChat(Player play)
    {
        AllowKnownLogs(play);
        var controller = await play.UntilFound<KidSideController>();
        var feed = await play.UntilFound<HomeTimeline>();
        var replayArea = await play.UntilFound<FaceRenderManager>();
        var index = await play.UntilFound<FaceRecordingGalleryData>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, seconds: 30f);
        await KidHome.HomePlaythroughs.DismissStartupPopups(play);
        play.ExpectEqual(1, index.dataCollection.Count);
        var entry = index.dataCollection[^1];
        play.Expect(entry.hasMugshot, "the recording's picture is in the index after the restart");
        // Each run's clock starts afresh; the recording made in the last run is only shown once its time has come.
        await play.Until(() => Time.WallClock > entry.dateTime, 120f);

        play.Step("the recording stands in the chat as its own entry, and plays once it is wholly in view");
        controller.GotoChat();
        FaceRecordingTimelineItem? item = null;
        // The feed may not have built its entries when the chat opens, so the entry is looked up
        // again on every try and kept from inside the condition.
        await play.Until(() => controller.IsInTimelineState && (item = Recording(feed)) is not null);
        var view = play.ScreenPoint(feed.scrollRect.SceneObject) - new Vector2(100, 0);
        // Looks for up to 1.5 seconds before each drag, so a recording already in view is not
        // scrolled away. Each drag goes 400 pixels up, to the left of the middle, and after ten of
        // them the wait below decides.
        for (var i = 0; i < 10 && !await play.Within(1.5f, () => replayArea.ActiveItem == item); i++)
            await play.Drag(view - new Vector2(0, 200), view + new Vector2(0, 200), 0.3f);
        await play.Until(() => replayArea.ActiveItem == item && item!.IsReplayShown, seconds: 6f);
        var face = replayArea.faceTracking!;
        // The replay goes through the same warm-up as the live face, so the head is expected to
        // move only after it.
        await play.Until(() => face.didMove && !face.onWarmup);
        play.Expect(replayArea.currentavatarGO is { IsActive: true }, "the member's avatar stands in the replay area");
        // With no scenario on show an empty name is compared, which lets a recording made without
        // a theme pass as well.
        play.ExpectEqual(entry.themeID, replayArea.ShownScenario?.themeID ?? "");
        play.Expect(replayArea.audioReplayer.Clip is null, "a recording made without a microphone replays silently");
        await play.Seconds(0.5f);
        await Shoot(play, "chat-replay");

        play.Step("a tap pauses it on its picture with the play button; another tap plays it again");
        // The point is kept for both taps, as nothing scrolls the chat in between.
        var bubble = play.ScreenPoint(item!.ReplayingTexture.SceneObject);
        await play.ClickAt(bubble);
        // A pause has three signs, and all must hold: the entry is marked, the replay area has let
        // it go, and the play button is back.
        await play.Until(() => item.Paused && replayArea.ActiveItem is null && item.IsPlayButtonShown);
        play.Expect(entry.pausedInTimeline, "the pause is written into the recording's entry");
        await play.Seconds(0.8f);
        await Shoot(play, "chat-paused");
        await play.ClickAt(bubble);
        await play.Until(() => !item.Paused && replayArea.ActiveItem == item && item.IsReplayShown, seconds: 6f);
        await play.Until(() => !item.IsPlayButtonShown);
        await play.Seconds(1f);
        await Shoot(play, "chat-replay-again");

        play.Step("leaving the chat takes the avatar out of the replay area");
        controller.ChangeToCarouselState();
        // Unlike a tap, leaving must not mark the entry as paused. If it did, it would not start
        // by itself when the chat opens again below.
        await play.Until(() => replayArea.ActiveItem is null && replayArea.currentavatarGO is null);
        await play.Seconds(1f);

        play.Step("coming back to the chat plays it again");
        controller.GotoChat();
        await play.Until(() => controller.IsInTimelineState && replayArea.ActiveItem == item, seconds: 6f);
        await play.Until(() => item.IsReplayShown, seconds: 6f);
    }

    /// <summary>
    /// Gives the first face recording in the feed, or null while there is none, which the caller
    /// polls on. With a single recording kept, the first is the only one.
    /// </summary>
    private static FaceRecordingTimelineItem? Recording(HomeTimeline feed)
    {
        foreach (var item in feed.TimelineItems)
            if (item is FaceRecordingTimelineItem recording)
                return recording;
        return null;
    }

    /// <summary>
    /// Goes from the freshly loaded home to the open camera screen and returns its panel. It stops
    /// as soon as the screen is open, so callers still have to wait for the filters, the permission
    /// question or the prompts themselves. Switches such as the sample tracker have to be set
    /// before the call.
    /// </summary>
    internal static async Task<HomeAvatarCameraPanel> OpenCamera(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        var panel = await play.UntilFound<HomeAvatarCameraPanel>();
        // A tap on the avatar counts only once the intro is over and the ring has a card in front,
        // which may take much longer than an ordinary wait.
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await KidHome.HomePlaythroughs.DismissStartupPopups(play);
        var first = home.GetFirstAvatar()!;
        await play.ClickAt(play.ScreenPoint(first.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        await play.Click("Screen/Open");
        await play.Until(() => panel.IsOpen && controller.IsInFacetrackState);
        return panel;
    }

    private static void AllowKnownLogs(Player play)
    {
        // This machine has no microphone.
        play.AllowLog("NOT SUPPORTED");
    }

    /// <summary>
    /// Takes at least a second of play time, so countdowns and slides run on meanwhile. Moments
    /// that pass quickly, such as the closing iris, are therefore taken with a plain Shot.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        // The strips centre their selection again after a resize, which takes a moment.
        await play.Resize(1024, 768);
        await play.Seconds(0.5f);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Seconds(0.5f);
    }
}
