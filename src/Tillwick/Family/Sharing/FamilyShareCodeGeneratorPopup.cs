/*
 * Requests a join code when the pop-up starts, then runs in one of two states: loading until the
 * reply comes, or showing the code with a running countdown. OnStart queues the request with
 * OnGetFamilyShareCode as its callback, while OnUpdate counts the wait against ReplyTimeout until
 * aborted is set. A good reply reveals the code parts and starts Countdown, which closes the
 * pop-up when the lifetime runs out. A failed reply or a timeout closes it and opens a dialog
 * instead.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Sharing;

/// <summary>
/// Asks the family service for a code under which another device may join, and shows it with the time it stays valid.
/// Without a reply within ten seconds it gives way to the no-internet dialog.
/// </summary>
public sealed class FamilyShareCodeGeneratorPopup : SharingPopup
{
    public const string SUBJECT = "SHARE_CODE_SUBJECT";
    public const string SHARE_CODE_FORMAT = "SHARE_CODE_FORMAT";
    public const string LINK_DEVICE_ERROR = "WHOOPS";
    public const string LINK_DEVICE_ERROR_OK = "LINK_DEVICE_ERROR_OK";
    public const string NO_INTERNET_OK = "NO_INTERNET_OK";

    // The no-internet dialog tells to check the connection beneath its heading by itself.
    private const string NO_INTERNET_TITLE = "NO_INTERNET_WARNING";
    public const string CODE_EXPIRATION_TIME = "CODE_EXPIRE_TIME";
    private const int CodeLifetime = 600;

    [Authored]
    private SceneObject shareButton;

    [Authored]
    private SceneObject thisIsYourCodeText;

    [Authored]
    private SceneObject loadingCodeText;

    [Authored]
    private IText codeExpirationText;

    [Authored]
    private FamilyCode familyCodeDisplay;

    private float timeoutCounter;
    private string familyCode = "";
    private bool aborted;
    /// <summary>
    /// Null until a code has arrived, so closing during loading has no routine to stop.
    /// </summary>
    private Routine? countdown;

    /// <summary>Whole minutes, a colon and two-digit seconds: 600 is "10:00", 59 is "0:59".</summary>
    public static string GetMinutesAndSeconds(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture)
        + ":"
        + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A code as it is shown and shared: four digits, with leading zeros.</summary>
    public static string FormatCode(int code) => code.ToString("0000", CultureInfo.InvariantCulture);

    public void ShareCode()
    {
        string lastName = FamilyInfoManager.GetInstance()?.GetLastName() ?? "";
        // The localized text receives the family's last name as {0} and the four-digit code as
        // {1}; a missing name becomes an empty string.
        string message = string.Format(
            CultureInfo.InvariantCulture,
            SHARE_CODE_FORMAT.Localized() ?? "",
            lastName,
            familyCode
        );
        Services.GetInstance().ShareText(null, SUBJECT.Localized() ?? "", message);
    }

    public void ErrorCallback(bool error) { }

    public override void DestroyPrompt()
    {
        // The object lives on while its exit clip plays, so the countdown is stopped first;
        // otherwise it could still change the text or close the pop-up a second time.
        countdown?.Stop();
        base.DestroyPrompt();
    }

    public void OnGetFamilyShareCode(BaseArgs reply)
    {
        // Success and failure both end the wait, so this comes before the reply is examined and
        // OnUpdate stops counting.
        aborted = true;
        // A reply without a code counts as a failure even when its error flag is clear. Code 0 is
        // valid and is shown as "0000".
        if (reply.error || reply is not GetFamilyShareCode.Args { code: { } code })
        {
            DestroyPrompt();
            UIWidgetManager
                .GetInstance()
                ?.ShowSomethingWentWrongDialogue(LINK_DEVICE_ERROR, null, LINK_DEVICE_ERROR_OK);
            return;
        }

        ShowCodeParts(true);
        countdown = StartRoutine(Countdown());
        familyCode = FormatCode(code);
        familyCodeDisplay.SetCode(familyCode);
        Services.GetInstance().GetAnalytics()?.SendEvent("createdCode", "", "", 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowCodeParts(false);
        Queue.Push(new GetFamilyShareCode(), OnGetFamilyShareCode);
    }

    protected override void OnUpdate()
    {
        if (aborted)
            return;

        timeoutCounter += Time.Delta;
        if (timeoutCounter <= ReplyTimeout)
            return;

        DestroyPrompt();
        UIWidgetManager.GetInstance()?.ShowNoInternetDialogue(NO_INTERNET_TITLE, null, NO_INTERNET_OK);
        // Updates can go on during the exit clip; without this flag the dialog would be opened
        // again on the next frame.
        aborted = true;
    }

    private void ShowCodeParts(bool shown)
    {
        thisIsYourCodeText.SetActive(shown);
        codeExpirationText.SceneObject.SetActive(shown);
        familyCodeDisplay.SceneObject.SetActive(shown);
        shareButton.SetActive(shown);
        loadingCodeText.SetActive(!shown);
    }

    private IEnumerator<Wait> Countdown()
    {
        // The remaining time is worked out from a fixed end on the unscaled clock, so late
        // wake-ups don't add up. Started at 100.7, the target is 700; at 130.2 the text reads 570
        // seconds, "9:30".
        int target = (int)Time.UnscaledNow + CodeLifetime;
        string template = CODE_EXPIRATION_TIME.Localized() ?? "";
        while ((int)Time.UnscaledNow < target)
        {
            codeExpirationText.Text = string.Format(
                CultureInfo.InvariantCulture,
                template,
                GetMinutesAndSeconds(target - (int)Time.UnscaledNow)
            );
            yield return Wait.Seconds(1f);
        }
        DestroyPrompt();
    }
}
