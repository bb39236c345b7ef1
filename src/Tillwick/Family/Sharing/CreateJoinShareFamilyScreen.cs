/*
 * Offers two ways on from one popup: sharing this family or joining another. Each closes the popup
 * first and then hands a static callback to ShowDadPrompt; sharing leads to the code screen,
 * joining to a confirmation and then the code entry. Sharing needs at least one created member,
 * which is checked when the popup wakes, for its look, and again on the press.
 */
using Tillwick.Family.Members;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Family.Sharing;

/// <summary>The parents' choice to share this family with another device or to join another family, both behind the gate.</summary>
public sealed class CreateJoinShareFamilyScreen : SharingPopup
{
    public const string SHARE_JOIN_CONFIRMATION_TXT_1 = "CONFIRM_MSG";
    public const string SHARE_JOIN_CONFIRMATION_TXT_2 = "CURRENT_FAMILY_ERASE_WARNING";
    public const string SHARE_JOIN_CONFIRMATION_YES = "LINK_DEVICE_CONFIRM";
    public const string SHARE_JOIN_CONFIRMATION_NO = "CONFIRMDIALOGUE_CANCEL_TXT";
    private static readonly int s_Show = Animator.Hash("Show");

    [Authored]
    private CanvasGroup? ShareGroup;

    [Authored]
    private Animator info;

    public void JoinFamilyShareJoinScreen()
    {
        DestroyNow();
        UIWidgetManager.GetInstance()?.ShowDadPrompt(AskToJoin, closeImmediately: true);
    }

    /// <summary>A family with nobody of its own has nothing to share, which the hint says.</summary>
    public void ShareFamily()
    {
        // A missing family manager counts as having no created members: the hint is triggered and
        // the popup stays open.
        if (FamilyInfoManager.GetInstance() is not { } family || !family.HasCreatedMembers())
        {
            info.SetTrigger(s_Show);
            return;
        }

        DestroyNow();
        UIWidgetManager.GetInstance()?.ShowDadPrompt(ShowCode, closeImmediately: true);
    }

    public void AnswerShareJoinScreen(bool answer)
    {
        if (answer)
            UIWidgetManager.GetInstance()?.ShowEnterYourCodeScreen();
    }

    protected override void OnWake()
    {
        base.OnWake();
        // This only dims the group to half opacity; the refusal itself is made in ShareFamily.
        if (ShareGroup != null && FamilyInfoManager.GetInstance() is { } family && !family.HasCreatedMembers())
            ShareGroup.Alpha = 0.5f;
    }

    /// <summary>
    /// Being static, this needs nothing from the popup, which JoinFamilyShareJoinScreen destroys
    /// before passing it on.
    /// </summary>
    private static void AskToJoin() =>
        UIWidgetManager
            .GetInstance()
            ?.ShowConfirmDialogue(
                answer =>
                {
                    // A refusal opens nothing further, and the family is left as it is.
                    if (answer)
                        UIWidgetManager.GetInstance()?.ShowEnterYourCodeScreen();
                },
                new ConfirmDialogue.TextGroup(
                    SHARE_JOIN_CONFIRMATION_TXT_1,
                    SHARE_JOIN_CONFIRMATION_TXT_2,
                    SHARE_JOIN_CONFIRMATION_YES,
                    SHARE_JOIN_CONFIRMATION_NO
                ),
                closeImmediately: true
            );

    private static void ShowCode() => UIWidgetManager.GetInstance()?.ShowThisIsYourCodeScreen();
}
