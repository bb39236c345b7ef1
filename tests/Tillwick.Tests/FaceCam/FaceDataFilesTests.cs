using Tillwick.FaceCam.Recordings;

namespace Tillwick.Tests.FaceCam;

public sealed class FaceDataFilesTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(m_Folder, true);

    [Fact]
    public void FramesAndSoundComeBackAsTheyWereWritten()
    {
        var path = Path.Combine(m_Folder, "1767225600_FT");
        FaceData(path, [new(0, "{\"style\":\"face\"}"), new(0.016, "{\"style\":\"face\",\"tracked\":true}")]);
        Assert.Equal(
            [new FaceFrame(0, "{\"style\":\"face\"}"), new FaceFrame(0.016, "{\"style\":\"face\",\"tracked\":true}")],
            FaceDataFiles.ReadFrames(path)
        );

        var audioPath = Path.Combine(m_Folder, "1767225600_FTAudio");
        FaceDataFiles.WriteAudio(
            audioPath,
            new AudioFile
            {
                name = "1767225600",
                timestamp = 1767225600,
                samples = [0.25f, -1f, 0.5f],
                frequency = 48000,
                wavpath = "/data/facedata/1767225600_FTWav",
            }
        );
        var audio = FaceDataFiles.ReadAudio(audioPath)!;
        Assert.Equal(
            ("1767225600", 1767225600L, 48000, 1),
            (audio.name, audio.timestamp, audio.frequency, audio.channels)
        );
        Assert.Equal([0.25f, -1f, 0.5f], audio.samples);
        Assert.Equal("/data/facedata/1767225600_FTWav", audio.wavpath);
    }

    [Fact]
    public void AMissingFileGivesNothingAndATornOneAnEmptyRecording()
    {
        Assert.Null(FaceDataFiles.ReadFrames(Path.Combine(m_Folder, "absent_FT")));
        Assert.Null(FaceDataFiles.ReadAudio(Path.Combine(m_Folder, "absent_FTAudio")));

        var torn = Path.Combine(m_Folder, "torn_FT");
        FaceData(torn, [new(0, "{}"), new(1, "{}")]);
        var bytes = File.ReadAllBytes(torn);
        File.WriteAllBytes(torn, bytes[..(bytes.Length / 2)]);
        Assert.Empty(FaceDataFiles.ReadFrames(torn)!);

        File.WriteAllText(torn, "not gzip at all");
        Assert.Empty(FaceDataFiles.ReadFrames(torn)!);
    }

    private static void FaceData(string path, List<FaceFrame> frames) => FaceDataFiles.WriteFrames(path, frames);
}
