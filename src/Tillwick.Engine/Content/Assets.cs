using System.Reflection;

namespace Tillwick.Engine.Content;

/// <summary>All content, by name. Names are looked up in an index and never used as paths.</summary>
public static class Assets
{
    private static Loader? s_Loader;

    public static IReadOnlyList<ContentFile> Files => Loader.Catalogue.Files;

    internal static Loader Loader => s_Loader ??= new Loader(new Catalogue([]));

    /// <summary>Indexes content folders, whose files may name the classes of the engine and of these assemblies.</summary>
    public static void Open(IEnumerable<string> folders, params IEnumerable<Assembly> assemblies) =>
        Open(Index(folders, assemblies));

    /// <summary>
    /// Reads and indexes the content folders on a worker, so that the window can open meanwhile; nothing may look
    /// content up until the index is opened.
    /// </summary>
    internal static Task<Catalogue> IndexInBackground(IEnumerable<string> folders, IEnumerable<Assembly> assemblies) =>
        Task.Run(() => Index(folders, assemblies));

    internal static void Open(Catalogue catalogue)
    {
        MainThread.Claim();
        s_Loader = new Loader(catalogue);
    }

    private static Catalogue Index(IEnumerable<string> folders, IEnumerable<Assembly> assemblies)
    {
        ContentErrors.Forget();
        // Finding the classes takes as long as reading the files, and only defining needs them.
        var classes = Task.Run(() => ContentTypes.Use(assemblies));
        return new Catalogue(folders, beforeDefining: () => classes.GetAwaiter().GetResult());
    }

    /// <summary>A data asset, a template, a component on a template's root, or a value such as a sprite.</summary>
    public static T? Find<T>(string name)
        where T : class
    {
        if (Loader.IsNamed(typeof(T)))
            return Loader.Find(typeof(T), name) as T;

        try
        {
            return new ContentReader().Read<T>(new ContentScalar(name));
        }
        catch (ContentException)
        {
            // Here a name that stands for nothing is an answer, not a mistake.
            return null;
        }
    }

    public static T Require<T>(string name)
        where T : class => Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} '{name}'.");

    /// <summary>Every data asset, template or template's component of a type, in file order.</summary>
    public static T[] All<T>(string pattern = "*")
        where T : class => [.. Loader.FindAll(typeof(T), pattern).Cast<T>()];

    /// <summary>The names of the data assets, templates or scenes of a type, without loading any.</summary>
    public static IEnumerable<string> Names<T>(string folder = "") =>
        Loader
            .Catalogue.OfKind(typeof(T))
            .Where(found => found.Location.File!.IsIn(folder))
            .Select(found => found.Name);

    /// <summary>Whether there is a data asset, template or scene of this name, without loading it.</summary>
    public static bool Has<T>(string name) => Loader.Catalogue.Find(typeof(T), name) is not null;

    public static bool HasScene(string name) => Has<Scene>(name);

    /// <summary>A file in any folder, by its name with the extension.</summary>
    public static ContentFile? FindFile(string name) => Loader.Catalogue.FilesNamed(name).FirstOrDefault();

    /// <summary>A file that content names; it is a mistake if there is none, or more than one.</summary>
    public static ContentFile RequireFile(string name, ContentLocation namedAt) =>
        Loader.Catalogue.FilesNamed(name).ToArray() switch
        {
            [var only] => only,
            [] => throw ContentException.Unknown(namedAt, "file", name, Files.Select(file => file.Name)),
            [var first, var second, ..] => throw new ContentException(
                namedAt,
                $"'{name}' may be {first.Path} or {second.Path}"
            ),
        };

    /// <summary>A scene's objects under one holder, as a template that can be read but never wakes.</summary>
    public static SceneObject? InspectScene(string name) =>
        Loader.Catalogue.Find(typeof(Scene), name) is { } scene ? Loader.BuildScene(scene, asTemplate: true) : null;

    /// <summary>The roots of a new, still sleeping copy of a scene.</summary>
    internal static SceneObject[] BuildScene(string name)
    {
        if (Loader.BuildScene(Loader.Catalogue.Find(typeof(Scene), name)!, asTemplate: false) is not { } holder)
            return [];

        Transform[] roots = [.. holder.Transform.Children];
        foreach (var root in roots)
            root.Link(null);
        holder.DestroyNow();
        return [.. roots.Select(root => root.SceneObject)];
    }
}
