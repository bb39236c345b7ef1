/*
 * Puts the sprite of a foot part on one renderer and ignores other part types. The colour lives
 * only in that renderer, so GetMainColor reads back the last tint.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows one shoe, in the clothes colour.</summary>
public sealed class FootPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer footArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() == typeof(AvatarFoot))
            footArt.Sprite = ((AvatarFoot)part).art;
    }

    public void SetColor(Color color) => footArt.Color = color;

    public Color GetMainColor() => footArt.Color;
}
