using MardoviUtils;
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Items;

/// <summary>What one level of an item looks like and is called.</summary>
public sealed record ItemLevelLook
{
    public SpriteAssetReference Icon { get; init; } = null!;
    public TextKey Name { get; init; }
    public TextKey Description { get; init; }
}
