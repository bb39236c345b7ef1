/*
 * Names the season colours that a sprite group can choose, numbered in spaced blocks; members
 * without a number count on from the one above, so Home_Mouth_Color_B is 306.
 */
namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>The colours of a season that sprites can take.</summary>
public enum ReplaceableColorType
{
    Sea_Color = 0,
    Sea_Foam_Color,
    Sea_Caustics_Color,
    Tilled_Soil_Pattern_Color = 100,
    Grass_Soil_Pattern_Color = 200,
    Home_Pattern_Color = 300,
    Home_Base_Color,
    Home_Line_Color,
    Home_Line_Eye_Color,
    Home_Pupil_Color,
    Home_Mouth_Color_A,
    Home_Mouth_Color_B,
    Sand_Pattern_Color = 400,
    World_Ground_Colour = 500,
    World_Long_Grass_Color,
    World_Path_Color,
}
