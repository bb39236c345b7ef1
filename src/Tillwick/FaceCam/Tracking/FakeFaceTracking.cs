using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Recordings;

namespace Tillwick.FaceCam.Tracking;

/// <summary>
/// The sample tracker for developers: where no face tracker exists it sends a stored sample face once a frame, as a
/// tracker would, so that everything that follows faces can be tried. The samples are kept in the recordings' own
/// file format in the data folder, made there the first time they are wanted; one after another they show raised
/// brows, a wink of each eye, an open jaw and the tongue.
/// </summary>
public sealed class FakeFaceTracking : Component
{
    public const string TESTDATA_PATH = "FaceTestDatas/";

    public static readonly string[] TEST_FILENAMES = ["faceTestData1", "faceTestData2", "faceTestData3"];

    /// <summary>Which sample plays first.</summary>
    [Authored]
    public int Index;

    [Authored]
    public bool EnableOnStart = true;

    /// <summary>Past the end of one sample the next one plays, so that a loop shows every gesture.</summary>
    [Authored]
    public bool cycleSamples = true;

    /// <summary>A developer's test scene plays the samples without the launch option that stands them in for a tracker.</summary>
    [Authored]
    public bool withoutLaunchOption;

    public List<FaceFrame> data { get; private set; } = [];

    public int replayIndex { get; private set; }

    public FaceTrackingReplayer? replayer { get; private set; }

    /// <summary>Where the samples are kept.</summary>
    public static string SampleFolder => Path.Combine(Application.DataFolder, TESTDATA_PATH);

    protected override void OnStart()
    {
        replayer = Stage.Find<FaceTrackingReplayer>();
        RefreshFakeData();
        if (!FaceTracking.UsesSampleTracker && !withoutLaunchOption)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        // A replay that goes to every listener stands in for the live face while it plays.
        if (
            replayer is
            { state: FaceTrackingReplayer.RecordingState.REPLAYING, outputMode: FaceTrackingReplayer.OutputMode.GLOBAL }
        )
            return;
        if (GetNext() is { } record)
            PlatformServices.SendFaceData(record);
    }

    public void SetState(bool state) => EnableOnStart = state;

    /// <summary>Reads the current sample again, writing it first where it is not stored yet.</summary>
    public void RefreshFakeData()
    {
        Index = Math.Clamp(Index, 0, TEST_FILENAMES.Length - 1);
        data = ReadSample(Index) ?? [];
        replayIndex = 0;
    }

    /// <summary>The next record of the sample, from its start again past its end; none without a sample.</summary>
    public string? GetNext()
    {
        if (data.Count == 0)
            return null;
        if (replayIndex >= data.Count)
        {
            replayIndex = 0;
            if (cycleSamples)
            {
                Index = (Index + 1) % TEST_FILENAMES.Length;
                data = ReadSample(Index) ?? [];
                if (data.Count == 0)
                    return null;
            }
        }
        return data[replayIndex++].Record;
    }

    public static List<FaceFrame>? ReadSample(int index)
    {
        var path = Path.Combine(SampleFolder, TEST_FILENAMES[index]);
        if (!File.Exists(path))
            WriteSample(index, path);
        return FaceDataFiles.ReadFrames(path);
    }

    private static void WriteSample(int index, string path)
    {
        try
        {
            Directory.CreateDirectory(SampleFolder);
            FaceDataFiles.WriteFrames(path, FaceTestData.Make(index));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.e("The sample face {0} cannot be kept: {1}", TEST_FILENAMES[index], error.Message);
        }
    }
}
