namespace Tillwick.Engine.UI.Controls;

/// <summary>Where direction input leads from a control. A neighbour that is named holds in every mode but none.</summary>
public record struct Navigation()
{
    public NavigationMode Mode { get; set; } = NavigationMode.Automatic;

    /// <summary>In a horizontal or vertical mode, moving past the last control leads to the first.</summary>
    public bool WrapAround { get; set; }

    public Selectable? Up { get; set; }
    public Selectable? Down { get; set; }
    public Selectable? Left { get; set; }
    public Selectable? Right { get; set; }

    public readonly Selectable? Named(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left => Left,
            MoveDirection.Up => Up,
            MoveDirection.Right => Right,
            MoveDirection.Down => Down,
            _ => null,
        };

    /// <summary>Whether the mode searches the screen in this direction.</summary>
    public readonly bool Searches(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left or MoveDirection.Right => Mode is NavigationMode.Automatic or NavigationMode.Horizontal,
            MoveDirection.Up or MoveDirection.Down => Mode is NavigationMode.Automatic or NavigationMode.Vertical,
            _ => false,
        };
}
