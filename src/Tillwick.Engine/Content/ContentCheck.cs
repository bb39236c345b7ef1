namespace Tillwick.Engine.Content;

/// <summary>Loads all content with the real loader, waking nothing, and gathers every mistake.</summary>
public sealed class ContentCheck
{
    // Set to each object in turn before anything it holds is checked.
    private EngineObject m_Subject = null!;

    private ContentCheck() { }

    /// <summary>True during a check, when values should verify what is too slow to verify in play.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>The classes of which content has made an instance so far.</summary>
    public static IReadOnlySet<Type> PlacedClasses => ContentTypes.Created;

    /// <summary>Checks everything under a folder of the opened content; mistakes go to the log as errors.</summary>
    public static void Run(string folder = "")
    {
        IsRunning = true;
        var check = new ContentCheck();
        var loader = Assets.Loader;
        foreach (var definition in loader.Catalogue.Definitions)
        {
            if (definition.IsAbstract || !definition.Location.File!.IsIn(folder))
                continue;

            var loaded =
                definition.Kind == typeof(Scene)
                    ? loader.BuildScene(definition, asTemplate: true)
                    : loader.Load(definition);
            foreach (var component in (loaded as SceneObject)?.GetAllInChildren<Component>(includeInactive: true) ?? [])
                check.Examine(component);
        }

        // Examining one asset may load another.
        for (int i = 0; i < loader.LoadedAssets.Count; i++)
            check.Examine(loader.LoadedAssets[i]);
        IsRunning = false;
    }

    /// <summary>Reports a mistake in the component or asset under examination.</summary>
    public void Error(string problem) => Report(new ContentException(m_Subject.Origin, $"{problem} [{m_Subject}]"));

    public void Unknown(string what, string name, IEnumerable<string> known) =>
        Report(ContentException.Unknown(m_Subject.Origin, what, name, known));

    public void Report(ContentException mistake) => ContentErrors.Report(mistake);

    private void Examine(EngineObject subject)
    {
        m_Subject = subject;
        ContentErrors.Guard(() => subject.Check(this), subject.Origin);
    }
}
