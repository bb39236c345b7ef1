using Tillwick.FaceCam.Themes;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Recordings;

/// <summary>One saved face recording in the index: whose avatar it was, its files, its theme and its timeline state.</summary>
public sealed class FaceTrackingData
{
    public long Timestamp;
    public int familyId = -1;
    public string avatarName = "";
    public FamilyMember.Kind avatarKind = FamilyMember.Kind.KID;
    public string avatarSeed = "";
    public int avatarGender = -1;
    public string full_FTbytePath = "";
    public string full_previewTexturepath = "";
    public string full_AudiobytePath = "";
    public bool pausedInTimeline;
    public bool showBanner;
    public int MugshotIndex = -1;
    public string originalOrientation = "LandscapeLeft";
    public DateTime dateTime;
    public string themeID = "";

    /// <summary>The face frames, read from the face-frame file rather than kept in the index.</summary>
    public List<FaceFrame> RawFacedataCache = [];

    public FaceTrackingData() { }

    public FaceTrackingData(
        long timestamp,
        FamilyMember member,
        string filename,
        string previewfile,
        string audiofile,
        string orientation,
        Theme? theme
    )
    {
        Timestamp = timestamp;
        familyId = member.id;
        avatarName = member.name;
        avatarKind = member.kind;
        avatarSeed = member.avatarSeed ?? "";
        avatarGender = member.gender;
        full_FTbytePath = FaceRecordingGalleryData.GetFullPath(filename);
        full_previewTexturepath = FaceRecordingGalleryData.GetFullPath(previewfile);
        full_AudiobytePath = FaceRecordingGalleryData.GetFullPath(audiofile);
        originalOrientation = orientation;
        themeID = theme?.Id ?? "";
        dateTime = Time.WallClock;
        RawFacedataCache = FaceDataFiles.ReadFrames(full_FTbytePath) ?? [];
    }

    public bool hasMugshot => MugshotIndex >= 0;

    /// <summary>A member carrying only what the entry keeps of it.</summary>
    public FamilyMember GetMember() =>
        new()
        {
            id = familyId,
            name = avatarName,
            kind = avatarKind,
            avatarSeed = avatarSeed,
            gender = avatarGender,
        };
}
