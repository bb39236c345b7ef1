using System.Globalization;

namespace Tillwick.Family.Logbook;

/// <summary>One item of the log that the family shares through the family service.</summary>
public sealed class FamilyLogItem
{
    /// <summary>Set by the family service.</summary>
    public long timestamp;
    public FamilyLogItemKind kind;
    public string text = "";

    public override string ToString()
    {
        string stamp = timestamp.ToString(CultureInfo.InvariantCulture);
        return kind == FamilyLogItemKind.TEXT
            ? "<FamilyLogItem ts=" + stamp + " text='" + text + "'>"
            : "<FamilyLogItem ts=" + stamp + " UNKNOWN>";
    }
}
