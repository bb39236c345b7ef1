namespace Tillwick.Farming.World.Tuning;

/// <summary>A vegetable is pulled once; a fruit plant and a tree bear again.</summary>
public enum CropType
{
    None,
    Vegetable,
    Fruit,
    Tree,
}
