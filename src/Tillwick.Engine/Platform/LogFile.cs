namespace Tillwick.Engine.Platform;

/// <summary>
/// Writes the log into the data folder, keeping that of the run before. Lines are handed to a writer thread, so that a
/// frame that logs a great deal (a whole field stepping on at once) does not wait for the disk; a warning or an error
/// waits until it and everything before it are written, so that the lines that matter most survive a crash.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // A fault in every frame must not fill the disk that the saves need.
    private const long LargestSize = 16 * 1024 * 1024;

    private readonly object m_Gate = new();
    private readonly Queue<string> m_Pending = new();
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
        var line = $"{Time.WallClock:HH:mm:ss.fff} {entry}";
        m_Queued += line.Length + 1;
        lock (m_Gate)
        {
            m_Pending.Enqueue(line);
            var mine = ++m_Handed;
            Monitor.PulseAll(m_Gate);
            if (entry.Severity < LogSeverity.Warning)
                return;

            while (m_Written < mine && m_Writer is not null)
                Monitor.Wait(m_Gate);
        }
    }

    private void WriteLines()
    {
        var batch = new List<string>();
        while (true)
        {
            long handed;
            lock (m_Gate)
            {
                while (m_Pending.Count == 0 && !m_Closing)
                    Monitor.Wait(m_Gate);
                if (m_Pending.Count == 0)
                    return;

                batch.AddRange(m_Pending);
                m_Pending.Clear();
                handed = m_Handed;
            }

            try
            {
                foreach (var line in batch)
                    m_Writer!.WriteLine(line);
                m_Writer!.Flush();
            }
            catch (IOException exception)
            {
                GiveUp(exception);
            }
            batch.Clear();

            lock (m_Gate)
            {
                m_Written = handed;
                Monitor.PulseAll(m_Gate);
                if (m_Writer is null)
                    return;
            }
        }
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
}
