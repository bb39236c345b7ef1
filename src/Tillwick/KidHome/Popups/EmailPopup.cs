using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.KidHome.Popups;

/// <summary>
/// Asks a grown-up for the family's e-mail address: confirm shows only for an address of a sound form, and while it is
/// sent the pop-up cannot be closed, until the family service answers or gives up.
/// </summary>
public sealed partial class EmailPopup : Component
{
    /// <summary>How long an answer may take before the send counts as failed, so that the pop-up can close.</summary>
    public const float SendTimeout = 12f;

    [Authored]
    private SceneObject readyBtn = null!;

    private string email = "";
    private bool sending;
    private Action? prevBackAction;
    private Routine? waiting;

    /// <summary>
    /// A dotted name, one letter, or two or more word characters; at a host of four numbers, or of labels of two
    /// characters or more and a final part of two to twenty-four, starting with a letter.
    /// </summary>
    [GeneratedRegex(
        @"^(([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,})@"
            + @"((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.){3}([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])"
            + @"|([a-zA-Z0-9]+[\w-]+\.)+[a-zA-Z][a-zA-Z0-9-]{1,23})$",
        RegexOptions.CultureInvariant
    )]
    private static partial Regex MatchEmailPattern();

    public string Email => email;

    public bool IsSending => sending;

    public SceneObject ReadyButton => readyBtn;

    public static bool IsValidEmail(string? email) => email is not null && MatchEmailPattern().IsMatch(email);

    protected override void OnWake() => GetOrAdd<PopupBackdropInstancer>().OnClose = ClosePopUp;

    protected override void OnStart()
    {
        readyBtn.SetActive(false);
        prevBackAction = Services.GetInstance().SwapBackKeyAction(ClosePopUp);
    }

    /// <summary>The address field's every change.</summary>
    public void ValidateMail(string mail)
    {
        readyBtn.SetActive(IsValidEmail(mail));
        email = mail;
    }

    public void ConfirmMail()
    {
        sending = true;
        readyBtn.SetActive(false);
        Queue.Push(new UpdateFamilyInformation { lastName = "", email = email }, SetMailCallback);
        FamilyInfoManager.GetInstance()?.SetHasEmail(email);
        RestartRoutine(ref waiting, GiveUpWaiting());
    }

    /// <summary>The family service's answer: an error lets the grown-up try again, success closes the pop-up.</summary>
    public void SetMailCallback(BaseArgs args)
    {
        if (!this.IsAlive || !sending)
            return;
        sending = false;
        waiting?.Stop();
        if (args.error)
            readyBtn.SetActive(true);
        else
            ClosePopUp();
    }

    /// <summary>The close button and the back key; refused while the address is on its way.</summary>
    public void ClosePopUp()
    {
        var services = Services.GetInstance();
        if (sending)
        {
            // The press that brought us here emptied the back key's slot, or the backdrop's.
            services.SetBackKeyAction(ClosePopUp);
            GetOrAdd<PopupBackdropInstancer>().OnClose = ClosePopUp;
            return;
        }
        services.SetBackKeyAction(prevBackAction);
        prevBackAction = null;
        SceneObject.Destroy();
    }

    /// <summary>A service that never answers would keep the pop-up open for good; silence counts as an error.</summary>
    private IEnumerator<Wait> GiveUpWaiting()
    {
        yield return Wait.RealSeconds(SendTimeout);
        Log.i("The family service did not answer the e-mail address in time; it may be sent again");
        SetMailCallback(new BaseArgs { error = true, timeout = true });
    }
}
