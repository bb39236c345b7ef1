using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Items;

/// <summary>Sprites that are looked up by name.</summary>
public sealed class SpriteCollection : AssetCollection<SpriteData>;
