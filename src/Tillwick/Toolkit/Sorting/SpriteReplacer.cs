/*
 * Picks once at start and shares the result, so all the listed renderers match.
 */
namespace Tillwick.Toolkit.Sorting;

/// <summary>Gives its renderers one sprite, picked at random.</summary>
public sealed class SpriteReplacer : Component
{
    [Authored]
    private SpriteRenderer[] spriteRenderers = [];

    [Authored]
    private Sprite[] randomSprites = [];

    protected override void OnStart()
    {
        // With nothing to pick from, the renderers keep their own sprites.
        if (randomSprites.Length == 0)
            return;

        var sprite = Rng.Pick(randomSprites);
        foreach (var renderer in spriteRenderers)
            renderer.Sprite = sprite;
    }
}
