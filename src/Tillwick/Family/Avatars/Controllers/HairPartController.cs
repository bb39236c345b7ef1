using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>
/// Shows a hair style in two colours: the sprite's colour paints the hair and the shader's second colour its streaks,
/// or the other way round for styles that swap them.
/// </summary>
public sealed class HairPartController : Component, AvatarPartController
{
    public const string materialColorProperty = "_DesiredColorR";

    [Authored]
    public SpriteRenderer hairBase;

    [Authored]
    public SpriteRenderer hairFringe;

    public Color mainColor = Color.White;
    public Color secondColor = Color.White;
    public bool swapColors;

    public void SetNewPart(AvatarPart part)
    {
        if (part.GetType() != typeof(AvatarHair))
            return;

        var hair = (AvatarHair)part;
        swapColors = hair.swapRedAndBlack;
        hairBase.SortingOrder = hair.hairBaseSortingOrder;
        hairBase.Sprite = hair.hairBase;
        hairFringe.Sprite = hair.hairFringe;
        SetColor(mainColor, secondColor);
    }

    public void SetColor(Color color)
    {
        mainColor = color;
        hairBase.Color = color;
        hairFringe.Color = color;
    }

    public void SetColor(Color main, Color second)
    {
        mainColor = main;
        secondColor = second;
        var spriteColor = swapColors ? secondColor : mainColor;
        var shaderColor = swapColors ? mainColor : secondColor;
        hairBase.Color = spriteColor;
        hairFringe.Color = spriteColor;
        hairBase.Values.SetColor(materialColorProperty, shaderColor);
        hairFringe.Values.SetColor(materialColorProperty, shaderColor);
    }

    public Color GetMainColor() => mainColor;

    public Color GetSecondColor() => secondColor;
}
