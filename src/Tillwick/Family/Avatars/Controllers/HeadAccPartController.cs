using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Holds the accessory worn at one head anchor, made afresh from the part's template on every swap.</summary>
public sealed class HeadAccPartController : Component, AvatarPartController
{
    /// <summary>Where on the head an accessory sits, which decides how it sorts against the head.</summary>
    public enum AccType
    {
        TOP_CENTER = 0,
        TOP_SIDE = 1,
        SIDE = 2,
    }

    private const int ORDERS_PER_DEPTH = 100;

    [Authored]
    public AccType type;

    public SceneObject? accessory;
    public AdultAvatarAccessory? control;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarHeadAccessory))
            return;

        // The old accessory is gone only at the frame's end; hidden now, a picture taken at once never shows it.
        foreach (var child in SceneObject.Transform.Children)
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
        accessory = null;
        control = null;
        if (((AvatarHeadAccessory)part).accessory is not { } template)
            return;

        accessory = template.Spawn(Transform);
        control = accessory.Get<AdultAvatarAccessory>();
        control?.SetOrderInLayers(type);
    }

    public void SetColor(Color color) => control?.Tint(color);

    public Color GetMainColor() => control.IsAlive ? control.GetTint() : Color.White;

    public void SetZPosition(int z) => control?.SetOrderInLayerOffset(ORDERS_PER_DEPTH * z);
}
