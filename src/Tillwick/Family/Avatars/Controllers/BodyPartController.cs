/*
 * Swaps the body sprite when given an AvatarBody and keeps the colour on the renderer itself, so a
 * change of clothes retains the tint last set.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the clothed body, in the clothes colour.</summary>
public sealed class BodyPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer bodyArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() == typeof(AvatarBody))
            bodyArt.Sprite = ((AvatarBody)part).art;
    }

    public void SetColor(Color color) => bodyArt.Color = color;

    public Color GetMainColor() => bodyArt.Color;
}
