/*
 * Walks one permission helper through its answers in order: our own question refused, our question
 * accepted but the recogniser's refused, then the settings' question and the recogniser's both
 * accepted. Each ask starts with the same Listen button, and which question appears depends on the
 * answers given before, so the steps cannot be reordered. The end depends on the microphone,
 * because leave to listen needs both the recogniser and the microphone.
 */
using Tillwick.FaceCam.Availability;

namespace Tillwick.Playthroughs.FaceCam;

/// <summary>Leave to listen: our own question a moment after the ask, a no that is heard, and a yes that goes on.</summary>
public static class ListeningPermissionPlaythroughs
{
    /// <summary>
    /// The least time in seconds between the click and our question; the last wait is built on it
    /// too.
    /// </summary>
    private const float Delay = 0.6f;

    [Playthrough("facecam-listen-permission", Scene = "FaceTrackingTest")]
    public static async Task ARefusalIsHeardAndAYesAsksTheRecogniser(Player play)
    {
        // This machine has no microphone; the disk driver's recording device stands in for one elsewhere.
        play.AllowLog("NOT SUPPORTED");
        play.AllowLog("/// Ask PermissionInApp");
        var helper = await play.UntilFound<SpeechRecognitionPermissionHelper>();
        var granted = helper.Transform.FindDescendant("Granted")!.SceneObject;
        var refused = helper.Transform.FindDescendant("Refused")!.SceneObject;

        play.Step("the question comes a moment after the ask, and a no is shown as refused");
        await play.Seconds(1f);
        // Taken before the click, so the measured time includes the click itself and the check is
        // a lower bound only.
        var asked = Time.Now;
        await play.Click("Screen/Listen");
        await play.UntilText("May the app listen for the words");
        play.Expect(Time.Now - asked >= Delay, $"the question waited {Time.Now - asked:0.00} s");
        play.Expect(SpeechRecognitionPermissionHelper.popupInScene, "no other question may show meanwhile");
        await play.Seconds(0.4f);
        play.Shot("ask");
        await play.ClickText("Cancel");
        await play.Until(() => refused.ActiveSelf);
        // The flag is static, shared by whatever asks questions in the scene, so a refusal that
        // left it set would be seen beyond this helper.
        play.Expect(!SpeechRecognitionPermissionHelper.popupInScene, "the refusal frees the way for other questions");

        play.Step("asked again, a yes brings the recogniser's own question, whose refusal is kept");
        asked = Time.Now;
        await play.Click("Screen/Listen");
        await play.UntilText("May the app listen for the words");
        play.Expect(Time.Now - asked >= Delay, "the second question waits as long");
        await play.ClickText("OK");
        await play.UntilText("I wanna use speech recognition");
        await play.Seconds(0.4f);
        play.Shot("recogniser");
        await play.ClickText("Don't allow");
        // Unlike the Cancel above, this answer is kept in Status, and that is what brings the
        // settings' question on the next click instead of ours.
        await play.Until(() => helper.Status == SpeechAuthorizationStatus.Denied && refused.ActiveSelf);

        play.Step("refused once, the settings' question comes, and a yes there grants it after all");
        await play.Click("Screen/Listen");
        await play.UntilText("Listening is switched off");
        play.Shot("settings");
        await play.ClickText("OK");
        await play.UntilText("I wanna use speech recognition");
        await play.ClickText("Allow");
        await play.Until(() => helper.SpeechRecognitionPermissionGranted);
        // Either branch may run, depending on the machine; both end with no question open, which
        // is checked after them.
        if (helper.MicrophonePermissionGranted)
        {
            await play.Until(() => granted.ActiveSelf && !refused.ActiveSelf);
            play.Expect(helper.IsGranted(), "words and microphone are both allowed");
        }
        else
        {
            play.Step("words allowed, the microphone is asked for next; without a device it stays refused");
            await play.UntilText("May the microphone record voices");
            await play.ClickText("OK");
            // 0.6 + 0.2 = 0.8 seconds, longer than the helper's own pause, so a grant that came
            // late would still be caught.
            await play.Seconds(Delay + 0.2f);
            play.Expect(!granted.ActiveSelf && !helper.IsGranted(), "no microphone, no leave to listen");
        }
        play.Expect(!SpeechRecognitionPermissionHelper.popupInScene, "nothing is left waiting");
        await play.Seconds(0.5f);
        play.Shot("answered");
    }
}
