using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows one brow, a shade darker than the hair colour it is given.</summary>
public sealed class BrowPartController : Component, AvatarPartController
{
    private const float DARKENING = 0.1f;

    [Authored]
    public SpriteRenderer browArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() == typeof(AvatarBrow))
            browArt.Sprite = ((AvatarBrow)part).art;
    }

    public void SetColor(Color color) =>
        browArt.Color = new Color(color.R - DARKENING, color.G - DARKENING, color.B - DARKENING, color.A);

    public Color GetMainColor() => browArt.Color;
}
