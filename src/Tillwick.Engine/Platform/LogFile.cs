namespace Tillwick.Engine.Platform;

/// <summary>Writes the log into the data folder, keeping that of the run before.</summary>
internal sealed class LogFile : IDisposable
{
    // A fault in every frame must not fill the disk that the saves need.
    private const long LargestSize = 16 * 1024 * 1024;

    private StreamWriter? m_Writer;
    private LogEntry m_Last;

    public LogFile(string folder)
    {
        try
        {
            var path = Path.Combine(folder, "log.txt");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            m_Writer = new StreamWriter(
                new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)
            )
            {
                AutoFlush = true,
            };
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
        m_Writer?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (m_Writer is null || entry == m_Last || m_Writer.BaseStream.Position > LargestSize)
            return;

        try
        {
            m_Last = entry;
            m_Writer.WriteLine($"{Time.WallClock:HH:mm:ss.fff} {entry}");
        }
        catch (IOException exception)
        {
            GiveUp(exception);
        }
    }

    private void GiveUp(Exception cause)
    {
        Console.Error.WriteLine($"The log cannot be written: {cause.Message}");
        m_Writer?.BaseStream.Dispose();
        m_Writer = null;
    }
}
