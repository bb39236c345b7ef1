namespace MardoviUtils;

/// <summary>Stands in for the analytics and attribution services: one local file, a JSON object a line.</summary>
public static class ReportFile
{
    private const string SwitchKey = "analytics_collection_enabled";
    private const long LargestFile = 4 << 20;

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
            ["time"] = TimeKeeper.Now().ToString("s"),
            ["service"] = service,
            ["kind"] = kind,
            ["name"] = name,
            ["data"] = data,
        };
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            if (new FileInfo(Location) is { Exists: true, Length: > LargestFile })
                File.Move(Location, Location + ".old", overwrite: true);
            File.AppendAllText(Location, Json.Serialize(line) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.e("The report {0} could not be written: {1}", name, error.Message);
        }
    }
}
