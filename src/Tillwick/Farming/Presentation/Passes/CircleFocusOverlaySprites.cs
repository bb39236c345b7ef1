/*
 * Moves groups of sprites to an overlay layer, and if asked to an overlay material, and back
 * again. Two static collections work together: the registered components, and the ids now switched
 * on. A change of id reaches the components already registered, while one that registers later
 * looks its id up and lifts itself. Each component registers at its start and again whenever its
 * content streamer has made new content.
 */
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Lifts some sprites above the circle wipe while their group is switched on.</summary>
public sealed class CircleFocusOverlaySprites : FarmingBehaviour
{
    private static readonly List<CircleFocusOverlaySprites> OverlaySprites = [];
    private static readonly HashSet<string> EnabledOverlaySprites = [];

    [Authored]
    private string m_ID;

    [Authored]
    private bool m_ReplaceMaterials;

    [Authored]
    private Material? m_SourceMaterial;

    [Authored]
    private Material? m_OverlayMaterial;

    [Authored]
    private string m_DefaultLayerName = "Default";

    [Authored]
    private string m_OverrideLayerName = "QvmTransitionOverlay";

    /// <summary>With none listed, every sprite below the object is lifted.</summary>
    [Authored]
    private SpriteRenderer[] m_AffectedRenderers = [];

    private bool m_IsLifted;

    /// <summary>
    /// The id is remembered even when no component carries it yet, so that one registering later is
    /// still lifted.
    /// </summary>
    public static void SetOverlaySpritesEnabled(string id, bool value)
    {
        _ = value ? EnabledOverlaySprites.Add(id) : EnabledOverlaySprites.Remove(id);
        foreach (var sprites in OverlaySprites)
        {
            if (sprites.m_ID == id)
                sprites.SetUseReplacementMaterial(value);
        }
    }

    /// <summary>
    /// Searches the stage, inactive objects included, because a component that has not started is
    /// not yet in the static list.
    /// </summary>
    public static void EnableOverlaySprites(IEnumerable<string> ids)
    {
        EnabledOverlaySprites.UnionWith(ids);
        foreach (var sprites in Stage.FindAll<CircleFocusOverlaySprites>(includeInactive: true))
            sprites.Register();
    }

    /// <summary>
    /// Clears the ids and drops dead components before it lowers the rest, which stay registered
    /// for the next use.
    /// </summary>
    public static void ClearOverlaySpriteIds()
    {
        EnabledOverlaySprites.Clear();
        OverlaySprites.RemoveAll(static sprites => !sprites.IsAlive);
        foreach (var sprites in OverlaySprites)
            sprites.SetUseReplacementMaterial(false);
    }

    public void Register()
    {
        if (!OverlaySprites.Contains(this))
            OverlaySprites.Add(this);
        if (EnabledOverlaySprites.Contains(m_ID))
            SetUseReplacementMaterial(true);
    }

    /// <summary>
    /// Lowering first and registering again runs over the present children, so sprites that have
    /// just been streamed in are lifted with the others.
    /// </summary>
    public void RefreshSpriteReferences()
    {
        SetUseReplacementMaterial(false);
        Register();
    }

    public void SetUseReplacementMaterial(bool value)
    {
        // Lowering what was never lifted is skipped, which leaves the sprites' own layers and
        // materials alone. Lifting twice is let through, so that new children are reached.
        if (!this.IsAlive || (!value && !m_IsLifted))
            return;

        m_IsLifted = value;
        var layerName = value ? m_OverrideLayerName : m_DefaultLayerName;
        var renderers =
            m_AffectedRenderers.Length > 0
                ? m_AffectedRenderers
                : GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var renderer in renderers.Where(renderer => renderer.IsAlive))
        {
            if (m_ReplaceMaterials)
                renderer.Material = value ? m_OverlayMaterial : m_SourceMaterial;
            // An empty layer name leaves the layer as it is and changes at most the material.
            if (layerName.Length > 0)
                renderer.SceneObject.Layer = Layer.Named(layerName);
        }
    }

    protected override void OnStart()
    {
        GetInChildren<FarmingContentStreamer>()?.OnContentInstanced.Add(RefreshSpriteReferences);
        Register();
    }

    protected override void OnDestroy() => OverlaySprites.Remove(this);
}
