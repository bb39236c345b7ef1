/*
 * Keeps the ground's tilemaps in step with two things: the season, which sets textures and tints,
 * and the state of single cells, which sets tiles. OnSeasonChanged restyles whole tilemaps and
 * leaves their tiles alone, while the SetTile methods change one cell and leave the styling alone.
 * The tilemaps themselves are the only record of cell state here: whether a cell is tilled or wet
 * is read back from whether it holds a tile.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>The ground's tilemaps: their look in each season, and the soil that the cells show.</summary>
public sealed class FarmingWorldTilemap : SeasonFollower
{
    private static readonly ShaderProperty OverrideMainTex = "_OverrideMainTex";
    private static readonly ShaderProperty DetailTex = "_DetailTex";
    private static readonly ShaderProperty PatternTex = "_PatternTex";

    [Authored]
    private Tilemap[] m_WorldGrassTilemaps = [];

    [Authored]
    private Tilemap[] m_WorldGroundTilemaps = [];

    [Authored]
    private Tilemap[] m_WorldLongGrassTilemaps = [];

    [Authored]
    private Tilemap[] m_WorldLongGrass2Tilemaps = [];

    [Authored]
    private Tilemap[] m_WorldPathTilemaps = [];

    [Authored]
    private Tilemap m_BaseTilemap;

    [Authored]
    private Tilemap m_TilledSoilTilemap;

    [Authored]
    private Tilemap m_WetnessTilemap;

    [Authored]
    private Tilemap m_ScorchedTilemap;

    [Authored]
    private Tilemap m_BossSoilTilemap;

    [Authored]
    private Tile m_TilledSoilTile;

    [Authored]
    private Tile m_WetnessTile;

    /// <summary>For wet cells that are not tilled, as all are in the rain.</summary>
    [Authored]
    private Tile m_WetGroundTile;

    [Authored]
    private Tile m_ScorchedSoilTile;

    [Authored]
    private Tile m_BossSoilTile;

    /// <summary>
    /// A null texture leaves the shader value untouched, so whatever was set before stays in force
    /// unless the caller has cleared it.
    /// </summary>
    public static void SetTextureIfNotNull(ShaderValues values, ShaderProperty id, Texture? texture)
    {
        if (texture is not null)
            values.SetTexture(id, texture);
    }

    /// <summary>
    /// The soil tile must be set first, because SetTileWet reads it to choose the wet tile. Running
    /// it again with the cell's present wetness swaps that tile: tilling a wet cell turns
    /// m_WetGroundTile into m_WetnessTile, and a dry cell stays dry.
    /// </summary>
    public void SetTileTilled(Vector2Int coordinate, bool value)
    {
        m_TilledSoilTilemap.SetTile(coordinate, value ? m_TilledSoilTile : null);
        SetTileWet(coordinate, m_WetnessTilemap.GetTile(coordinate) is not null);
    }

    /// <summary>
    /// The wet tile depends on the soil at the moment of the call, so a later change of soil has to
    /// go through SetTileTilled to keep the two matched.
    /// </summary>
    public void SetTileWet(Vector2Int coordinate, bool value)
    {
        var tile = m_TilledSoilTilemap.GetTile(coordinate) is null ? m_WetGroundTile : m_WetnessTile;
        m_WetnessTilemap.SetTile(coordinate, value ? tile : null);
    }

    public void SetTileScorched(Vector2Int coordinate, bool value) =>
        m_ScorchedTilemap.SetTile(coordinate, value ? m_ScorchedSoilTile : null);

    public void SetTileBossSoil(Vector2Int coordinate, bool value) =>
        m_BossSoilTilemap.SetTile(coordinate, value ? m_BossSoilTile : null);

    public override void OnSeasonChanged(FarmingSeason season)
    {
        var look = season.GraphicData;
        // Hides the whole wetness layer under water. Its tiles remain, so the cells that are wet
        // show again in the next season that is not underwater.
        m_WetnessTilemap.SceneObject.SetActive(season.SeasonType != FarmingSeasonType.Underwater);
        Dress(
            m_BaseTilemap.Values,
            OverrideMainTex,
            look.GsBaseTexture,
            look.GsPatternTexture,
            look.GsPatternAColor,
            look.GsPatternBColor
        );
        Dress(
            m_TilledSoilTilemap.Values,
            DetailTex,
            look.TsBaseTexture,
            look.TsPatternTexture,
            look.TsPatternAColor,
            look.TsPatternBColor
        );
        // Grass and long grass share WLGColor; the second long grass set alone takes WLGColor2.
        Paint(m_WorldGrassTilemaps, look.WLGColor);
        Paint(m_WorldGroundTilemaps, look.WGColor);
        Paint(m_WorldLongGrassTilemaps, look.WLGColor);
        Paint(m_WorldLongGrass2Tilemaps, look.WLGColor2);
        Paint(m_WorldPathTilemaps, look.WPColor);
    }

    private static void Dress(
        ShaderValues values,
        ShaderProperty baseName,
        Texture? baseTexture,
        Texture? pattern,
        Color tintA,
        Color tintB
    )
    {
        // Clearing comes first because null textures are skipped below: without it, a season that
        // has no pattern texture would keep the one from the season before. It also wipes the
        // tints, so they have to be set afterwards.
        values.Clear();
        SetTextureIfNotNull(values, baseName, baseTexture);
        SetTextureIfNotNull(values, PatternTex, pattern);
        FarmingSeasonalColorReplace.SetPatternTints(values, tintA, tintB);
    }

    private static void Paint(Tilemap[] tilemaps, Color color)
    {
        foreach (var tilemap in tilemaps)
            tilemap.Color = color;
    }
}
