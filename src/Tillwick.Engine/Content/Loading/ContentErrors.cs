namespace Tillwick.Engine.Content.Loading;

/// <summary>Logs each mistake in content once, however many definitions inherit it.</summary>
internal static class ContentErrors
{
    private static readonly HashSet<string> s_Reported = [];

    public static void Report(ContentException mistake)
    {
        if (s_Reported.Add(mistake.Message))
            EngineLog.Error(mistake.Message);
    }

    /// <summary>Runs a piece of loading whose failure must not stop the rest.</summary>
    public static void Guard(Action load, ContentLocation location = default)
    {
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Report(failure, location);
        }
    }

    /// <summary>Reports any failure, such as one in a property's setter, against the line that led to it.</summary>
    public static void Report(Exception failure, ContentLocation location)
    {
        var cause = failure.GetBaseException();
        Report(
            cause as ContentException
                ?? new ContentException(location, $"{cause.GetType().Name}: {cause.Message}\n{cause.StackTrace}")
        );
    }

    public static void Forget() => s_Reported.Clear();
}
