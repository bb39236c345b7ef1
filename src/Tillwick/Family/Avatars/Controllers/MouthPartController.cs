using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the mouth: its drawn inside, and lips (also those the talking clips show) in the skin colour.</summary>
public sealed class MouthPartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer mouthArt;

    [Authored]
    public SpriteRenderer tinteableMouthArt;

    [Authored]
    public SpriteRenderer? tinteableMouthAnimArt;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarMouth))
            return;

        var mouth = (AvatarMouth)part;
        mouthArt.Sprite = mouth.nonTinteableArt;
        tinteableMouthArt.Sprite = mouth.tinteableArt;
    }

    public void SetColor(Color color)
    {
        tinteableMouthArt.Color = color;
        if (tinteableMouthAnimArt.IsAlive)
            tinteableMouthAnimArt.Color = color;
    }

    public Color GetMainColor() => mouthArt.Color;
}
