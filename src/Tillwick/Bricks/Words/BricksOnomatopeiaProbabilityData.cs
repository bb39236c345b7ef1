using MardoviUtils;

namespace Tillwick.Bricks.Words;

/// <summary>One rarity class in the draw of sound words, with its share in percent; only the whole part counts.</summary>
public sealed class BricksOnomatopeiaProbabilityData : DataAsset
{
    [Authored, GameDesignParam]
    public OnomatoType type;

    [Authored, GameDesignParam]
    public float probability;

    public void ApplyGDParams() => RemoteGameDesign.ProcessInstanceParams(this);
}
