namespace Tillwick.Engine.Platform;

/// <summary>How much of a run reaches the senses.</summary>
public enum Presentation
{
    /// <summary>A window, with sound and real devices.</summary>
    Window,

    /// <summary>No window, but OpenGL: frames are drawn only when a picture is asked for.</summary>
    Unseen,

    /// <summary>The rules alone, without OpenGL.</summary>
    NoGraphics,
}
