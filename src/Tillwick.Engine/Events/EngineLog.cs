using System.Reflection;

namespace Tillwick.Engine.Events;

/// <summary>The log. Any thread may write; listeners hear on the main thread.</summary>
public static class EngineLog
{
    private static readonly HashSet<string> s_Said = [];
    private static bool s_IsRaising;

    public static event Action<LogEntry>? Logged;

    public static void Info(string text, EngineObject? context = null) => Write(LogSeverity.Info, text, context);

    /// <summary>Logs text put together in a buffer, which becomes a string only as part of the whole line.</summary>
    public static void Info(ReadOnlySpan<char> text, EngineObject? context = null)
    {
        if (MainThread.IsCurrent)
            Raise(new LogEntry(LogSeverity.Info, Line(text, null, context)));
        else
            Write(LogSeverity.Info, text.ToString(), context);
    }

    public static void Warning(string text, EngineObject? context = null) => Write(LogSeverity.Warning, text, context);

    public static void Error(string text, EngineObject? context = null) => Write(LogSeverity.Error, text, context);

    /// <summary>Warns only the first time that this text is given.</summary>
    public static void WarningOnce(string text, EngineObject? context = null)
    {
        lock (s_Said)
        {
            if (!s_Said.Add(text))
                return;
        }

        Warning(text, context);
    }

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        while (
            exception is TargetInvocationException or TypeInitializationException
            && exception.InnerException is { } cause
        )
            exception = cause;

        Write(LogSeverity.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception.StackTrace);
    }

    /// <summary>
    /// Raises the entry here on the main thread, or has the main thread make and raise it: the line names the object it
    /// is about by its path in the scene, which a worker must not read while the game changes the tree.
    /// </summary>
    private static void Write(LogSeverity severity, string text, EngineObject? context, string? stack = null)
    {
        if (MainThread.IsCurrent)
            Raise(new LogEntry(severity, Line(text, text, context), stack ?? ""));
        else
            Post(severity, text, context, stack);
    }

    /// <summary>Kept apart from <see cref="Write"/>, whose every call would otherwise make the lambda's closure.</summary>
    private static void Post(LogSeverity severity, string text, EngineObject? context, string? stack) =>
        MainThread.Post(() => Raise(new LogEntry(severity, Line(text, text, context), stack ?? "")));

    /// <summary>The text with what it is about; a text given as a string is kept as it is when it is about nothing.</summary>
    private static string Line(ReadOnlySpan<char> text, string? whole, EngineObject? context) =>
        context switch
        {
            null => whole ?? text.ToString(),
            Component component => component.Annotate(text),
            _ => $"{text} [{context}]",
        };

    private static void Raise(LogEntry entry)
    {
        // A listener that logs would otherwise call itself without end.
        if (s_IsRaising)
            return;

        s_IsRaising = true;
        Logged.RaiseSafely(entry);
        s_IsRaising = false;
    }
}
