namespace Tillwick.Toolkit.Events;

/// <summary>The layer, tag and name test that contact listeners put the objects they meet to.</summary>
public static class ContactFilter
{
    /// <summary>An empty tag lets any tag through; the name must hold the filter, in the same letter case.</summary>
    public static bool Passes(this SceneObject other, LayerMask layers, string tag, string name) =>
        layers.Contains(other.Layer)
        && (tag == "" || other.Tag == tag)
        && other.Name.Contains(name, StringComparison.Ordinal);
}
