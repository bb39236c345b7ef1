namespace Tillwick.Farming.World.Zones;

/// <summary>The kinds of ground, which footsteps tell apart.</summary>
public enum FarmingFloorType
{
    None,
    Grass,
    Sand,
    Carpet,
    Dirt,
    Ice,
    Lava,
    Snow,
    Soil,
    Tile,
    Water,
}
