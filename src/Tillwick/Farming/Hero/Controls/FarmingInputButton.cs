namespace Tillwick.Farming.Hero.Controls;

/// <summary>A hero button that an on-screen control can hold.</summary>
public enum FarmingInputButton
{
    None,
    Action,
    Cancel,
    Fly,
    Reset,
    Whistle,
    Plow,
    Inspect,
    MindState,
    Hoe,
}
