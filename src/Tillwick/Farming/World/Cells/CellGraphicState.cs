namespace Tillwick.Farming.World.Cells;

/// <summary>The look of a ruined cell's ground.</summary>
public enum CellGraphicState
{
    None,
    Tilled,
    RuinedScorched,
    RuinedBoss,
}
