namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>When a sprite is turned to the camera.</summary>
public enum SpriteUpdateMode
{
    OnEnable,
    PhysicsStep,
    Update,
    LateUpdate,
}
