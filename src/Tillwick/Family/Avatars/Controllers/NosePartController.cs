/*
 * Shows a nose part and tints it from two remembered values, the last part and the last colour,
 * which UpdateColor combines after either changes. GetMainColor returns the remembered colour even
 * while an untinted nose is drawn in white.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Shows the nose, tinted unless the nose part keeps its drawn colours.</summary>
public sealed class NosePartController : Component, AvatarPartController
{
    [Authored]
    public SpriteRenderer noseArt;

    public Color color = Color.White;
    public AvatarNose? nose;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarNose))
            return;

        nose = (AvatarNose)part;
        noseArt.Sprite = nose.art;
        UpdateColor();
    }

    public void SetColor(Color color)
    {
        this.color = color;
        UpdateColor();
    }

    public void UpdateColor() => noseArt.Color = nose is { disableTinting: true } ? Color.White : color;

    public Color GetMainColor() => color;
}
