/*
 * Builds a home crowded enough for cards and avatars to overlap, then checks where taps land. Two
 * adults are added to the family and the home is loaded again so that they get avatars.
 * FindCardBesideAnAvatar then searches the far cards for a point that lies in an avatar's touch
 * area but off its drawing; a tap there must turn the ring to the card, while a tap on an avatar's
 * drawing must still open the close-up.
 */
using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>With a full family the far cards and the avatars overlap: a tap goes to whichever is drawn in front.</summary>
public static class FrontTapPlaythroughs
{
    [Playthrough("kidhome-front-tap", Scene = "Home")]
    public static async Task ATapGoesToWhatIsDrawnInFront(Player play)
    {
        await play.UntilScene("Home");
        var family = await play.UntilFound<FamilyInfoManager>();
        // The new members borrow the seed and gender of an existing one, so no look has to be made
        // up for them.
        var model = family.GetMembers()[0];
        foreach (var name in new[] { "Ada", "Bo" })
            family.AddMember(
                new FamilyMember
                {
                    kind = FamilyMember.Kind.ADULT,
                    name = name,
                    avatarSeed = model.avatarSeed,
                    gender = model.gender,
                }
            );
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.HOME);
        // The scene being left is also called Home, so without these frames the wait below could
        // be met by the old one.
        await play.Frames(2);
        await play.UntilScene("Home");
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        // The ring must stand still from here on, since the point found below holds only while the
        // card stays where it is.
        ring.allowIdleAutoScrolling = false;
        // Avatars may still be arriving; pivots without art are not counted.
        await play.Until(() => home.avatarParent.FindAll(pivot => pivot.avatarArt is not null).Count >= 8);
        await play.Seconds(1f);
        await HomePlaythroughs.Shoot(play, "full-family");

        play.Step(
            "a tap on a far card beside an avatar, inside the avatar's touch area but off its drawing, turns to the card"
        );
        var (card, point) = FindCardBesideAnAvatar(ring, home);
        play.Expect(card is not null, "a far card shows beside an avatar's drawing");
        await play.ClickAt(point);
        await play.Until(() => ring.FrontElement == card && !ring.AnimatingRotation, 3f);
        play.Expect(!controller.IsInZoomState, "no avatar took the tap");
        await HomePlaythroughs.Shoot(play, "card-came");

        play.Step("a tap on an avatar's own drawing still gives its close-up");
        var first = home.GetFirstAvatar()!;
        await play.ClickAt(Sight.ToScreen(first.Transform.Position + new Vector3(0f, 1.4f, 0f)));
        await play.Until(() => controller.IsInZoomState);
    }

    /// <summary>A screen point on a card's drawing whose ray meets an avatar's touch area where no part of it is drawn.</summary>
    private static (KidsideCarouselElement? Card, Vector2 Point) FindCardBesideAnAvatar(
        KidsideCarousel ring,
        KidSideHome home
    )
    {
        var camera = Camera.Main!;
        foreach (var card in ring.FilteredCarouselElements)
        {
            // The front card is left out because a tap on it could not show that the ring turned.
            if (!card.SceneObject.IsActive || card == ring.FrontElement)
                continue;
            var fill = card.Transform.Find("Art/Fill")!.SceneObject.Require<SpriteRenderer>().Bounds;
            // Tries a grid over the card's fill, from 0.1 to about 0.9 of its width and height,
            // which keeps clear of the edges. With a left edge at 2 and a width of 4, a u of 0.5
            // gives x = 4.
            for (float u = 0.1f; u < 1f; u += 0.1f)
            for (float v = 0.1f; v < 1f; v += 0.1f)
            {
                var onCard = new Vector3(
                    fill.Min.X + u * fill.Size.X,
                    fill.Min.Y + v * fill.Size.Y,
                    card.Transform.Position.Z
                );
                var screen = Sight.ToScreen(onCard);
                var ray = camera.ScreenRay(screen);
                foreach (var pivot in home.avatarParent)
                {
                    // The ray is followed to the avatar's own depth, because the same screen point
                    // has another x and y there than on the card.
                    if (pivot.avatarArt is not { } art || !ray.HitsDepth(art.Transform.Position.Z, out var onAvatar))
                        continue;
                    // A smaller Z is nearer the camera, so only avatars in front of the card can
                    // contend for the tap.
                    if (art.Transform.Position.Z >= card.Transform.Position.Z)
                        continue;
                    bool touched = art.SceneObject.Require<BoxCollider2D>().Contains(onAvatar.XY);
                    // Goes by the bounding rectangles of the running renderers, so a point counts
                    // as undrawn only when it is outside all of them.
                    bool drawn = Array.Exists(
                        art.SceneObject.GetAllInChildren<Renderer>(),
                        renderer => renderer.IsRunning && renderer.Bounds.Rect.Contains(onAvatar.XY)
                    );
                    if (touched && !drawn)
                        return (card, screen);
                }
            }
        }
        // No such point exists in this layout; the caller reports it through its check for a null
        // card.
        return (null, default);
    }
}
