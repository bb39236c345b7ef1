/*
 * Puts the sprite of a hand part on one renderer and ignores other part types. The colour lives
 * only in that renderer, so GetMainColor reads back the last tint.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows one hand, in the skin colour.</summary>
public sealed class HandPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer handArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() == typeof(AvatarHand))
            handArt.Sprite = ((AvatarHand)part).art;
    }

    public void SetColor(Color color) => handArt.Color = color;

    public Color GetMainColor() => handArt.Color;
}
