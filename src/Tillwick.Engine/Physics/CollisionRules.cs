namespace Tillwick.Engine.Physics;

/// <summary>Says which layers pass through each other. All such assets apply together; other pairs meet.</summary>
public sealed class CollisionRules : DataAsset
{
    [Authored]
    public Dictionary<Layer, LayerMask> Ignore { get; private set; } = [];

    /// <summary>Pairs whose solids do not stop each other, though their triggers still report.</summary>
    [Authored]
    public Dictionary<Layer, LayerMask> PassOver { get; private set; } = [];
}
