/*
 * Moves the pointer as a tilt and measures how far the cards of the ring turn, using the angle
 * that Turned reads from a card's rotation.
 */
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The front card leans with the device's tilt, here the pointer standing in for it, and stands square again.</summary>
public static class TiltPlaythroughs
{
    [Playthrough("kidhome-tilt", Scene = "Home")]
    public static async Task TheFrontCardLeansWithTheTilt(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        // The ring must not scroll by itself, or another card could come to the front while this
        // one is measured.
        ring.allowIdleAutoScrolling = false;
        var front = ring.FrontElement!;
        var art = front.rotByGyroTransform!;

        play.Step("tipped toward the upper right, the front card turns to follow, and the side cards stay square");
        await play.MoveMouse(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        await play.Seconds(0.5f);
        // Twenty small moves take the pointer from the middle to about 0.96 of the width and 0.12
        // of the height.
        for (var i = 0; i < 20; i++)
        {
            await play.MoveMouse(new Vector2(Screen.Width * (0.5f + i * 0.024f), Screen.Height * (0.5f - i * 0.02f)));
            await play.Frames(2);
        }
        await play.Until(() => Turned(art) > 3f, 3f);
        await HomePlaythroughs.Shoot(play, "leaning");
        foreach (var card in ring.GetAllInChildren<KidsideCarouselElement>())
            if (card != front && card.rotByGyroTransform is { } other)
                play.Expect(Turned(other) < 0.01f, $"{card.SceneObject.Name} stands square");

        play.Step("held still, the tilt eases back, and the card with it");
        await play.Until(() => Turned(art) < 1f, 10f);
    }

    /// <summary>
    /// The angle in degrees is twice the arc cosine of W, so 0.99966 gives about 3. The sign is
    /// dropped because a quaternion and its negative are the same rotation, and the clamp keeps
    /// rounding above 1 from giving NaN.
    /// </summary>
    private static float Turned(Transform part) =>
        MathF.Acos(Math.Clamp(MathF.Abs(part.LocalRotation.W), 0f, 1f)) * 2f * 180f / MathF.PI;
}
