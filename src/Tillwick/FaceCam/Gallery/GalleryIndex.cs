using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tillwick.FaceCam.Gallery;

/// <summary>
/// The gallery's list of pictures in their order, each with the moment it was saved, read from and written to its JSON
/// text. A new picture takes the place that the latest removal freed, so that a full gallery keeps its pages steady.
/// </summary>
public sealed class GalleryIndex
{
    /// <summary>How save moments are written: the same text whatever the device's language.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly List<KeyValuePair<string, DateTime>> m_Entries = [];
    private readonly List<int> m_FreedPlaces = [];

    public int Count => m_Entries.Count;

    public IReadOnlyList<KeyValuePair<string, DateTime>> Entries => m_Entries;

    public static string FormatDate(DateTime moment) => moment.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDate(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    public bool Contains(string name) => IndexOf(name) >= 0;

    public DateTime? TimeOf(string name) => IndexOf(name) is >= 0 and var at ? m_Entries[at].Value : null;

    /// <summary>
    /// Reads an index's text, in its order, keeping only the pictures that <paramref name="keeps"/> accepts. A date that
    /// cannot be read takes what <paramref name="fallbackTime"/> gives for that picture. Answers false, changing
    /// nothing, for a text that is not a JSON object.
    /// </summary>
    public bool TryLoad(string text, Func<string, bool> keeps, Func<string, DateTime> fallbackTime)
    {
        JsonObject? members;
        try
        {
            members = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            members = null;
        }
        if (members is null)
            return false;

        m_Entries.Clear();
        m_FreedPlaces.Clear();
        foreach (var (name, value) in members)
        {
            if (!keeps(name) || Contains(name))
                continue;
            var written = value is JsonValue date && date.TryGetValue(out string? dateText) ? dateText : null;
            m_Entries.Add(new(name, TryParseDate(written, out var moment) ? moment : fallbackTime(name)));
        }
        return true;
    }

    public string ToJson()
    {
        var members = new JsonObject();
        foreach (var (name, moment) in m_Entries)
            members[name] = FormatDate(moment);
        return members.ToJsonString();
    }

    /// <summary>Adds a picture, in the place last freed if any; answers false for a name already listed.</summary>
    public bool Add(string name, DateTime moment)
    {
        if (Contains(name))
            return false;

        var place = m_Entries.Count;
        if (m_FreedPlaces.Count > 0)
        {
            place = Math.Min(m_FreedPlaces[^1], m_Entries.Count);
            m_FreedPlaces.RemoveAt(m_FreedPlaces.Count - 1);
            for (var i = 0; i < m_FreedPlaces.Count; i++)
            {
                if (m_FreedPlaces[i] >= place)
                    m_FreedPlaces[i]++;
            }
        }
        m_Entries.Insert(place, new(name, moment));
        return true;
    }

    public bool Remove(string name)
    {
        var place = IndexOf(name);
        if (place < 0)
            return false;

        m_Entries.RemoveAt(place);
        for (var i = 0; i < m_FreedPlaces.Count; i++)
        {
            if (m_FreedPlaces[i] > place)
                m_FreedPlaces[i]--;
        }
        m_FreedPlaces.Add(place);
        return true;
    }

    /// <summary>The earliest picture, the first listed among equal times; null when empty.</summary>
    public string? Oldest()
    {
        if (m_Entries.Count == 0)
            return null;

        var oldest = m_Entries[0];
        foreach (var entry in m_Entries)
        {
            if (entry.Value < oldest.Value)
                oldest = entry;
        }
        return oldest.Key;
    }

    private int IndexOf(string name) => m_Entries.FindIndex(entry => entry.Key == name);
}
