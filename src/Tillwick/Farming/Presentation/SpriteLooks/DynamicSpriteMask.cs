namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Keeps the mask beside it in the shape of the sprite beside it.</summary>
public sealed class DynamicSpriteMask : Component
{
    [Authored]
    private bool updateAlways = true;

    private SpriteRenderer Renderer => field ??= Require<SpriteRenderer>();
    private SpriteMask Mask => field ??= Require<SpriteMask>();

    public void UpdateSprites() => Mask.Sprite = Renderer.Sprite;

    protected override void OnLateUpdate()
    {
        if (updateAlways && Mask.Sprite != Renderer.Sprite)
            UpdateSprites();
    }
}
