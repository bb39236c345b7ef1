using Tillwick.App.Packs;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Dresses a stand-in for a piece of furniture in the cosmetic that the real one wears.</summary>
public sealed class FarmingActorSpriteReplacer : Component
{
    /// <summary>
    /// Looked up as a full id, so a piece with a slot needs that too, as in "pot.03".
    /// </summary>
    [Authored]
    private string settingsID;

    [Authored]
    private SpriteRenderer[] renderers = [];

    public void UpdateSprites()
    {
        if (
            FarmingCosmeticsManager.GetInstance()?.GetCosmeticsSettings(settingsID)
            is StreamableCosmeticsSettings settings
        )
            ODRController
                .GetInstance()!
                .LoadObjectTemplateFromODR(settings.AssetBundleName, settings.AssetName, SwapSprites);
    }

    /// <summary>
    /// Each check guards the next, so a missing template, a missing container or a list of another
    /// length leaves the present look whole.
    /// </summary>
    public void SwapSprites(ObjectTemplate? cosmetic)
    {
        if (cosmetic is null)
            EngineLog.WarningOnce($"The cosmetic of {settingsID} did not arrive from its pack", this);
        else if (!cosmetic.TryGet<FarmingSpriteSwapContainer>(out var container))
            EngineLog.Warning($"Streamed asset '{cosmetic.Name}' doesn't have a SpriteSwapContainer.", this);
        else if (container.Renderers.Length != renderers.Length)
            EngineLog.Warning("Sizes of cosmetic swap lists didn't match", this);
        else
            CopySprites(container.Renderers);
    }

    protected override void OnStart() => UpdateSprites();

    /// <summary>
    /// Pairs the renderers by index, so both lists must be authored in the same order; the caller's
    /// length check keeps source[i] in range.
    /// </summary>
    private void CopySprites(SpriteRenderer[] source)
    {
        for (var i = 0; i < renderers.Length; i++)
            renderers[i].Sprite = source[i].Sprite;
    }
}
