namespace Tillwick.Engine.Scenes;

/// <summary>Declares the layer names that content may use besides Default and UI.</summary>
public sealed class LayerTable : DataAsset
{
    [Authored]
    public string[] Names { get; private set; } = [];
}
