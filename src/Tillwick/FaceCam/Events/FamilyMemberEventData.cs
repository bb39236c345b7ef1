using System.Text;
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Events;

namespace Tillwick.FaceCam.Events;

/// <summary>
/// Logs each family member's creation for the home timeline, the latest eight, in a file of the data folder. A log
/// that cannot be read is left as it is, and nothing is logged for the rest of the run.
/// </summary>
public sealed class FamilyMemberEventData : Component
{
    public const int MAX_NUMBER_OF_EVENTS = FamilyEventLog.MAX_NUMBER_OF_EVENTS;

    private readonly FamilyEventLog m_Log = new();
    private bool m_Subscribed;

    public string DATA_PATH { get; private set; } = "";

    public string DATA_FILE_PATH { get; private set; } = "";

    public IReadOnlyList<FamilyMemberEvent> eventDataCollection => m_Log.Events;

    protected override void OnWake()
    {
        InitFiles();
        if (!LoadXML())
            return;
        EventDispatcher.OnFamilyMemberCreated += OnFamilyMemberCreated;
        m_Subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            EventDispatcher.OnFamilyMemberCreated -= OnFamilyMemberCreated;
    }

    public void InitFiles()
    {
        DATA_PATH = Path.Combine(Application.DataFolder, "FMEvents");
        DATA_FILE_PATH = Path.Combine(DATA_PATH, "fmevents.xml");
        try
        {
            Directory.CreateDirectory(DATA_PATH);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot make the family events' folder: {0}", exception.Message);
        }
    }

    /// <summary>Reads the log; false, logged, when it is there but cannot be read.</summary>
    public bool LoadXML()
    {
        if (!File.Exists(DATA_FILE_PATH))
            return true;
        try
        {
            if (m_Log.TryLoad(File.ReadAllText(DATA_FILE_PATH, Encoding.UTF8)))
                return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot read the family events: {0}", exception.Message);
            return false;
        }
        Log.e("The family events' file is not a list of events; it is left as it is");
        return false;
    }

    /// <summary>
    /// Writes the whole log beside the old one and then puts it in its place, so that a full disk or a cut leaves the
    /// old log whole; a failed write is logged, and the next one writes every event again.
    /// </summary>
    public void SaveXML()
    {
        try
        {
            FileNames.Replace(DATA_FILE_PATH, new UTF8Encoding(false).GetBytes(m_Log.ToXml()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot write the family events: {0}", exception.Message);
        }
    }

    public void AddEvent(FamilyMemberEvent fmEvent)
    {
        m_Log.Add(fmEvent);
        SaveXML();
    }

    public void OnFamilyMemberCreated(FamilyMember member) =>
        AddEvent(new FamilyMemberEvent(member, Time.WallClock, FamilyMemberEventType.Created));
}
