using MardoviUtils;
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Capture;

/// <summary>A button's way to share a picture of the screen, with the marked interface left out of it.</summary>
public sealed class ShareScreenshot : Component
{
    private static readonly Action s_End = EventDispatcher.EndScreenshot;

    public void DoShareScreenshot()
    {
        EventDispatcher.StartScreenshot();
        Services.GetInstance().ShareScreenshot(s_End);
    }
}
