/*
 * Fills two renderers from one AvatarFacialHair and keeps them in a single shared colour, while
 * SetGender decides whether they are drawn.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows an adult's moustache and beard in one colour.</summary>
public sealed class FacialHairPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer mustache;

    [Authored]
    public SpriteRenderer beard;

    public Color color = Color.White;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarFacialHair))
            return;

        var facialHair = (AvatarFacialHair)part;
        mustache.Sprite = facialHair.mustache;
        beard.Sprite = facialHair.beard;
    }

    public void SetColor(Color color)
    {
        this.color = color;
        mustache.Color = color;
        beard.Color = color;
    }

    public Color GetMainColor() => color;

    /// <summary>
    /// Only toggles drawing: sprites and colour are kept, so switching back to male shows the same
    /// facial hair again.
    /// </summary>
    public void SetGender(bool male)
    {
        mustache.Enabled = male;
        beard.Enabled = male;
    }
}
