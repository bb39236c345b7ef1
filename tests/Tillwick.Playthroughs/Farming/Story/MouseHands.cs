namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>Plays by clicks and drags.</summary>
internal sealed class MouseHands(Player play) : Hands(play)
{
    private static readonly Vector2 Chest = new(0f, 0.3f);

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

    public override Task Fly() => Play.DragWorld(HeroPosition + Chest, HeroPosition + new Vector2(2f, 1f), 1f);

    public override async Task Plant(FarmingWorldSeedCreature seed, FarmingWorldCell soil)
    {
        await Play.DragWorld(seed.Transform.Position2D + Chest, soil.WorldPosition + Chest, 1f);
        await Play.Within(3f, () => !seed.IsAlive);
    }
}
