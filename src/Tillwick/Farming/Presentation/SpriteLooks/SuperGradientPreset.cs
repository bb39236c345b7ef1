namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>A gradient kept as an asset.</summary>
public sealed class SuperGradientPreset : DataAsset
{
    [Authored("m_SuperGradient")]
    public SuperGradient Gradient { get; set; } = new();
}
