/*
 * Repaints a wood's trees and shadows when the season changes. The routine waits for a lock shared
 * by all woods, loads the season's configurations, replaces the sprites in batches, then releases
 * the assets and the lock. A restart or disabling can cut the routine short, so both paths give
 * the lock back themselves.
 */
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Gives a wood the season's trees, a few each frame and one wood at a time.</summary>
public sealed class FarmingForestArtSwapper : SeasonFollower
{
    private const int Seed = 1462;
    private const int TreesPerFrame = 31;

    /// <summary>
    /// The wood now swapping, or null.
    /// </summary>
    private static FarmingForestArtSwapper? processLock;

    [Authored]
    private FarmingForestArtSettings m_ForestArtSettings;

    [Authored]
    private List<SpriteRenderer> m_TreeSpriteRenderers = [];

    /// <summary>Paired with the trees by index.</summary>
    [Authored]
    private List<SpriteRenderer> m_ShadowSpriteRenderers = [];

    private readonly Random random = Rng.Stream(Seed);
    private Routine? m_Swap;

    /// <summary>
    /// Adds to both lists at once, because a tree and its shadow are found by the same index.
    /// </summary>
    public void AddTree(SpriteRenderer tree, SpriteRenderer shadow)
    {
        m_TreeSpriteRenderers.Add(tree);
        m_ShadowSpriteRenderers.Add(shadow);
    }

    public override void OnSeasonChanged(FarmingSeason season)
    {
        // Restarting stops the old routine before it reaches its own release; if this wood still
        // held the lock, the new routine would wait for itself.
        ReleaseLock();
        var configs = m_ForestArtSettings.GetArtConfigurationsForCurrentSeason();
        if (configs.Length > 0)
            RestartRoutine(ref m_Swap, UpdateTreeSprites(configs));
        else
            m_Swap?.Stop();
    }

    protected override void OnDisable() => ReleaseLock();

    private IEnumerator<Wait> UpdateTreeSprites(TreeArtConfiguration[] configs)
    {
        // Testing for a live holder keeps a destroyed wood from blocking the rest. No yield stands
        // between this test and the claim, so two woods cannot both pass.
        while (processLock.IsAlive)
            yield return Wait.NextFrame;

        processLock = this;
        yield return Wait.For(Preload(configs));
        yield return Wait.For(ChangeTreeArt(configs));
        foreach (var config in configs)
            config.ReleaseAssets();
        ReleaseLock();
    }

    private IEnumerator<Wait> Preload(TreeArtConfiguration[] configs)
    {
        // One deadline covers all configurations, so a slow one leaves less time for those after
        // it. A late one brings a warning, and the swap goes ahead.
        var deadline = Time.UnscaledNow + FarmingContentStreamer.LoadTimeLimit;
        foreach (var config in configs)
        {
            config.PreloadAssets();
            while (!config.IsLoaded() && Time.UnscaledNow < deadline)
                yield return Wait.NextFrame;
            if (!config.IsLoaded())
                EngineLog.WarningOnce("Some of the season's trees did not arrive from their pack", this);
        }
    }

    private IEnumerator<Wait> ChangeTreeArt(TreeArtConfiguration[] configs)
    {
        for (var i = 0; i < m_TreeSpriteRenderers.Count; i++)
        {
            // With 70 trees, the batches are 0 to 30, 31 to 61 and 62 to 69, over three frames.
            if (i > 0 && i % TreesPerFrame == 0)
                yield return Wait.NextFrame;

            // One draw serves tree and shadow, so the two match.
            var config = configs[random.Next() % configs.Length];
            config.ReplaceTreeSprite(m_TreeSpriteRenderers[i]);
            config.ReplaceShadowSprite(m_ShadowSpriteRenderers[i]);
        }
    }

    private void ReleaseLock()
    {
        // Only the holder may clear the lock; a wood still waiting must not free another's.
        if (processLock == this)
            processLock = null;
    }
}
