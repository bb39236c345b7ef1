/*
 * Holds the textures, sprite and colours of one season's look, which FarmingSeason hands out as
 * GraphicData. Most values are read-only once authored, but the four world colours can also be set
 * while the game runs. A setter writes straight into this object and raises no event, so whoever
 * shares the object sees the new colour only at the next read.
 */
using MardoviUtils;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Seasons;

/// <summary>A season's look. The prefixes stand for tilled soil (ts), grass soil (gs), the home (h) and sand (s).</summary>
public sealed class FarmingSeasonGraphicData : FarmingDataAsset
{
    /// <summary>
    /// Textures and the sprite may be left unassigned and are then null, so readers have to allow
    /// for that; colours start out white instead.
    /// </summary>
    [Authored]
    private Texture? colorGradingLUT;

    /// <summary>
    /// Kept apart from FarmingSeason's own type, which is the one that the season lookup goes by.
    /// When a season's type changes, this one has to be changed as well.
    /// </summary>
    [Authored, GameDesignParam]
    private FarmingSeasonType seasonType;

    [Authored]
    private Color seaColor = Color.White;

    [Authored]
    private Sprite? seaGradient;

    [Authored]
    private Color seaFoamColor = Color.White;

    [Authored]
    private Color seaCausticsColor = Color.White;

    [Authored]
    private Texture? tsBaseTexture;

    [Authored]
    private Texture? tsPatternTexture;

    [Authored]
    private Color tsPatternAColor = Color.White;

    [Authored]
    private Color tsPatternBColor = Color.White;

    [Authored]
    private Texture? gsBaseTexture;

    [Authored]
    private Texture? gsPatternTexture;

    [Authored]
    private Color gsPatternAColor = Color.White;

    [Authored]
    private Color gsPatternBColor = Color.White;

    [Authored]
    private Color hPatternAColor = Color.White;

    [Authored]
    private Color hPatternBColor = Color.White;

    [Authored]
    private Color hBaseColor = Color.White;

    [Authored]
    private Color hLineColor = Color.White;

    [Authored]
    private Color hEyeColor = Color.White;

    [Authored]
    private Color hPupilColor = Color.White;

    [Authored]
    private Color hMouthAColor = Color.White;

    [Authored]
    private Color hMouthBColor = Color.White;

    [Authored]
    private Color sPatternAColor = Color.White;

    [Authored]
    private Color sPatternBColor = Color.White;

    [Authored]
    private Color worldGroundColor = Color.White;

    [Authored]
    private Color worldLongGrassColor = Color.White;

    [Authored]
    private Color worldLongGrassColor2 = Color.White;

    [Authored]
    private Color worldPathColor = Color.White;

    public Texture? ColorGradingLUT => colorGradingLUT;
    public FarmingSeasonType SeasonType => seasonType;
    public Color SeaColor => seaColor;
    public Sprite? SeaGradient => seaGradient;
    public Color SeaFoamColor => seaFoamColor;
    public Color SeaCausticsColor => seaCausticsColor;
    public Texture? TsBaseTexture => tsBaseTexture;
    public Texture? TsPatternTexture => tsPatternTexture;
    public Color TsPatternAColor => tsPatternAColor;
    public Color TsPatternBColor => tsPatternBColor;
    public Texture? GsBaseTexture => gsBaseTexture;
    public Texture? GsPatternTexture => gsPatternTexture;
    public Color GsPatternAColor => gsPatternAColor;
    public Color GsPatternBColor => gsPatternBColor;
    public Color HPatternAColor => hPatternAColor;
    public Color HPatternBColor => hPatternBColor;
    /// <summary>
    /// This and the line colour spell out the house, while the other colours with the h prefix keep
    /// the bare H in their property names.
    /// </summary>
    public Color HouseBaseColor => hBaseColor;
    public Color HouseLineColor => hLineColor;
    public Color HEyeColor => hEyeColor;
    public Color HPupilColor => hPupilColor;
    public Color HMouthAColor => hMouthAColor;
    public Color HMouthBColor => hMouthBColor;
    public Color SPatternAColor => sPatternAColor;
    public Color SPatternBColor => sPatternBColor;
    /// <summary>
    /// The ground colour. Setting it replaces the authored value in this object, so a caller that
    /// wants to go back has to remember the old colour first.
    /// </summary>
    public Color WGColor
    {
        get => worldGroundColor;
        set => worldGroundColor = value;
    }
    /// <summary>
    /// The first of two long grass colours; each is stored separately, so setting one leaves the
    /// other as it was.
    /// </summary>
    public Color WLGColor
    {
        get => worldLongGrassColor;
        set => worldLongGrassColor = value;
    }
    public Color WLGColor2
    {
        get => worldLongGrassColor2;
        set => worldLongGrassColor2 = value;
    }
    /// <summary>
    /// The path colour, writable in the same way as the ground and long grass colours.
    /// </summary>
    public Color WPColor
    {
        get => worldPathColor;
        set => worldPathColor = value;
    }

    /// <summary>
    /// Hands over this object alone. FarmingSeason.ProcessGDParams passes the season rather than
    /// its graphic data, so this needs a call of its own.
    /// </summary>
    public void ProcessGDParams() => RemoteGameDesign.ProcessInstanceParams(this);
}
