/*
 * Bundles the sprites, materials and tints for a crop's withered or webbed look into one asset
 * that FarmingCropData refers to twice, once for each look. Both materials may be unset, and both
 * tints start as white.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>How a withered or webbed crop looks.</summary>
public sealed class CropGraphicData : FarmingDataAsset
{
    [Authored]
    private List<Sprite> witheredImages = [];

    [Authored]
    private Material? witheredCropMaterial;

    [Authored]
    private Material? defaultCropMaterial;

    [Authored]
    private Color defaultCropColor = Color.White;

    [Authored]
    private Color witheredCropColor = Color.White;

    public IReadOnlyList<Sprite> WitheredImages => witheredImages;
    public Material? WitheredCropMaterial => witheredCropMaterial;
    public Material? DefaultCropMaterial => defaultCropMaterial;
    public Color DefaultCropColor => defaultCropColor;
    public Color WitheredCropColor => witheredCropColor;

    /// <summary>
    /// An empty list gives null instead of reaching Rng.Pick, so callers need a fallback sprite.
    /// </summary>
    public Sprite? GetRandomWitheredImage() => witheredImages.Count > 0 ? Rng.Pick(witheredImages) : null;
}
