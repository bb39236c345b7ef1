/*
 * Holds a tree sprite and its shadow as a pair of asset references that are loaded and released
 * together. After PreloadAssets, IsLoaded tells when neither is still awaited, and the sprites can
 * then be read or put on renderers.
 */
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>One kind of scenery tree, with its shadow.</summary>
public sealed class TreeArtConfiguration
{
    [Authored]
    private SpriteAssetReference m_TreeSpriteReference;

    [Authored]
    private SpriteAssetReference m_ShadowSpriteReference;

    public bool IsLoaded() => IsSettled(m_TreeSpriteReference) && IsSettled(m_ShadowSpriteReference);

    public void PreloadAssets()
    {
        m_TreeSpriteReference.LoadAsset();
        m_ShadowSpriteReference.LoadAsset();
    }

    public void ReleaseAssets()
    {
        m_TreeSpriteReference.ReleaseAsset();
        m_ShadowSpriteReference.ReleaseAsset();
    }

    public Sprite? GetTreeSprite() => SpriteOf(m_TreeSpriteReference);

    public Sprite? GetShadowSprite() => SpriteOf(m_ShadowSpriteReference);

    /// <summary>
    /// Until the asset is loaded, or if the reference is empty, the renderer keeps the sprite it
    /// has.
    /// </summary>
    public void ReplaceTreeSprite(SpriteRenderer renderer) => renderer.Sprite = GetTreeSprite() ?? renderer.Sprite;

    public void ReplaceShadowSprite(SpriteRenderer renderer) => renderer.Sprite = GetShadowSprite() ?? renderer.Sprite;

    /// <summary>
    /// An empty reference counts as settled, since otherwise a tree authored without a shadow would
    /// never report itself loaded.
    /// </summary>
    private static bool IsSettled(SpriteAssetReference reference) => reference.IsEmpty || reference.IsLoaded;

    private static Sprite? SpriteOf(SpriteAssetReference reference) => reference.IsLoaded ? reference.GetAsset() : null;
}
