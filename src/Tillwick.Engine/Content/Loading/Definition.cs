namespace Tillwick.Engine.Content.Loading;

/// <summary>One entry of a content file, as written.</summary>
/// <param name="kind"><see cref="ObjectTemplate"/>, <see cref="Scene"/> or a class of data asset.</param>
internal sealed class Definition(Type kind, string name, ContentMap body, bool isAbstract)
{
    public Type Kind => kind;

    public string Name => name;

    public ContentMap Body => body;

    public bool IsAbstract => isAbstract;

    public ContentLocation Location => body.Location;

    /// <summary>The body laid over its bases, with the variables still open.</summary>
    public ContentMap? Inherited { get; set; }

    /// <summary>The template or data asset, once something has asked for it.</summary>
    public EngineObject? Loaded { get; set; }
}
