using Tillwick.App.Packs;
using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.State.Collections;

/// <summary>A sprite that may have to come from a pack first. Content writes a plain sprite name for one that does not.</summary>
[Shorthand("m_FallbackAsset")]
public sealed class SpriteAssetReference : BundledAssetReference<Sprite>
{
    /// <summary>Shows the sprite on an image or a sprite renderer, as soon as it has loaded.</summary>
    public void SetSprite(Component target)
    {
        if (IsLoaded)
        {
            AssignSpriteReference(target, GetAsset());
            return;
        }

        LoadAsset();
        ODRController.GetInstance()?.StartRoutine(AssignWhenLoaded(target));
    }

    private static void AssignSpriteReference(Component target, Sprite? sprite)
    {
        if (target.OrNull is Image image)
            image.Sprite = sprite;
        else if (target.OrNull is SpriteRenderer renderer)
            renderer.Sprite = sprite;
    }

    private IEnumerator<Wait> AssignWhenLoaded(Component target)
    {
        while (!IsLoaded && target.IsAlive)
            yield return Wait.NextFrame;
        AssignSpriteReference(target, GetAsset());
    }
}
