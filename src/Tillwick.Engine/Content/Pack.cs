namespace Tillwick.Engine.Content;

/// <summary>A named share of the content: whatever is defined in its folders.</summary>
public sealed class Pack : DataAsset
{
    [Authored]
    public string[] Folders { get; private set; } = [];

    public string[] Scenes => [.. Names<Scene>()];

    public IEnumerable<ContentFile> Files => Assets.Files.Where(file => Folders.Any(file.IsIn));

    public IEnumerable<string> Names<T>() => Folders.SelectMany(Assets.Names<T>);

    /// <summary>As <see cref="Assets.Find"/>, but none for a template or data asset that another pack holds.</summary>
    public T? Find<T>(string name)
        where T : class =>
        Assets.Find<T>(name) is var found && found is EngineObject { Origin.File: { } file } && !Folders.Any(file.IsIn)
            ? null
            : found;
}
