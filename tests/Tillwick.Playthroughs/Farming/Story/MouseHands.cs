using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>Plays by clicks and drags.</summary>
internal sealed class MouseHands(Player play) : Hands(play)
{
    private static readonly Vector2 Chest = new(0f, 0.3f);

    // How many cells from the hero a walk towards a place out of sight looks for one on the screen to click.
    private const int Reach = 12;

    public override bool IsMine(InputEventKind kind) =>
        kind is InputEventKind.MouseMove or InputEventKind.MouseButton or InputEventKind.MouseScroll;

    public override bool IsWordedForMe(string hint) => !hint.Contains("[Keyboard]") && !hint.Contains("[Gamepad]");

    public override Task Confirm() => Play.ClickAt(new Vector2(Screen.Width * 0.6f, Screen.Height * 0.3f));

    public override Task Choose(string button) => Play.Click(button);

    public override Task LeaveScreen() => Play.ClickText("Good night");

    public override Task OpenToDoList() => Play.Click("Buttons/Missions");

    public override Task WalkTo(Vector2 place) => Work(Farmer.World.GetCell(place)!);

    public override async Task Work(FarmingWorldCell cell)
    {
        await Play.ClickWorld(cell.WorldPosition);
        await Play.Frames(3);
        await Play.Within(6f, static () => Farmer.HasControl || UIManagerBase.HasAnyScreen);
    }

    /// <summary>
    /// Walks towards a place that may be out of sight: clicks the cell on the screen that lies nearest to it, and
    /// the hero finds his own way there, out of the house by its door and round whatever stands between.
    /// </summary>
    public Task WalkTowards(Vector2 place)
    {
        var here = Farmer.World.WorldToCellCoord(HeroPosition);
        var (best, nearest) = (place, float.PositiveInfinity);
        for (var x = here.X - Reach; x <= here.X + Reach; x++)
        {
            for (var y = here.Y - Reach; y <= here.Y + Reach; y++)
            {
                if (
                    Farmer.World.GetCell(new Vector2Int(x, y)) is { } cell
                    && Vector2.Distance(cell.WorldPosition, place) < nearest
                    && Play.SeesWell(cell.WorldPosition)
                )
                    (best, nearest) = (cell.WorldPosition, Vector2.Distance(cell.WorldPosition, place));
            }
        }

        return WalkTo(best);
    }

    public override Task Fly() => Play.DragWorld(HeroPosition + Chest, HeroPosition + new Vector2(2f, 1f), 1f);

    public override async Task Plant(FarmingWorldSeedCreature seed, FarmingWorldCell soil)
    {
        await Play.DragWorld(seed.Transform.Position2D + Chest, soil.WorldPosition + Chest, 1f);
        await Play.Within(3f, () => !seed.IsAlive);
    }
}
