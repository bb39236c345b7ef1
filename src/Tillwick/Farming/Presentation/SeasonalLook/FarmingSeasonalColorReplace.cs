/*
 * Recolours authored groups of sprites to suit the season. The base class calls OnSeasonChanged
 * once at start and again at each change; each group's colour source is then turned into a pair of
 * colours, which goes either to the sprite's own colour or to its shader values. The lookup and
 * the shader write are static and touch no instance state, and FarmingWorldTilemap uses the same
 * shader write for its ground patterns.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Paints groups of sprites in the season's colours.</summary>
public sealed class FarmingSeasonalColorReplace : SeasonFollower
{
    private static readonly ShaderProperty PatternTintA = "_PatternTintA";
    private static readonly ShaderProperty PatternTintB = "_PatternTintB";

    [Authored]
    private ColorReplacementGroup[] m_ColorReplacementGroup = [];

    /// <summary>
    /// Sources with a single colour return it twice, so Sea_Color gives SeaColor in both outputs,
    /// while Tilled_Soil_Pattern_Color gives two separate colours. A value without an arm of its
    /// own gives white for both.
    /// </summary>
    public static void GetPatternColors(ReplaceableColorType source, out Color colorA, out Color colorB)
    {
        // The season is read from Season.CurrentSeason and not passed in, so that property must
        // already hold the wanted season when this is called.
        var look = Season.CurrentSeason.GraphicData;
        (colorA, colorB) = source switch
        {
            ReplaceableColorType.Sea_Color => Plain(look.SeaColor),
            ReplaceableColorType.Sea_Foam_Color => Plain(look.SeaFoamColor),
            ReplaceableColorType.Sea_Caustics_Color => Plain(look.SeaCausticsColor),
            ReplaceableColorType.Tilled_Soil_Pattern_Color => (look.TsPatternAColor, look.TsPatternBColor),
            ReplaceableColorType.Grass_Soil_Pattern_Color => (look.GsPatternAColor, look.GsPatternBColor),
            ReplaceableColorType.Home_Pattern_Color => (look.HPatternAColor, look.HPatternBColor),
            ReplaceableColorType.Home_Base_Color => Plain(look.HouseBaseColor),
            ReplaceableColorType.Home_Line_Color => Plain(look.HouseLineColor),
            ReplaceableColorType.Home_Line_Eye_Color => Plain(look.HEyeColor),
            ReplaceableColorType.Home_Pupil_Color => Plain(look.HPupilColor),
            ReplaceableColorType.Home_Mouth_Color_A => Plain(look.HMouthAColor),
            ReplaceableColorType.Home_Mouth_Color_B => Plain(look.HMouthBColor),
            ReplaceableColorType.Sand_Pattern_Color => (look.SPatternAColor, look.SPatternBColor),
            ReplaceableColorType.World_Ground_Colour => Plain(look.WGColor),
            ReplaceableColorType.World_Long_Grass_Color => (look.WLGColor, look.WLGColor2),
            ReplaceableColorType.World_Path_Color => Plain(look.WPColor),
            _ => Plain(Color.White),
        };

        static (Color, Color) Plain(Color color) => (color, color);
    }

    /// <summary>
    /// Writes just the two tints and leaves the other shader values as they are, so a caller that
    /// wants a clean start must clear them first.
    /// </summary>
    public static void SetPatternTints(ShaderValues values, Color colorA, Color colorB)
    {
        values.SetColor(PatternTintA, colorA);
        values.SetColor(PatternTintB, colorB);
    }

    public override void OnSeasonChanged(FarmingSeason season)
    {
        foreach (var group in m_ColorReplacementGroup)
        {
            GetPatternColors(group.colorSource, out var colorA, out var colorB);
            foreach (var renderer in group.renderers)
            {
                // A sprite's own colour has room for one value, so colorB is dropped here:
                // World_Long_Grass_Color shows as WLGColor alone.
                if (group.operationMode == OperationMode.SpriteColor)
                    renderer.Color = colorA;
                else
                    SetPatternTints(renderer.Values, colorA, colorB);
            }
        }
    }
}
