using Tillwick.KidHome.Tutorial;

namespace Tillwick.Tests.KidHome;

/// <summary>Which prompt the camera screen shows for what the child has already tried.</summary>
public sealed class FaceCameraPromptTests
{
    [Theory]
    // Where faces are tracked, recording comes first, then a photo, then recording again, then a filter.
    [InlineData(false, false, false, true, true, FaceRecordingTutorial.PromptRecordFirst)]
    [InlineData(true, false, false, true, true, FaceRecordingTutorial.PromptRecord)]
    [InlineData(false, true, false, true, true, FaceRecordingTutorial.PromptSnap)]
    [InlineData(true, true, false, true, true, FaceRecordingTutorial.PromptFilter)]
    [InlineData(true, true, true, true, true, "")]
    // Without the tracking switch a photo leads straight to the filters.
    [InlineData(true, false, false, true, false, FaceRecordingTutorial.PromptFilter)]
    // Without tracking, never a recording: a photo, then a filter, then nothing.
    [InlineData(false, false, false, false, true, FaceRecordingTutorial.PromptSnap)]
    [InlineData(true, false, false, false, true, FaceRecordingTutorial.PromptFilter)]
    [InlineData(true, false, true, false, true, "")]
    public void EachStepPromptsTheNextThingToTry(
        bool snap,
        bool record,
        bool filter,
        bool tracking,
        bool hasSwitch,
        string expected
    ) => Assert.Equal(expected, FaceRecordingTutorial.NextPrompt(snap, record, filter, tracking, hasSwitch));
}
