using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;

namespace Tillwick.Engine.Platform;

/// <summary>
/// Writes the log into the data folder, keeping that of the run before. Entries are handed to a writer thread with the
/// time they were logged at, and it makes their lines, so that a frame that logs a great deal (a whole field stepping on
/// at once) neither waits for the disk nor builds the text; a warning or an error waits until it and everything before
/// it are written, so that the lines that matter most survive a crash. Entries are written from the main thread alone.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // A fault in every frame must not fill the disk that the saves need.
    private const long LargestSize = 16 * 1024 * 1024;

    private const string TimeFormat = "HH:mm:ss.fff";

    // A text's own line breaks go on with an indent, so that only the log begins a line with a time: a text from
    // outside, such as a remote value or a file's name, cannot forge an entry.
    private const string ContinuedLine = "\n  ";
    private static readonly SearchValues<char> s_LineBreaks = SearchValues.Create("\r\n\v\f\u0085\u2028\u2029");

    // Longer than the game takes to log a busy frame's lines, and short beside a frame.
    private static readonly TimeSpan s_Linger = TimeSpan.FromMilliseconds(4);

    private readonly object m_Gate = new();

    // Handed over without a lock: the writer is woken only when it sleeps, so the main thread never waits on a writer
    // that the machine has paused halfway through taking its lines.
    private readonly ConcurrentQueue<Pending> m_Pending = new();
    private int m_WriterSleeps;
    private readonly Thread? m_Thread;
    private StreamWriter? m_Writer;
    private LogEntry m_Last;
    private long m_Queued;
    private long m_Handed;
    private long m_Written;
    private bool m_Closing;

    public LogFile(string folder)
    {
        try
        {
            var path = Path.Combine(folder, "log.txt");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            m_Writer = new StreamWriter(
                new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)
            );
            m_Thread = new Thread(WriteLines) { IsBackground = true, Name = "Log" };
            m_Thread.Start();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception);
        }
        EngineLog.Logged += Write;
    }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (m_Gate)
        {
            m_Closing = true;
            Monitor.PulseAll(m_Gate);
        }
        m_Thread?.Join();
        m_Writer?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (m_Writer is null || entry == m_Last || m_Queued > LargestSize)
            return;

        m_Last = entry;
        m_Queued += LineLength(entry) + 1;
        m_Pending.Enqueue(new Pending(Time.WallClock, entry));
        var mine = ++m_Handed;

        // The writer sleeps only while nothing is pending: the first of a run of entries wakes it, and it takes the
        // others with that one or straight after, so a field that logs together wakes it once, not per line.
        var isWarning = entry.Severity >= LogSeverity.Warning;
        if (!isWarning && Volatile.Read(ref m_WriterSleeps) == 0)
            return;

        lock (m_Gate)
        {
            Monitor.PulseAll(m_Gate);
            while (isWarning && m_Written < mine && m_Writer is not null)
                Monitor.Wait(m_Gate);
        }
    }

    private void WriteLines()
    {
        var batch = new List<Pending>();
        long taken = 0;
        while (true)
        {
            lock (m_Gate)
            {
                Linger();

                // Said before looking, with a full fence, so that an entry handed meanwhile is either seen here or
                // followed by a wake.
                Interlocked.Exchange(ref m_WriterSleeps, 1);
                while (m_Pending.IsEmpty && !m_Closing)
                    Monitor.Wait(m_Gate);
                Volatile.Write(ref m_WriterSleeps, 0);
            }

            while (m_Pending.TryDequeue(out var pending))
                batch.Add(pending);
            if (batch.Count == 0)
                return;
            taken += batch.Count;

            try
            {
                foreach (var pending in batch)
                    WriteLine(m_Writer!, pending);
                m_Writer!.Flush();
            }
            catch (IOException exception)
            {
                GiveUp(exception);
            }
            batch.Clear();

            lock (m_Gate)
            {
                m_Written = taken;
                Monitor.PulseAll(m_Gate);
                if (m_Writer is null)
                    return;
            }
        }
    }

    /// <summary>
    /// Waits a little for more before going to sleep, still counted as awake, so that the lines the game goes on
    /// logging through a busy frame are taken as they come, without a wake for each run of them. A warning still ends
    /// the wait at once.
    /// </summary>
    private void Linger()
    {
        if (m_Pending.IsEmpty && !m_Closing)
            Monitor.Wait(m_Gate, s_Linger);
    }

    /// <summary>
    /// The length of the line that <see cref="WriteLine"/> makes of an entry, counted without making it and without the
    /// indents of a text that runs over several lines.
    /// </summary>
    private static int LineLength(LogEntry entry) =>
        TimeFormat.Length
        + 1
        + entry.Severity.ToString().Length
        + 2
        + entry.Text.Length
        + (entry.Stack == "" ? 0 : 1 + entry.Stack.Length);

    private static void WriteLine(StreamWriter writer, Pending pending)
    {
        var entry = pending.Entry;
        Span<char> time = stackalloc char[TimeFormat.Length];
        pending.At.TryFormat(time, out var written, TimeFormat, CultureInfo.InvariantCulture);
        writer.Write(time[..written]);
        writer.Write(' ');
        writer.Write(entry.Severity.ToString());
        writer.Write(": ");
        WriteText(writer, entry.Text);
        if (entry.Stack != "")
        {
            writer.Write('\n');
            writer.Write(entry.Stack);
        }
        writer.WriteLine();
    }

    private static void WriteText(StreamWriter writer, string text)
    {
        var rest = text.AsSpan();
        for (var at = rest.IndexOfAny(s_LineBreaks); at >= 0; at = rest.IndexOfAny(s_LineBreaks))
        {
            writer.Write(rest[..at]);
            writer.Write(ContinuedLine);
            rest = rest[(rest[at..].StartsWith("\r\n") ? at + 2 : at + 1)..];
        }
        writer.Write(rest);
    }

    private void GiveUp(Exception cause)
    {
        Console.Error.WriteLine($"The log cannot be written: {cause.Message}");
        lock (m_Gate)
        {
            m_Writer?.BaseStream.Dispose();
            m_Writer = null;
            Monitor.PulseAll(m_Gate);
        }
    }

    /// <summary>An entry waiting for the writer, with the time it was logged at.</summary>
    private readonly record struct Pending(DateTime At, LogEntry Entry);
}
