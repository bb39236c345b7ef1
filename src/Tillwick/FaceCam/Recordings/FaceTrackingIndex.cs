using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using MardoviUtils;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// The list of saved face recordings and its XML text: at most eight, the earliest made giving way to a new one. Dates
/// and numbers are written the same whatever the device's language.
/// </summary>
public sealed class FaceTrackingIndex
{
    public const int MAX_NUMBER_OF_EVENTS = 8;
    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    public List<FaceTrackingData> Entries { get; } = [];

    public enum AddResult
    {
        Added,
        Duplicate,
    }

    /// <summary>
    /// Adds an entry, first making room by dropping the earliest made; an entry already listed is refused before
    /// anything is dropped. The dropped entries are given to <paramref name="dropped"/>.
    /// </summary>
    public AddResult Add(FaceTrackingData entry, List<FaceTrackingData>? dropped = null)
    {
        if (Entries.Contains(entry))
            return AddResult.Duplicate;
        while (Entries.Count > MAX_NUMBER_OF_EVENTS - 1)
        {
            var earliest = Entries[0];
            foreach (var other in Entries)
            {
                if (other.dateTime < earliest.dateTime)
                    earliest = other;
            }
            Entries.Remove(earliest);
            dropped?.Add(earliest);
        }
        Entries.Add(entry);
        return AddResult.Added;
    }

    /// <summary>Replaces every entry of the same stamp.</summary>
    public void Edit(FaceTrackingData entry)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Timestamp == entry.Timestamp)
                Entries[i] = entry;
        }
    }

    public string ToXml()
    {
        var list = new XElement("FaceTrackingDataCollection");
        foreach (var entry in Entries)
        {
            list.Add(
                new XElement(
                    "FaceTrackingData",
                    new XElement("Timestamp", entry.Timestamp.ToString(CultureInfo.InvariantCulture)),
                    new XElement("familyId", entry.familyId.ToString(CultureInfo.InvariantCulture)),
                    new XElement("avatarName", entry.avatarName),
                    new XElement("avatarKind", entry.avatarKind.ToString()),
                    new XElement("avatarSeed", entry.avatarSeed),
                    new XElement("avatarGender", entry.avatarGender.ToString(CultureInfo.InvariantCulture)),
                    new XElement("full_FTbytePath", entry.full_FTbytePath),
                    new XElement("full_previewTexturepath", entry.full_previewTexturepath),
                    new XElement("full_AudiobytePath", entry.full_AudiobytePath),
                    new XElement("pausedInTimeline", entry.pausedInTimeline ? "true" : "false"),
                    new XElement("showBanner", entry.showBanner ? "true" : "false"),
                    new XElement("MugshotIndex", entry.MugshotIndex.ToString(CultureInfo.InvariantCulture)),
                    new XElement("originalOrientation", entry.originalOrientation),
                    new XElement("dateTime", entry.dateTime.ToString(DateFormat, CultureInfo.InvariantCulture)),
                    new XElement("themeID", entry.themeID)
                )
            );
        }
        return new XDocument(list).ToString();
    }

    /// <summary>
    /// Reads an index's text, putting each entry's files in <paramref name="folder"/> by their names, whatever folder
    /// the text named. Answers false, changing nothing, for a text that cannot be read.
    /// </summary>
    public bool TryLoad(string text, string folder)
    {
        XElement root;
        try
        {
            root = XDocument.Parse(text).Root ?? throw new XmlException("no list");
        }
        catch (XmlException)
        {
            return false;
        }
        if (root.Name != "FaceTrackingDataCollection")
            return false;

        var read = new List<FaceTrackingData>();
        foreach (var element in root.Elements("FaceTrackingData"))
        {
            var entry = new FaceTrackingData
            {
                Timestamp = Long(element, "Timestamp"),
                familyId = (int)Long(element, "familyId", -1),
                avatarName = Text(element, "avatarName"),
                avatarKind = Enum.TryParse<FamilyMember.Kind>(Text(element, "avatarKind"), out var kind)
                    ? kind
                    : FamilyMember.Kind.KID,
                avatarSeed = Text(element, "avatarSeed"),
                avatarGender = (int)Long(element, "avatarGender", -1),
                full_FTbytePath = Reroot(Text(element, "full_FTbytePath"), folder),
                full_previewTexturepath = Reroot(Text(element, "full_previewTexturepath"), folder),
                full_AudiobytePath = Reroot(Text(element, "full_AudiobytePath"), folder),
                pausedInTimeline = Text(element, "pausedInTimeline") == "true",
                showBanner = Text(element, "showBanner") == "true",
                MugshotIndex = (int)Long(element, "MugshotIndex", -1),
                originalOrientation = Text(element, "originalOrientation"),
                themeID = Text(element, "themeID"),
            };
            entry.dateTime = DateTime.TryParseExact(
                Text(element, "dateTime"),
                DateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var made
            )
                ? made
                : DateTimeOffset.FromUnixTimeSeconds(Math.Max(0, entry.Timestamp)).UtcDateTime;
            read.Add(entry);
        }
        Entries.Clear();
        Entries.AddRange(read);
        return true;
    }

    /// <summary>A file named in an index, placed in this install's folder; a path of another install keeps its name.</summary>
    public static string Reroot(string path, string folder)
    {
        if (path.Length == 0)
            return "";
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        return FileNames.IsPlain(name) ? Path.Combine(folder, name) : "";
    }

    private static string Text(XElement entry, string name) => entry.Element(name)?.Value ?? "";

    private static long Long(XElement entry, string name, long fallback = 0) =>
        long.TryParse(Text(entry, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
