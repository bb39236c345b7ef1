/*
 * Puts one cheek picture on two renderers, blanking a side when the part is meant for the other
 * cheek only.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the cheek marks on both cheeks or on one.</summary>
public sealed class CheekPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer leftCheekArt;

    [Authored]
    public SpriteRenderer rightCheekArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarCheek))
            return;

        var cheek = (AvatarCheek)part;
        // RIGHT_ONLY clears the left and fills the right; LEFT_ONLY does the reverse; other types
        // fill both.
        leftCheekArt.Sprite = cheek.cheekType == AvatarCheek.CheekType.RIGHT_ONLY ? null : cheek.art;
        rightCheekArt.Sprite = cheek.cheekType == AvatarCheek.CheekType.LEFT_ONLY ? null : cheek.art;
    }

    /// <summary>
    /// Cheeks keep their drawn colours, in line with CanBeTinted.
    /// </summary>
    public void SetColor(Color color) { }

    public Color GetMainColor() => leftCheekArt.Color;
}
