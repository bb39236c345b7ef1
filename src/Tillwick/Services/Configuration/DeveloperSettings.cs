namespace MardoviUtils;

/// <summary>Switches from the developer.json in the data folder; they count only under <c>--developer</c>.</summary>
public sealed class DeveloperSettings
{
    /// <summary>Whether files in the data folder's inbox are delivered as messages from the platform.</summary>
    public bool inbox;
    public bool simulatedAds;
    public bool dummyPlatform;

    /// <summary>Packs that must be downloaded first, which takes <see cref="packSeconds"/>.</summary>
    public string[] absentPacks = [];
    public float packSeconds = 2f;
    public string[] stalledPacks = [];
    public string[] packsWaitingForWifi = [];

    /// <summary>Packs that the delivery cannot find at all.</summary>
    public string[] missingPacks = [];

    public static DeveloperSettings Current => field ??= Read();

    private static DeveloperSettings Read()
    {
        var settings = new DeveloperSettings();
        if (Application.IsDeveloper)
            JsonRecord.Fill(settings, Json.ReadFile(Path.Combine(Application.DataFolder, "developer.json")));
        return settings;
    }
}
