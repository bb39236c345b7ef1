/*
 * Runs a small state machine: EMPTY or READY goes to RECORDING, stopping leads to READY, and a
 * replay loops until stopped. PlatformServices delivers the face records, which are stored only
 * while recording. OnUpdate does the timed work, calling the time-out callback or handing out the
 * next record that is due. AudioRecorder reads LastTimestamp to place its sound, so that value
 * must follow the replay.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.FaceCam.Tracking;

namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// Records the face records that arrive, each with its time since the recording began, and replays them in a loop at
/// the pace they came, one a frame, to one face or to every listener.
/// </summary>
public sealed class FaceTrackingReplayer : Component
{
    /// <summary>Where the recorder stands.</summary>
    public enum RecordingState
    {
        EMPTY = 0,
        READY = 1,
        RECORDING = 2,
        REPLAYING = 3,
    }

    /// <summary>Whom replayed records go to.</summary>
    public enum OutputMode
    {
        GLOBAL = 0,
        TARGET_OBJECT = 1,
    }

    [Authored]
    public OutputMode outputMode = OutputMode.TARGET_OBJECT;

    [Authored]
    public FaceTrackTransform? target;

    /// <summary>
    /// In seconds, and applied only when Record was given a callback. AudioRecorder copies it when
    /// it starts.
    /// </summary>
    [Authored]
    public float maxRecordingTime = 10f;

    [Authored]
    public AudioRecorder? audioRecorder;

    [Authored]
    public WiredEvent OnReplayRestart = new();

    /// <summary>Optional controls, each usable only while its action can be taken.</summary>
    [Authored]
    public Selectable? recButton;

    [Authored]
    public Selectable? replayButton;

    [Authored]
    public Selectable? stopButton;

    public RecordingState state { get; private set; } = RecordingState.EMPTY;

    /// <summary>
    /// In order of arrival. A new recording swaps in a new list instead of clearing this one, so a
    /// list taken earlier keeps its frames.
    /// </summary>
    public List<FaceFrame> recordedData { get; private set; } = [];

    /// <summary>The stamp of the record being replayed; 0 at each start of the loop.</summary>
    public double LastTimestamp { get; private set; }

    /// <summary>The file name of the last saved face-frame file; empty when none was written.</summary>
    public string LastSave { get; private set; } = "";

    private double recordStartTime;
    private double replayStartTime;
    private int replayIndex;
    /// <summary>
    /// Set only while a time-out is awaited, and cleared before it is called so that it fires once
    /// per recording.
    /// </summary>
    private Action? timeout;

    public bool CanRecord() => state is RecordingState.EMPTY or RecordingState.READY;

    public bool CanReplay() => state == RecordingState.READY;

    public bool CanStop() => state is RecordingState.RECORDING or RecordingState.REPLAYING;

    /// <summary>The stamp of the last record: 0 for a recording that caught none.</summary>
    public double recordedDataDuration => recordedData.Count > 0 ? recordedData[^1].Seconds : 0;

    public double RecordingTimeElapsed() => state == RecordingState.RECORDING ? Time.Now - recordStartTime : 0;

    protected override void OnStart()
    {
        audioRecorder ??= Get<AudioRecorder>();
        PlatformServices.OnRawFaceData += OnRawFaceData;
    }

    protected override void OnDestroy() => PlatformServices.OnRawFaceData -= OnRawFaceData;

    public void Record(Action? timeoutCallback)
    {
        if (!CanRecord())
            return;
        timeout = timeoutCallback;
        OnRecord();
        UpdateButtons();
    }

    /// <summary>
    /// Begins at once without checking the state or refreshing the buttons; Record adds both. The
    /// microphone is not started here, as AudioRecorder.StartRecording is a separate call.
    /// </summary>
    public void OnRecord()
    {
        state = RecordingState.RECORDING;
        recordedData = [];
        recordStartTime = Time.Now;
    }

    public void Replay()
    {
        if (state != RecordingState.READY)
            return;
        StartReplay();
        UpdateButtons();
    }

    /// <summary>
    /// Skips the READY check of Replay, so it also restarts a running replay from its first frame.
    /// </summary>
    public void ForceReplay()
    {
        StartReplay();
        UpdateButtons();
    }

    public void OnReplay() => StartReplay();

    public void Stop()
    {
        if (!CanStop())
            return;
        OnStop();
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        if (recButton is { } record)
            record.Interactable = CanRecord();
        if (replayButton is { } replay)
            replay.Interactable = CanReplay();
        if (stopButton is { } stop)
            stop.Interactable = CanStop();
    }

    public void OnStop()
    {
        // Drops the pending callback so that it cannot fire in a later recording. The frames are
        // kept, and the state becomes READY even when none were caught.
        timeout = null;
        state = RecordingState.READY;
        audioRecorder?.StopReplay();
    }

    public void StopRecordingAndReplay()
    {
        // A release after the recording has already ended, or never began, does nothing.
        if (state != RecordingState.RECORDING)
            return;
        OnStop();
        StartReplay();
        UpdateButtons();
    }

    public void OnRawFaceData(string data)
    {
        if (state == RecordingState.RECORDING)
            recordedData.Add(new FaceFrame(Time.Now - recordStartTime, data));
    }

    /// <summary>
    /// True means that the face frames were written; the result of saving the sound is not passed
    /// on and shows in audioRecorder.LastSave. When the frames fail, the sound is not tried. A
    /// timestamp of 1234 gives the name 1234_FT.
    /// </summary>
    public bool SaveRecording(long timestamp)
    {
        var name = timestamp.ToString(CultureInfo.InvariantCulture) + "_FT";
        try
        {
            Directory.CreateDirectory(FaceRecordingGalleryData.DATA_PATH);
            FaceDataFiles.WriteFrames(FaceRecordingGalleryData.GetFullPath(name), recordedData);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot save a face recording: {0}", error.Message);
            LastSave = "";
            return false;
        }
        LastSave = name;
        audioRecorder?.SaveAudio(timestamp);
        return true;
    }

    public void LoadRecording(string filename)
    {
        // Ends a running recording or replay, with its sound, before the frames are swapped. If
        // the file gives no frames, the state still becomes REPLAYING but OnUpdate has nothing to
        // hand out.
        Stop();
        recordedData = DeserializeSavedRecording(filename) ?? [];
        StartReplay();
        UpdateButtons();
    }

    /// <summary>A saved recording's frames; none when its file cannot be opened, empty when it cannot be read.</summary>
    public static List<FaceFrame>? DeserializeSavedRecording(string filename) =>
        FaceDataFiles.ReadFrames(FaceRecordingGalleryData.GetFullPath(filename));

    protected override void OnUpdate()
    {
        if (state == RecordingState.RECORDING)
        {
            if (timeout is { } callback && Time.Now - recordStartTime >= maxRecordingTime)
            {
                // Cleared before the call so that a callback which starts a new recording does not
                // lose its own time-out. Recording goes on unless the callback stops it.
                timeout = null;
                callback();
            }
            return;
        }
        if (state != RecordingState.REPLAYING || recordedData.Count == 0)
            return;

        // After the last frame has been handed out the index equals the count, and this wraps it
        // to 0 to stay in range.
        replayIndex %= recordedData.Count;
        var frame = recordedData[replayIndex];
        // Set even when the frame is not yet due, because AudioRecorder's routine waits for this
        // to leave 0 and then uses it as the sound's position.
        LastTimestamp = frame.Seconds;
        var elapsed = Time.Now - replayStartTime;
        if (elapsed < LastTimestamp)
            return;
        // Checked before handing out, so the loop keeps to the recorded length even when updates
        // lag. With stamps 0.1, 0.5 and 0.9, an elapsed 0.6 hands out a due frame, while 0.95
        // starts the next round.
        if (elapsed > recordedDataDuration)
        {
            StartReplay();
            UpdateButtons();
            audioRecorder?.StartReplay();
            OnReplayRestart.Invoke();
            return;
        }
        if (outputMode == OutputMode.GLOBAL)
            PlatformServices.ParseFaceDataJson(frame.Record);
        else
            target?.OnFaceData(Json.ParseObject(frame.Record));
        // Moves on by one frame per update, even when several are due.
        replayIndex++;
    }

    /// <summary>
    /// Rewinds the face side only, whatever the state was; the sound and the buttons are left to
    /// the callers.
    /// </summary>
    private void StartReplay()
    {
        replayIndex = 0;
        state = RecordingState.REPLAYING;
        LastTimestamp = 0;
        replayStartTime = Time.Now;
    }
}
