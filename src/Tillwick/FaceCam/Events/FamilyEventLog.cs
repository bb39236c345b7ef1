/*
 * Holds the events in memory and turns them to and from XML text, leaving file access to its
 * caller. Add keeps the list within its limit, ToXml writes what is held, and TryLoad builds a
 * separate list and swaps it in only when the whole text has been accepted. Both directions use
 * the same element names and date format, so a change to one must be made in the other.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Events;

/// <summary>The family's latest eight events in the order they came, and their XML text.</summary>
public sealed class FamilyEventLog
{
    public const int MAX_NUMBER_OF_EVENTS = 8;
    /// <summary>
    /// Whole seconds without a zone: 10:15:30.8 is written as 10:15:30, so events within one second
    /// tie after a reload.
    /// </summary>
    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    public List<FamilyMemberEvent> Events { get; } = [];

    /// <summary>Appends an event, first dropping the earliest (the first listed among equal times) while full.</summary>
    public void Add(FamilyMemberEvent fmEvent)
    {
        // A loop, because TryLoad sets no limit: with ten events loaded, three are dropped here
        // and the new one makes eight.
        while (Events.Count >= MAX_NUMBER_OF_EVENTS)
        {
            var earliest = Events[0];
            foreach (var other in Events)
            {
                if (other.dateTime < earliest.dateTime)
                    earliest = other;
            }
            // FamilyMemberEvent defines no equality of its own, so this removes the very object
            // found, not another with the same values.
            Events.Remove(earliest);
        }
        Events.Add(fmEvent);
    }

    public string ToXml()
    {
        var root = new XElement("FamilyEventDataCollection");
        foreach (var fmEvent in Events)
        {
            root.Add(
                new XElement(
                    "FamilyMemberEvent",
                    new XElement("avatarName", fmEvent.avatarName),
                    new XElement("avatarKind", fmEvent.avatarKind.ToString()),
                    new XElement("avatarSeed", fmEvent.avatarSeed),
                    new XElement("avatarGender", fmEvent.avatarGender.ToString(CultureInfo.InvariantCulture)),
                    new XElement("dateTime", fmEvent.dateTime.ToString(DateFormat, CultureInfo.InvariantCulture)),
                    new XElement("eventType", fmEvent.eventType.ToString())
                )
            );
        }
        return new XDocument(root).ToString();
    }

    /// <summary>Reads a log's text in place of the events held; false, changing nothing, when it is no log.</summary>
    public bool TryLoad(string text)
    {
        XElement root;
        try
        {
            root = XDocument.Parse(text).Root ?? throw new XmlException("no list");
        }
        catch (XmlException)
        {
            // Empty text ends here too, since the parser throws for it.
            return false;
        }
        if (root.Name != "FamilyEventDataCollection")
            return false;
        var read = new List<FamilyMemberEvent>();
        foreach (var element in root.Elements("FamilyMemberEvent"))
        {
            // A missing or malformed date refuses the whole log, as the date decides what Add
            // drops; the other fields have fallbacks.
            if (
                !DateTime.TryParseExact(
                    element.Element("dateTime")?.Value,
                    DateFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out var when
                )
            )
                return false;
            read.Add(
                new FamilyMemberEvent
                {
                    avatarName = element.Element("avatarName")?.Value ?? "",
                    avatarKind = Enum.TryParse<FamilyMember.Kind>(element.Element("avatarKind")?.Value, out var kind)
                        ? kind
                        : FamilyMember.Kind.UNKNOWN,
                    avatarSeed = element.Element("avatarSeed")?.Value ?? "",
                    avatarGender = int.TryParse(
                        element.Element("avatarGender")?.Value,
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out var gender
                    )
                        ? gender
                        : -1,
                    dateTime = when,
                    eventType = Enum.TryParse<FamilyMemberEventType>(element.Element("eventType")?.Value, out var type)
                        ? type
                        : FamilyMemberEventType.None,
                }
            );
        }
        // The same list is refilled, so a reference to Events taken earlier shows the loaded
        // events.
        Events.Clear();
        Events.AddRange(read);
        return true;
    }
}
