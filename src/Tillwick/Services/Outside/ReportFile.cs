using System.Globalization;

namespace MardoviUtils;

/// <summary>
/// Stands in for the analytics and attribution services: one local file, a JSON object a line. A report is made into
/// its line at once, where it is given, and a writer thread adds the lines to the file in the same order: a frame that
/// pays a combo or earns a reward never waits for the disk.
/// </summary>
public static class ReportFile
{
    private const string SwitchKey = "analytics_collection_enabled";
    private const long LargestFile = 4 << 20;

    private static readonly object s_Gate = new();
    private static readonly Queue<(string Folder, string Name, string Line)> s_Pending = new();
    private static Thread? s_Writer;
    private static long s_Handed;
    private static long s_Written;

    public static string Location => Path.Combine(Application.DataFolder, "analytics.jsonl");

    /// <summary>Remembered here because the first reports are made before start-up has read the player's choice.</summary>
    public static bool IsCollecting
    {
        get => Preferences.GetInt(SwitchKey, 1) == 1;
        set => Preferences.SetInt(SwitchKey, value ? 1 : 0);
    }

    public static void Append(string service, string kind, string name, object? data)
    {
        if (!IsCollecting)
            return;

        var line = new Dictionary<string, object?>
        {
            ["time"] = TimeKeeper.Now().ToString("s", CultureInfo.InvariantCulture),
            ["service"] = service,
            ["kind"] = kind,
            ["name"] = name,
            ["data"] = data,
        };
        Hand((Application.DataFolder, name, Json.Serialize(line)));
    }

    /// <summary>Waits until every report given so far is in the file, as a reader of the file needs.</summary>
    public static void Flush()
    {
        lock (s_Gate)
        {
            var mine = s_Handed;
            while (s_Written < mine)
                Monitor.Wait(s_Gate);
        }
    }

    private static void Hand((string Folder, string Name, string Line) report)
    {
        lock (s_Gate)
        {
            if (s_Writer is null)
            {
                s_Writer = new Thread(WriteLines) { IsBackground = true, Name = "Reports" };
                s_Writer.Start();
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => Flush();
            }

            s_Pending.Enqueue(report);
            s_Handed++;
            Monitor.PulseAll(s_Gate);
        }
    }

    private static void WriteLines()
    {
        while (true)
        {
            (string Folder, string Name, string Line) next;
            lock (s_Gate)
            {
                while (s_Pending.Count == 0)
                    Monitor.Wait(s_Gate);
                next = s_Pending.Dequeue();
            }

            Write(next.Folder, next.Name, next.Line);
            lock (s_Gate)
            {
                s_Written++;
                Monitor.PulseAll(s_Gate);
            }
        }
    }

    private static void Write(string folder, string name, string line)
    {
        var location = Path.Combine(folder, "analytics.jsonl");
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(location) is { Exists: true, Length: > LargestFile })
                File.Move(location, location + ".old", overwrite: true);
            File.AppendAllText(location, line + "\n");
        }
        catch (Exception error)
        {
            // Nothing above this thread would catch it, and a report is never worth the game.
            Log.e("The report {0} could not be written: {1}", name, error.Message);
        }
    }
}
