using MardoviUtils;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Tracking;

namespace Tillwick.FaceCam.Replay;

/// <summary>
/// Replays a saved recording's face frames on the replay area's avatar, at the pace they were recorded, in a loop.
/// Each loop starts afresh and says so, so that the sound can start again with it.
/// </summary>
public sealed class TimelineFaceReplayer : Component
{
    [Authored]
    public WiredEvent OnReplayRestart = new();

    private FaceTrackTransform? _target;
    private double replayStartTime;

    public List<FaceFrame> recordedData { get; private set; } = [];

    public int replayIndex { get; private set; }

    public bool Ready { get; private set; }

    /// <summary>The stamp of the frame due next.</summary>
    public double LastTimestamp { get; private set; }

    /// <summary>The stamp of the last frame: 0 for a recording without any.</summary>
    public double recordedDataDuration => recordedData.Count > 0 ? recordedData[^1].Seconds : 0;

    public FaceTrackTransform? Target => _target;

    /// <summary>Starts on the frames already read for the entry, or reads them from its file.</summary>
    public void Setup(FaceTrackTransform? target, List<FaceFrame> rawFacedataCache, string recordedDataPath)
    {
        _target = target;
        recordedData = rawFacedataCache.Count > 0 ? rawFacedataCache : DeserializeSavedFaceData(recordedDataPath) ?? [];
        replayIndex = 0;
        LastTimestamp = 0;
        replayStartTime = Time.Now;
        Ready = true;
    }

    public void Reset()
    {
        Ready = false;
        replayIndex = 0;
        LastTimestamp = 0;
        recordedData = [];
        _target = null;
    }

    public static List<FaceFrame>? DeserializeSavedFaceData(string filepath) => FaceDataFiles.ReadFrames(filepath);

    protected override void OnUpdate()
    {
        if (!Ready || recordedData.Count == 0)
            return;
        replayIndex %= recordedData.Count;
        LastTimestamp = recordedData[replayIndex].Seconds;
        var elapsed = Time.Now - replayStartTime;
        if (elapsed < LastTimestamp)
            return;
        if (elapsed > recordedDataDuration)
        {
            replayIndex = 0;
            replayStartTime = Time.Now;
            OnReplayRestart.Invoke();
            return;
        }
        // A record that is not a face is dropped by the parser and never reaches the face.
        _target?.OnFaceData(Json.ParseObject(recordedData[replayIndex].Record));
        replayIndex++;
    }
}
