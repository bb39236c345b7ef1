namespace Tillwick.Family.Avatars.Heads;

/// <summary>A scene's control that asks every flat-head tool of the loaded scenes for a capture at once.</summary>
public sealed class ExcecuteAvatarHeadRenderer : Component
{
    /// <summary>Each tool captures in turn, one at a time, as its own update finds the request.</summary>
    public void Play()
    {
        foreach (var tool in Stage.FindAll<AvatarRenderHead>())
            tool.RequestCapture();
    }
}
