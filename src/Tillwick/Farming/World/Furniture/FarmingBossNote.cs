namespace Tillwick.Farming.World.Furniture;

/// <summary>The note that a boss leaves behind. It burns its cell once it is read.</summary>
public sealed class FarmingBossNote : FarmingWorldInteractable
{
    public override void Interact(Component source)
    {
        FarmingStickyNotePopup.Create("", "", "");
        World
            .GetCell(OwnCoordinate)
            ?.TryPerformAction(new CellActionData(CellAction.FullRuin, GraphicState: CellGraphicState.RuinedScorched));
    }
}
