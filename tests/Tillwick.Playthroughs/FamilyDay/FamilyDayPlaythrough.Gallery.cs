/*
 * Compares the totals gathered in Kept during the day with what the home's timeline and the
 * gallery show. It first confirms the saved state and the brick build, then drags to the timeline
 * and counts its posts by type, and at last goes through the camera panel's album to the gallery.
 * The same picture total has to come out in both places.
 */
using Tillwick.FaceCam.Panel;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.KidHome.Timeline;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>The day's end: everything made found again in the home's timeline and in the gallery.</summary>
public static partial class FamilyDayPlaythrough
{
    private static async Task FindItAllInTheGallery(Player play)
    {
        play.AllowLog("NOT SUPPORTED");
        await Kept.Check(play, "after every toy");
        // This leaves for the bricks and comes back to Home, so the controller and the timeline
        // are looked up after it, in the scene now loaded.
        await TheBuildIsStillThere(play);
        var controller = await play.UntilFound<KidSideController>();
        var feed = await play.UntilFound<HomeTimeline>();
        var mixer = await play.UntilFound<KidsideCameraMixer>();

        play.Step("a drag down the wall slides the home to the timeline, which holds every picture and both members");
        // A point on the wall is turned into screen pixels, and 260 pixels downwards lead to the
        // timeline; the same drag upwards leads to the board.
        var wall = ToScreen(new Vector3(0f, 6.3f, 11f));
        await play.Drag(wall, wall - new Vector2(0f, 260f), 0.4f);
        await play.Until(() => controller.IsInTimelineState, 10f);
        await play.Seconds(1.2f);
        play.Shot("21-timeline");
        foreach (var label in Stage.FindAll<Label>())
            play.Expect(
                label.Text is not ("KID_NAME" or "ADULT_NAME"),
                "an unnamed member shows in words, not its key"
            );
        int pictures = 0;
        int members = 0;
        foreach (var post in feed.TimelinePosts)
        {
            // A post that is neither a member nor a face recording counts as a picture, so a new
            // type of post would raise this number and break the equality below.
            if (post is FamilyMemberTimelineItem)
                members++;
            else if (post is not FaceRecordingTimelineItem)
                pictures++;
        }
        play.ExpectEqual(Kept.Pictures, pictures);
        // Members are checked with a lower bound, as the timeline may hold more than the new ones,
        // while pictures must match exactly.
        play.Expect(members >= Kept.Members, $"both new members joined the timeline ({members})");
        play.Step("the close button takes the timeline back to the ring");
        await play.Click("Timeline/Close");
        await play.Until(() => controller.IsInCarouselState, 10f);
        // Popups are cleared once the ring is back, because one left open could take the tap on
        // the avatar.
        await HomePlaythroughs.DismissStartupPopups(play);

        play.Step("the camera's album opens the gallery with every picture of the day");
        var home = await play.UntilFound<KidSideHome>();
        var panel = await play.UntilFound<HomeAvatarCameraPanel>();
        // The tap lands 1.4 units above the avatar's own position.
        await play.ClickAt(play.ScreenPoint(home.GetFirstAvatar()!.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        await play.Click("Screen/Open");
        await play.Until(() => panel.IsOpen);
        await play.Click("Frame/Album");
        await play.UntilScene("PaintGallery");
        var browser = await play.UntilFound<Tillwick.FaceCam.Viewer.Gallery>();
        // The gallery may still be filling when its scene opens, so the count is awaited rather
        // than compared once.
        await play.Until(() => browser.PictureCount == Kept.Pictures);
        await play.Seconds(0.6f);
        play.Shot("22-gallery");
    }
}
