using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The note that a boss leaves behind. It burns its cell once it is read.</summary>
public sealed class FarmingBossNote : FarmingWorldInteractable
{
    private const string NoteTemplate = "screen_sticky_note_boss";

    public override void Interact(Component source)
    {
        FarmingStickyNotePopup.CreateWithName(NoteTemplate, "", "", "");
        World
            .GetCell(OwnCoordinate)
            ?.TryPerformAction(new CellActionData(CellAction.FullRuin, GraphicState: CellGraphicState.RuinedScorched));
    }
}
