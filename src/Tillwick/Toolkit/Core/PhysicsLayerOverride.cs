namespace Tillwick.Toolkit.Core;

/// <summary>Turns layer names into layers, and lets a scene rename layers and change which of them collide.</summary>
public sealed class PhysicsLayerOverride : Singleton<PhysicsLayerOverride>
{
    /// <summary>By layer number; an empty name keeps the layer's own.</summary>
    [Authored]
    private string[] layerNameOverrides = [];

    /// <summary>What each listed layer collides with while this is enabled.</summary>
    [Authored]
    private Dictionary<Layer, LayerMask> physics2DCollisionMasks = [];

    private LayerMask[] prev2DMasks = [];

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName)
    {
        int renamed = Array.IndexOf(GetInstance()?.layerNameOverrides ?? [], layerName);
        return renamed >= 0
            ? renamed
            : Enumerable.Range(0, Layer.Limit).FirstOrDefault(index => new Layer(index).Name == layerName, -1);
    }

    /// <summary>An unknown name gives the last layer, which is kept empty.</summary>
    public static LayerMask NameToMask(string layerName) => new Layer(NameToLayer(layerName) & (Layer.Limit - 1));

    public static string LayerToName(int layer) =>
        layer is < 0 or >= Layer.Limit
            ? throw new ArgumentOutOfRangeException(nameof(layer), "The layer needs to be in the range [0...31]")
        : GetInstance()?.layerNameOverrides.ElementAtOrDefault(layer) is { Length: > 0 } renamed ? renamed
        : new Layer(layer).Name;

    public static LayerMask[] GetPhysicsCollisionMasks() =>
        [.. Enumerable.Range(0, Layer.Limit).Select(index => Physics2D.GetCollisionMask(new Layer(index)))];

    public static void SetPhysicsCollisionMasks(LayerMask[] layers2D)
    {
        foreach (var (index, mask) in layers2D.Index())
            Physics2D.SetCollisionMask(new Layer(index), mask);
    }

    protected override void OnEnable()
    {
        prev2DMasks = GetPhysicsCollisionMasks();
        foreach (var (layer, mask) in physics2DCollisionMasks)
            Physics2D.SetCollisionMask(layer, mask);
    }

    protected override void OnDisable() => SetPhysicsCollisionMasks(prev2DMasks);
}
