using MardoviUtils;

namespace Tillwick.Bricks.Worlds;

/// <summary>The theme of each world, by its place in the line, as it is written out.</summary>
public sealed class BrickWorldsDictionary : SerializableDictionary<int, BricksWorldManager.worldType>;
