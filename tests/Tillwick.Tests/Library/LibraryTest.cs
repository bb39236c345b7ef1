/*
 * Resets the process-wide game loop and preferences before a test, then collects its log entries
 * above Info in Problems. The log event is static, so Dispose must unsubscribe or finished tests
 * would keep listening.
 */
namespace Tillwick.Tests.Library;

/// <summary>Gives a test empty preferences and the problems that it logs.</summary>
[Collection(nameof(LibraryTest))]
public abstract class LibraryTest : IDisposable
{
    protected LibraryTest()
    {
        GameLoop.Reset(seed: 1);
        Preferences.Close();
        EngineLog.Logged += Note;
    }

    protected List<string> Problems { get; } = [];

    public void Dispose()
    {
        EngineLog.Logged -= Note;
        GC.SuppressFinalize(this);
    }

    private void Note(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
            Problems.Add(entry.Text);
    }
}
