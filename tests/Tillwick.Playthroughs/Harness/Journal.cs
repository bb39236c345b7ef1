namespace Tillwick.Playthroughs.Harness;

/// <summary>A leg's steps and log lines in one order, and the tally of its warnings and errors.</summary>
internal sealed class Journal(bool isVerbose)
{
    private const int TailLength = 25;
    private const int TailWidth = 200;
    private const int StackDepth = 6;

    // Kept as given and made into lines only when the tail is read: a field that steps on together logs a line per
    // crop inside one frame, and the game's frames are timed with this listening.
    private readonly Queue<(float Time, string Text)> m_Tail = [];
    private readonly OrderedDictionary<string, Problem> m_Problems = [];
    private readonly List<string> m_Allowed = [];

    public string Step { get; private set; } = "start";

    public IEnumerable<string> Tail => m_Tail.Select(note => Line(note.Time, note.Text));

    public bool HasUnexpected => Unexpected.Any();

    private IEnumerable<Problem> Unexpected =>
        m_Problems.Values.Where(problem => !m_Allowed.Exists(problem.Entry.Text.Contains));

    public void Begin(string step)
    {
        Step = step;
        Note($"> {step}");
    }

    public void Allow(string fragment) => m_Allowed.Add(fragment);

    public bool HasProblem(string fragment) => m_Problems.Values.Any(problem => problem.Entry.Text.Contains(fragment));

    public void Record(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Info)
            Note(entry.Text);
        else if (m_Problems.TryGetValue(entry.Text, out var known))
            known.Count++;
        else
        {
            m_Problems.Add(entry.Text, new Problem(entry, Step));
            Note($"{entry.Severity}: {entry.Text}");
        }
    }

    public void PrintUnexpected()
    {
        foreach (var problem in Unexpected)
        {
            Console.WriteLine(
                $"{problem.Entry.Severity} x{problem.Count} (first at \"{problem.Step}\"): {problem.Entry.Text}"
            );
            foreach (
                var frame in problem.Entry.Stack.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(StackDepth)
            )
                Console.WriteLine(frame);
        }
    }

    private static string Line(float time, string text)
    {
        var line = $"[{time, 7:0.00}] {text}";
        return line.Length > TailWidth ? line[..TailWidth] : line;
    }

    private void Note(string text)
    {
        if (isVerbose)
            Console.WriteLine($"[{Time.UnscaledNow, 7:0.00}] {text}");
        m_Tail.Enqueue((Time.UnscaledNow, text));
        if (m_Tail.Count > TailLength)
            m_Tail.Dequeue();
    }

    private sealed record Problem(LogEntry Entry, string Step)
    {
        public int Count { get; set; } = 1;
    }
}
