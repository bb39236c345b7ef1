/*
 * Routes a cell or character to the character manager of its own world. With no cell, no world or
 * no manager, a lookup gives null and registering or unregistering does nothing.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Creatures.Characters;

/// <summary>Short ways from cells and characters to their world's <see cref="FarmingCharacterManager"/>.</summary>
public static class FarmingCharacterExtensions
{
    /// <summary>
    /// The null-forgiving mark holds because a manager can only be reached through a cell that is
    /// there.
    /// </summary>
    public static FarmingWorldCharacter? GetFirstCharacter(this FarmingWorldCell? cell) =>
        GetCharacterManager(cell?.World)?.GetFirstCharacterInCoordinate(cell!.WorldCoordinate);

    public static void RegisterCharacter(this FarmingWorldCharacter character) =>
        GetCharacterManager(character.ParentWorld)?.Add(character);

    public static void UnregisterCharacter(this FarmingWorldCharacter character) =>
        GetCharacterManager(character.ParentWorld)?.Remove(character);

    private static FarmingCharacterManager? GetCharacterManager(FarmingWorld? world) =>
        world.OrNull?.FarmingCharacterManager;
}
