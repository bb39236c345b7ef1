using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Widgets;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Sharing;

/// <summary>
/// Takes the four digits of another family's code and asks the family service to join that family. Without a reply
/// within ten seconds of the first request it gives way to the no-internet dialog.
/// </summary>
public sealed class FamilyShareCodeInputPopup : SharingPopup
{
    public const string LINK_DEVICE_ERROR = "WHOOPS";
    public const string LINK_DEVICE_ERROR_OK = "LINK_DEVICE_ERROR_OK";
    public const string NO_INTERNET_OK = "NO_INTERNET_OK";

    // The no-internet dialog tells to check the connection beneath its heading by itself.
    private const string NO_INTERNET_TITLE = "NO_INTERNET_WARNING";
    private const int CodeLength = 4;
    private const float FreshFamilyWait = 5f;
    private static readonly Key[] s_DigitKeys =
    [
        Key.Digit0,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.Digit7,
        Key.Digit8,
        Key.Digit9,
    ];

    [Authored]
    private FamilyCode targetFamilyCode;

    private string currentCode = "";
    private float timeoutCounter;
    private bool timedOut;
    private bool aborted;
    private SceneObject? loadingScreen;
    private int previousFamilyId = -1;
    private bool waitingFreshData;

    /// <summary>How many requests the code has sent.</summary>
    public int RequestsSent { get; private set; }

    public void PressNumBtn(int digit)
    {
        currentCode += digit.ToString(CultureInfo.InvariantCulture);
        OnInputValueChanged(currentCode);
    }

    public void PressDelButton()
    {
        if (currentCode.Length == 0)
            return;

        currentCode = currentCode[..^1];
        OnInputValueChanged(currentCode);
    }

    public void OnInputValueChanged(string code)
    {
        targetFamilyCode.SetCode(code);
        if (code.Length == CodeLength)
            GetFamilyFromCode(code);
    }

    /// <summary>
    /// Reads a family's code: exactly four digits 0 to 9 (no signs, spaces or other scripts' digits), so that what a
    /// keyboard or another caller passes in is never sent as some other family's code.
    /// </summary>
    public static bool TryReadCode(string? code, out int value)
    {
        value = 0;
        if (code is not { Length: CodeLength })
            return false;
        foreach (var c in code)
        {
            if (c is < '0' or > '9')
                return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }

    public void GetFamilyFromCode(string code)
    {
        if (!TryReadCode(code, out var number))
        {
            Log.e("/// [FamilyShareCodeInputPopup] a family code is four digits; '{0}' is not sent", code);
            DisplayErrorWindow();
            return;
        }
        HapticFeedback.NotificationSuccess();
        aborted = false;
        loadingScreen = UIWidgetManager.GetInstance()?.ShowLoading();
        RequestsSent++;
        Queue.Push(new GetFamilyFromShareCode { code = number }, JoinFamily);
    }

    public void JoinFamily(BaseArgs reply)
    {
        if (!reply.error && reply is GetFamilyFromShareCode.Args { familyId: { } familyId })
        {
            DestroyPrompt();
            var family = FamilyInfoManager.GetInstance();
            previousFamilyId = family?.GetFamilyId() ?? -1;
            family?.SetFamilyId(familyId, willJoinAnotherFamily: true);
            Queue.Flush();
            waitingFreshData = true;
            Queue.Push(new GetFamily(), answer => GetFamilyCallback(answer.error));
            // The wait runs on the dialogs, which outlive this pop-up.
            UIWidgetManager
                .GetInstance()
                ?.StartRoutine(GeneralTools.WaitAndDo(FreshFamilyWait, () => GetFamilyCallback(true)));
        }
        else if (!timedOut)
        {
            DisplayErrorWindow();
        }
        aborted = true;
    }

    public void GetFamilyCallback(bool error)
    {
        if (!waitingFreshData)
            return;

        waitingFreshData = false;
        if (error && previousFamilyId != -1)
            FamilyInfoManager.GetInstance()?.SetFamilyId(previousFamilyId, false);
        RemoveLoading();
        if (error)
        {
            DisplayErrorWindow();
            return;
        }

        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
        Services.GetInstance().GetAnalytics()?.SendEvent("connectedCode", "", "", 1);
    }

    public void DisplayErrorWindow()
    {
        if (this.IsAlive)
            DestroyPrompt();
        UIWidgetManager
            .GetInstance()
            ?.ShowSomethingWentWrongDialogue(LINK_DEVICE_ERROR, _ => RemoveLoading(), LINK_DEVICE_ERROR_OK);
    }

    public void ErrorCallback(bool error) { }

    public void TriggerOutAndDestroy() => animator?.SetTrigger("out");

    /// <summary>Leaves at once, without an exit clip.</summary>
    public override void DestroyPrompt() => DestroyNow();

    protected override void OnStart()
    {
        aborted = true;
        base.OnStart();
        targetFamilyCode.SetCode("");
    }

    protected override void OnUpdate()
    {
        ReadKeys();
        if (aborted)
            return;

        timeoutCounter += Time.Delta;
        if (timeoutCounter <= ReplyTimeout)
            return;

        timedOut = true;
        DestroyPrompt();
        UIWidgetManager.GetInstance()?.ShowNoInternetDialogue(NO_INTERNET_TITLE, _ => RemoveLoading(), NO_INTERNET_OK);
        aborted = true;
        RemoveLoading();
    }

    // A grown-up at a desk types the code on the keyboard as readily as on the keypad.
    private void ReadKeys()
    {
        var keys = Devices.Keyboard;
        for (var digit = 0; digit < s_DigitKeys.Length; digit++)
        {
            if (keys[s_DigitKeys[digit]].WasPressed)
                PressNumBtn(digit);
        }
        if (keys.WasStruck(Key.Backspace))
            PressDelButton();
    }

    private void RemoveLoading()
    {
        loadingScreen?.Destroy();
        loadingScreen = null;
    }
}
