/*
 * Keeps the list of saved recordings in memory and mirrors it to an XML file. Waking sets the
 * paths, loads the file and fills each entry's frames; after that, each accepted add and each edit
 * rewrites the whole file. Edits come by direct call or through EventDispatcher, which is listened
 * to from waking until destruction. FaceTrackingIndex holds the rules of the list and its XML
 * form, while this class does the disk work and logs the disk errors it catches.
 */
using System.Text;
using MardoviUtils;
using Tillwick.Toolkit.Events;

namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// The index of saved face recordings, kept in the face-data folder. Dropped entries leave their files on disk; an
/// index that cannot be read is set aside for a person to look at, never written over.
/// </summary>
public sealed class FaceRecordingGalleryData : Component
{
    public const string FT_DIRNAME = "facedata";
    public const int MAX_NUMBER_OF_EVENTS = FaceTrackingIndex.MAX_NUMBER_OF_EVENTS;
    private const string IndexFileName = "FaceTrackingCollection.xml";

    private readonly FaceTrackingIndex m_Index = new();

    public static string DATA_PATH => Path.Combine(Application.DataFolder, FT_DIRNAME);

    public string DATA_FILE_PATH { get; private set; } = "";

    /// <summary>The entries, oldest first as they were added; the home timeline reads them.</summary>
    public IReadOnlyList<FaceTrackingData> dataCollection => m_Index.Entries;

    public static string GetFullPath(string filename) => Path.Combine(DATA_PATH, filename);

    protected override void OnWake()
    {
        // Set before loading, because LoadXML, SaveXML and SetAside take their path from it.
        DATA_FILE_PATH = Path.Combine(DATA_PATH, IndexFileName);
        try
        {
            Directory.CreateDirectory(DATA_PATH);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot make the face-data folder: {0}", exception.Message);
        }
        LoadXML();
        EventDispatcher.OnFaceTrackingDataEdited += EditData;
    }

    protected override void OnDestroy() => EventDispatcher.OnFaceTrackingDataEdited -= EditData;

    public void LoadXML()
    {
        // No index yet, as before the first save: the list stays as it is and nothing is logged.
        if (!File.Exists(DATA_FILE_PATH))
            return;
        string text;
        try
        {
            text = File.ReadAllText(DATA_FILE_PATH, Encoding.UTF8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot read the face recordings' index: {0}", exception.Message);
            return;
        }
        if (!m_Index.TryLoad(text, DATA_PATH))
        {
            // Moves the bad file out of the way, because the next SaveXML replaces whatever stands
            // at the index path.
            SetAside();
            return;
        }
        // The XML holds only paths, so the frames come from each entry's own file. One that cannot
        // be opened leaves an empty list, not null.
        foreach (var entry in m_Index.Entries)
            entry.RawFacedataCache = FaceDataFiles.ReadFrames(entry.full_FTbytePath) ?? [];
    }

    public void AddData(FaceTrackingData entry)
    {
        // Duplicate means the same object, as FaceTrackingData defines no equality of its own; two
        // objects with equal stamps are both accepted. With eight entries listed, the earliest
        // made is dropped first.
        if (m_Index.Add(entry) == FaceTrackingIndex.AddResult.Duplicate)
        {
            EngineLog.Error("duplicate element trying to be added to gallery data collection! (revisar)");
            return;
        }
        SaveXML();
    }

    public void EditData(FaceTrackingData entry)
    {
        // An entry whose stamp is not listed changes nothing, though the file is still rewritten.
        m_Index.Edit(entry);
        SaveXML();
    }

    public void SaveXML()
    {
        // Written beside the index and then moved over it, so a write that fails halfway leaves
        // the previous index whole.
        var temporary = DATA_FILE_PATH + ".new";
        try
        {
            File.WriteAllText(temporary, m_Index.ToXml(), new UTF8Encoding(false));
            File.Move(temporary, DATA_FILE_PATH, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot write the face recordings' index: {0}", exception.Message);
        }
    }

    public static List<FaceFrame>? DeserializeSavedFaceData(string filepath) => FaceDataFiles.ReadFrames(filepath);

    private void SetAside()
    {
        var aside = DATA_FILE_PATH + ".unreadable";
        // Finds the first free name, trying .unreadable, .unreadable1, .unreadable2 and so on, so
        // files set aside earlier are kept.
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{DATA_FILE_PATH}.unreadable{n}";
        Log.e("The face recordings' index is not readable; it is kept as {0}", aside);
        try
        {
            File.Move(DATA_FILE_PATH, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot set the face recordings' index aside: {0}", exception.Message);
        }
    }
}
