/*
 * Carries a push through the preferences as JSON. ToJson and FromJson spell the same four member
 * names, so a rename must be made in both, and texts already stored under the old name would no
 * longer be read in full.
 */
namespace MardoviUtils;

/// <summary>The stored form of a push message; keys and values pair up by position.</summary>
public sealed record SMessage(string notificationId, string? message, List<string> dataKeys, List<string> dataValues)
{
    /// <summary>
    /// Only the identifier is required. A missing message becomes null and missing lists become
    /// empty.
    /// </summary>
    public static SMessage? FromJson(string json) =>
        Json.ParseObject(json) is { } members && members.GetValueOrDefault("notificationId") is string id
            ? new SMessage(
                id,
                members.GetValueOrDefault("message") as string,
                Texts(members, "dataKeys"),
                Texts(members, "dataValues")
            )
            : null;

    public string ToJson() =>
        Json.Serialize(
            new Dictionary<string, object?>
            {
                ["notificationId"] = notificationId,
                ["message"] = message,
                ["dataKeys"] = dataKeys,
                ["dataValues"] = dataValues,
            }
        );

    /// <summary>
    /// A member that is absent or not a list gives an empty list; other elements are turned into
    /// text one by one.
    /// </summary>
    private static List<string> Texts(Dictionary<string, object?> members, string key) =>
        (members.GetValueOrDefault(key) as List<object?> ?? []).ConvertAll(Json.Text);
}
