/*
 * Parses the JSON of a push into fields and two nested objects. Text that does not parse is
 * treated as an object with no members, which leaves Data and Notification null.
 */
namespace MardoviUtils;

/// <summary>A push message as the service delivers it.</summary>
public sealed class PushMessage
{
    public PushMessage(string json)
    {
        var members = Json.ParseObject(json) ?? [];
        JsonRecord.Fill(this, members);
        Data = members.GetValueOrDefault("data") as Dictionary<string, object?>;
        Notification = members.GetValueOrDefault("notification") as Dictionary<string, object?>;
    }

    public string id = "";
    public string from = "";
    public string to = "";
    public string link = "";
    public string collapseKey = "";
    public string type = "";
    public string error = "";
    public string errorDescription = "";

    public Dictionary<string, object?>? Data { get; }

    public Dictionary<string, object?>? Notification { get; }

    /// <summary>
    /// Without a notification this is the text "null"; a notification whose body is missing or not
    /// a string gives a real null.
    /// </summary>
    public string? Body => Notification == null ? "null" : Notification.GetValueOrDefault("body") as string;
}
