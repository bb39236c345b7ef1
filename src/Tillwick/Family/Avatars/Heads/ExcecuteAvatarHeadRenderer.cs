namespace Tillwick.Family.Avatars.Heads;

/// <summary>Has every avatar head renderer in the open scenes take its flat picture, one after another.</summary>
public sealed class ExcecuteAvatarHeadRenderer : Component
{
    /// <summary>Wired to a scene event or an animation's event.</summary>
    [Message]
    public void Play()
    {
        foreach (var head in Stage.FindAll<AvatarRenderHead>())
            head.capturing = true;
    }
}
