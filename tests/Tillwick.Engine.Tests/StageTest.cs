namespace Tillwick.Engine.Tests;

/// <summary>Gives a test an empty stage, content of its own and the log; an unexpected error fails it.</summary>
public abstract class StageTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tillwick-test-");
    private readonly List<LogEntry> m_Problems = [];

    protected StageTest()
    {
        GameLoop.Reset(seed: 1);
        Assets.Open([], GetType().Assembly);

        // What earlier tests logged from other threads waits for the main thread; it is not this test's to hear.
        MainThread.RunPosted();
        EngineLog.Logged += Note;
    }

    /// <summary>The test's content folder, which is deleted afterwards.</summary>
    protected string Folder => m_Folder.FullName;

    public virtual void Dispose()
    {
        Stage.Clear();
        EngineLog.Logged -= Note;
        m_Folder.Delete(recursive: true);
        Assert.DoesNotContain(m_Problems, entry => entry.Severity == LogSeverity.Error);
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1, float delta = FrameTime)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Step(delta);
    }

    /// <summary>Adds a file to the test's content and opens that afresh.</summary>
    protected void Content(string text, string file = "test.yaml")
    {
        File.WriteAllText(Path.Combine(m_Folder.FullName, file), text);
        Assets.Open([m_Folder.FullName], GetType().Assembly);
    }

    /// <summary>The warnings and errors logged so far, which thereby count as expected.</summary>
    protected string[] TakeProblems()
    {
        string[] texts = [.. m_Problems.Select(entry => entry.Text)];
        m_Problems.Clear();
        return texts;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
            m_Problems.Add(entry);
    }
}
