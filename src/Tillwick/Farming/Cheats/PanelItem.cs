namespace Tillwick.Farming.Cheats;

/// <summary>A row of the cheat table: an action with its keys, or without one the label of a section.</summary>
public readonly record struct PanelItem(string DisplayName, Action? Action = null, params Key[] InputKeys)
{
    public bool IsLabel => Action is null;
}
