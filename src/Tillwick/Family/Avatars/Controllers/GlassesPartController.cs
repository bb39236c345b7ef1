/*
 * Puts the sprite of a glasses part on one renderer and ignores other part types. SetColor is
 * deliberately empty, so a colour sent to this slot changes nothing.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the glasses in their drawn colours.</summary>
public sealed class GlassesPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer glassesArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() == typeof(AvatarGlasses))
            glassesArt.Sprite = ((AvatarGlasses)part).art;
    }

    public void SetColor(Color color) { }

    public Color GetMainColor() => glassesArt.Color;
}
