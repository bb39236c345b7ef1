using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>The few things that a new player does, each by one kind of device alone.</summary>
internal abstract class Hands(Player play)
{
    protected Player Play { get; } = play;

    protected static Vector2 HeroPosition => Farmer.Hero.Transform.Position2D;

    /// <summary>Whether an input event comes from the device in hand.</summary>
    public abstract bool IsMine(InputEventKind kind);

    /// <summary>Whether a hint's text is the one for this device: its glyphs are this device's, or a pointer's words.</summary>
    public abstract bool IsWordedForMe(string hint);

    /// <summary>Answers a line of dialogue or a pop-up's page.</summary>
    public abstract Task Confirm();

    /// <summary>Takes a menu's first choice, which has this name.</summary>
    public abstract Task Choose(string button);

    public abstract Task LeaveScreen();

    public abstract Task OpenToDoList();

    public abstract Task WalkTo(Vector2 place);

    public abstract Task Work(FarmingWorldCell cell);

    public abstract Task Fly();

    public abstract Task Plant(FarmingWorldSeedCreature seed, FarmingWorldCell soil);
}
