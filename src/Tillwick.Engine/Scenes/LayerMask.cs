/*
 * Holds a set of layers as 64 bits, where bit n stands for the layer with index n. Sets are built
 * from names, single layers or content, and combined with the bitwise operators.
 */
namespace Tillwick.Engine.Scenes;

/// <summary>A set of layers. Content writes a list of names, <c>all</c>, or <c>{ except: [names] }</c>.</summary>
public readonly record struct LayerMask(ulong Bits) : IContentValue<LayerMask>
{
    public static LayerMask None => default;

    public static LayerMask All => new(ulong.MaxValue);

    /// <summary>
    /// A name not seen before is registered as a layer; no names give the empty set.
    /// </summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (string name in names)
            mask |= Layer.Named(name);
        return mask;
    }

    /// <summary>
    /// Index 3 tests the bit of value 8.
    /// </summary>
    public bool Contains(Layer layer) => (Bits & (1UL << layer.Index)) != 0;

    public static implicit operator LayerMask(Layer layer) => new(1UL << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    /// <summary>
    /// Flips all 64 bits, so the result also holds layers that have no name yet.
    /// </summary>
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// The value of except is read by the same rules and then inverted: except [UI] clears only bit
    /// 1. An empty list gives None, so an empty except gives All.
    /// </summary>
    public static LayerMask Read(ContentNode node, ContentReader reader) =>
        node switch
        {
            ContentScalar { Text: "all" } => All,
            ContentMap map => ~Read(map.Require("except"), reader),
            _ => node.AsList().Aggregate(None, (mask, name) => mask | Layer.Read(name, reader)),
        };
}
