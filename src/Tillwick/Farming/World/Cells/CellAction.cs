namespace Tillwick.Farming.World.Cells;

/// <summary>What can be done to a cell. The Full values are not flags: each names a sequence of actions.</summary>
[Flags]
public enum CellAction
{
    None = 0,
    Clear = 1 << 0,
    Place = 1 << 1,
    Till = 1 << 2,
    Water = 1 << 3,
    Dry = 1 << 4,
    Interact = 1 << 5,
    Collect = 1 << 6,
    Acquire = 1 << 7,
    Ruin = 1 << 8,
    Reserved0 = 1 << 9,
    Reserved1 = 1 << 10,
    Reserved2 = 1 << 11,
    Reserved3 = 1 << 12,
    Reserved4 = 1 << 13,
    Reserved5 = 1 << 14,
    Reserved6 = 1 << 15,
    Reserved7 = 1 << 16,
    Reserved8 = 1 << 17,
    Reserved9 = 1 << 18,
    Reserved10 = 1 << 19,
    FullClear = Reserved10 + 1,
    FullTill,
    FullRuin,
    FullPlace,
}
