namespace MardoviUtils;

/// <summary>Stands in for the remote configuration service: an optional remote-config.json in the data folder.</summary>
public static class RemoteConfigService
{
    public enum FetchStatus
    {
        Success,
        Failure,
        Pending,
    }

    private static Dictionary<string, object?> s_Defaults = [];
    private static Dictionary<string, object?>? s_Fetched;
    private static Dictionary<string, object?> s_Active = [];

    public static FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;

    public static void SetDefaults(Dictionary<string, object?> defaults) => s_Defaults = defaults;

    public static IEnumerator<Wait> Fetch()
    {
        yield return Wait.NextFrame;
        s_Fetched = Json.ReadFile(Path.Combine(Application.DataFolder, "remote-config.json"));
        LastFetchStatus = s_Fetched == null ? FetchStatus.Failure : FetchStatus.Success;
    }

    public static void Activate() => s_Active = s_Fetched ?? s_Active;

    /// <summary>Every value is a text; the file may spell a table or a list as plain JSON.</summary>
    public static string GetValue(string key) =>
        (s_Active.GetValueOrDefault(key) ?? s_Defaults.GetValueOrDefault(key)) switch
        {
            null => "",
            string text => text,
            var value => Json.Serialize(value),
        };
}
