namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Whether a sprite turns towards the camera's position, or takes its rotation.</summary>
public enum SpriteRotationMode
{
    LookAt,
    CopyRotation,
}
