namespace Tillwick.Toolkit.Capture;

/// <summary>How a picture of the screen is taken: by the platform, read back from the screen, or drawn again.</summary>
public enum CaptureMethod
{
    AppCapture_Asynch = 0,
    AppCapture_Synch = 1,
    ReadPixels_Asynch = 2,
    ReadPixels_Synch = 3,
    RenderToTex_Asynch = 4,
    RenderToTex_Synch = 5,
}
