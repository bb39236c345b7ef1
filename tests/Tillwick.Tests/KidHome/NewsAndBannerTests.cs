using Tillwick.KidHome.News;
using Tillwick.KidHome.Notifications;
using static Tillwick.KidHome.Notifications.TopScreenNotificationUIElementInputEvents;

namespace Tillwick.Tests.KidHome;

public sealed class NewsAndBannerTests
{
    /// <summary>Five pages share two textures in turn, and only those within two pages of the one on show keep theirs.</summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 0, -1, -1 })]
    [InlineData(2, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(4, new[] { -1, -1, 0, 1, 0 })]
    public void PagesNearTheOneShownHoldATexture(int page, int[] expected)
    {
        var held = new int[expected.Length];
        for (int slide = 0; slide < held.Length; slide++)
            held[slide] = NewsPopupSlidesInstancer.TextureFor(slide, page, textures: 2);
        Assert.Equal(expected, held);
    }

    /// <summary>
    /// A release above the press sends the banner away whatever the time; one far to the side is a plain release; a
    /// short one near the press is a click, and a long one a plain release.
    /// </summary>
    [Theory]
    [InlineData(20f, -10f, 0.1f, Release.Click)]
    [InlineData(40f, -10f, 0.1f, Release.Plain)]
    [InlineData(0f, 0f, 0.3f, Release.Plain)]
    [InlineData(0f, 5f, 2f, Release.UpDrag)]
    [InlineData(80f, 30f, 0.05f, Release.UpDrag)]
    public void ABannerTouchIsReadByWhereAndHowLongItWas(float dx, float dy, float seconds, Release expected)
    {
        var down = new Vector2(300f, 600f);
        var up = down + new Vector2(dx, dy);
        Assert.Equal(expected, Classify(down, up, seconds, maxAllowedXDrag: 35f, clickTime: 0.2f));
    }
}
