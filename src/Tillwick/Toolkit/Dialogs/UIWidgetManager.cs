using MardoviUtils;
using Tillwick.Family.Creation;
using Tillwick.Family.Members;
using Tillwick.Family.Stars;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Effects;
using Tillwick.Toolkit.Guides;
using Tillwick.Toolkit.Motion;
using Tillwick.Toolkit.Pointers;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Opens the shared dialogs and pop-ups on the right layer; each closes and destroys itself.</summary>
public sealed class UIWidgetManager : Singleton<UIWidgetManager>
{
    [Authored]
    private UIRect newsLayer;

    [Authored]
    private UIRect popUpLayer;

    [Authored]
    private UIRect descriptionsUpLayer;

    [Authored]
    private UIRect underFocusLayer;

    [Authored]
    private ConfirmDialogue confirmPopUp;

    [Authored]
    private ConfirmDialogue watchAdPopUp;

    [Authored]
    private InformationDialogue infoDialogPopUp;

    [Authored]
    private InformationDialogue noInternetDialoguePrefab;

    [Authored]
    private InformationDialogue somethingWentWrongDialoguePrefab;

    [Authored]
    private ObjectTemplate cantProcessRequestDialogPopUp;

    [Authored]
    private ConfirmDialogue? sharePopUp;

    [Authored]
    private ConfirmDialogue? sharePolaroidPopUp;

    [Authored]
    private InformationDialogue? giftDialogPopUp;

    [Authored]
    private InformationDialogue? writeExternalStorageDeniedPopupPrefab;

    [Authored]
    private WriteExternalStorageDialogue? writeExternalStoragePopupPrefab;

    [Authored]
    private ObjectTemplate? polaroidPicture;

    [Authored]
    private DadSidePrompt[] dadPromptPrefabs;

    [Authored]
    private ClickCapturer clickCapturer;

    [Authored]
    private ObjectTemplate? starsScreen;

    [Authored]
    private StarsRewardPopup[] starsRewardPopups = [];

    [Authored]
    private ObjectTemplate? familyJoinShareScreenPrefab;

    [Authored]
    private ObjectTemplate? languagePopUp;

    [Authored]
    private ObjectTemplate? enterYourCodeScreenPrefab;

    [Authored]
    private ObjectTemplate? thisIsYourCodePrefab;

    [Authored]
    private ObjectTemplate? loadingScreenPrefab;

    [Authored]
    private AvatarSelectKindPopUp? selectAvatarKindPopUp;

    [Authored]
    private ObjectTemplate? starsFeedbackPromptPrefab;

    [Authored]
    private ObjectTemplate? textFeedbackPromptPrefab;

    [Authored]
    private ObjectTemplate? emailPopUpPrefab;

    [Authored]
    private ObjectTemplate? buttonSparksPrefab;

    [Authored]
    private ObjectTemplate? whiteSparksPrefab;

    [Authored]
    private PopupLogic? descriptionBubblePrefab;

    [Authored]
    private UIFollowWorldSpaceObject? worldFollowerPrefab;

    /// <summary>The scene's focus screen; found in the scene when left empty.</summary>
    [Authored]
    private FocusScreen? focusScreen;

    /// <summary>
    /// The pop-ups on the news and pop-up layers, closing or not. The shared backdrop is none of them: it stays on the
    /// layer while it fades after the last one has gone, and a key pressed then is meant for what lies below.
    /// </summary>
    public int PopupCount => PopupsOn(newsLayer) + PopupsOn(popUpLayer);

    public bool IsShowingAnyPopups => PopupCount > 0;

    public UIRect GetNewsLayer() => newsLayer;

    public UIRect GetPopUpLayer() => popUpLayer;

    public UIRect GetDescriptionsLayer() => descriptionsUpLayer;

    public UIRect GetUnderFocusLayer() => underFocusLayer;

    public void ShowConfirmDialogue(
        Action<bool>? callback,
        ConfirmDialogue.TextGroup group,
        bool closeImmediately = false,
        bool canChangeScene = false
    ) => confirmPopUp.Spawn(popUpLayer).SetUp(callback, group, closeImmediately, canChangeScene);

    /// <summary>The messages are shown as they are; the buttons' texts are keys.</summary>
    public void ShowConfirmDialogue(
        Action<bool>? callback,
        string msg,
        string? secondaryMsg = null,
        string ok_tag = ConfirmDialogue.OkKey,
        string cancel_tag = ConfirmDialogue.CancelKey
    ) => confirmPopUp.Spawn(popUpLayer).SetUp(callback, msg, secondaryMsg, ok_tag.Localized(), cancel_tag.Localized());

    public void ShowWatchAdPopUp(Action<bool>? callback, ConfirmDialogue.TextGroup textGroup) =>
        watchAdPopUp.Spawn(popUpLayer).SetUp(callback, textGroup);

    public SceneObject ShowInfoDialog(
        string msg,
        Action<bool>? callback = null,
        string? okMessage = "INFODIALOGUE_OK_BTN",
        Transform? parent = null,
        string secondaryText = "",
        DialogResult onClose = DialogResult.None
    ) => infoDialogPopUp.Spawn(parent ?? popUpLayer).SetUp(msg, callback, okMessage, secondaryText, onClose);

    public SceneObject ShowNoInternetDialogue(string msg, Action<bool>? callback = null, string? okMessage = null) =>
        noInternetDialoguePrefab.Spawn(popUpLayer).SetUp(msg, callback, okMessage);

    public SceneObject ShowSomethingWentWrongDialogue(
        string msg,
        Action<bool>? callback = null,
        string? okMessage = null
    ) => somethingWentWrongDialoguePrefab.Spawn(popUpLayer).SetUp(msg, callback, okMessage);

    /// <summary>Asks whether to share; the messages are shown as they are and the buttons' texts are keys.</summary>
    public void ShowShareDialogue(
        Action<bool>? callback,
        string msg,
        string? secondaryMsg = null,
        string ok_tag = ConfirmDialogue.OkKey,
        string cancel_tag = ConfirmDialogue.CancelKey
    ) => AskWith(sharePopUp, callback, msg, secondaryMsg, ok_tag, cancel_tag);

    /// <summary>Asks whether to share a printed picture, as <see cref="ShowShareDialogue"/> does.</summary>
    public void ShowSharePolaroidDialogue(
        Action<bool>? callback,
        string msg,
        string? secondaryMsg = null,
        string ok_tag = ConfirmDialogue.OkKey,
        string cancel_tag = ConfirmDialogue.CancelKey
    ) => AskWith(sharePolaroidPopUp, callback, msg, secondaryMsg, ok_tag, cancel_tag);

    /// <summary>Tells of an experience given as a present; its arguments are those of <see cref="ShowInfoDialog"/>.</summary>
    public SceneObject? ShowNewGiftedExperienceDialog(
        string msg,
        Action<bool>? callback = null,
        string? okMessage = "INFODIALOGUE_OK_BTN",
        Transform? parent = null,
        string secondaryText = "",
        DialogResult onClose = DialogResult.None
    )
    {
        if (giftDialogPopUp is not { } template)
            return Missing();
        var dialog = template.Spawn(parent ?? popUpLayer);
        dialog.Transform.MakeLastSibling();
        return dialog.SetUp(msg, callback, okMessage, secondaryText, onClose);
    }

    /// <summary>Explains, then asks the system for leave to keep pictures outside the game; the callback hears the answer.</summary>
    public void ShowWriteExternalStorageDialogue(Action<bool>? callback)
    {
        if (writeExternalStoragePopupPrefab is not { } template)
        {
            Missing();
            callback?.Invoke(false);
            return;
        }
        template.Spawn(popUpLayer).SetUp(callback);
    }

    /// <summary>Says that the leave to keep pictures outside the game was refused.</summary>
    public void ShowWriteExternalStorageDeniedDialogue(
        string msg,
        Action<bool>? callback,
        string okMessage = ConfirmDialogue.OkKey
    )
    {
        if (writeExternalStorageDeniedPopupPrefab is not { } template)
        {
            Missing();
            callback?.Invoke(false);
            return;
        }
        template.Spawn(popUpLayer).SetUp(msg, callback, okMessage.Localized());
    }

    /// <summary>A printed picture on the pop-up layer; whoever asks for it removes it.</summary>
    public SceneObject? CreatePolaroidPicture() =>
        polaroidPicture is { } template ? template.Spawn(popUpLayer) : Missing();

    public SceneObject ShowCantProcessRequestDialog() => CreateCustomScreen(cantProcessRequestDialogPopUp);

    public SceneObject CreateCustomScreen(SceneObject template, Transform? layer = null) =>
        template.Spawn(layer ?? popUpLayer);

    /// <summary>A news screen goes on a layer of its own, under the pop-ups that may open from it.</summary>
    public SceneObject ShowLandscapeNewsScreen(ObjectTemplate screen) => screen.Spawn(newsLayer);

    /// <summary>Asks for the kind of a new member, unless the family is already as large as it may grow.</summary>
    public void ShowAvatarSelectPopUp(bool fromCarousel)
    {
        if ((FamilyInfoManager.GetInstance()?.GetMembers().Count ?? 0) >= FamilyInfoManager.MAX_FAMILY_MEMBERS)
        {
            ShowInfoDialog("ERROR_CREATING_MAX_AVATARS_REACHED", null, "INFODIALOGUE_OK_BTN");
            return;
        }
        CreateAvatarSelectPopup(fromCarousel);
    }

    public void CreateAvatarSelectPopup(bool fromCarousel)
    {
        if (selectAvatarKindPopUp == null)
        {
            Log.w("There is no such screen to open here");
            return;
        }
        selectAvatarKindPopUp.Spawn(popUpLayer).SetIsFromCarousel(fromCarousel);
    }

    /// <summary>Lets the parents choose the language the texts are shown in.</summary>
    public SceneObject? ShowLanguageSettingsPopUp() => OpenInFront(languagePopUp);

    /// <summary>Offers to share this family with another device or to join another family.</summary>
    public SceneObject? ShowFamilyJoinShareScreen() => OpenInFront(familyJoinShareScreenPrefab);

    /// <summary>Takes the code of another family to join.</summary>
    public SceneObject? ShowEnterYourCodeScreen() => OpenInFront(enterYourCodeScreenPrefab);

    /// <summary>Shows the code under which another device may join this family.</summary>
    public SceneObject? ShowThisIsYourCodeScreen() => OpenInFront(thisIsYourCodePrefab);

    /// <summary>The overlay that shows while a request runs; whoever opens it removes it.</summary>
    public SceneObject? ShowLoading() => OpenInFront(loadingScreenPrefab);

    /// <summary>Opens the screen that offers ways to earn stars, on the app's own pop-up canvas.</summary>
    public static void MakeStarsScreen()
    {
        if (GetInstance() is { starsScreen: { } screen } manager)
            manager.CreateCustomScreen(screen);
        else
            Log.w("There is no star screen to open here");
    }

    /// <summary>Opens the reward pop-up of a kind, in front of its siblings; a kind without one opens nothing.</summary>
    public StarsRewardPopup? ShowStarsRewardPopup(StarsRewardType kind, Action? closeCallback, Transform? parent = null)
    {
        foreach (var template in starsRewardPopups)
        {
            if (template.Kind != kind)
                continue;

            var popup = template.Spawn(parent ?? popUpLayer);
            popup.Transform.MakeLastSibling();
            popup.SetUp(closeCallback);
            return popup;
        }
        return null;
    }

    public void CreateClickCapturer(ClickCapturerListener listener) => clickCapturer.Spawn(Transform).Setup(listener);

    /// <summary>The template of the parental gate that the remote configuration chooses.</summary>
    public DadSidePrompt GetDadsidePrompt()
    {
        int mode = Services.GetInstance().remoteConfigData?.parental_gate_mode ?? 0;
        return dadPromptPrefabs[(mode % dadPromptPrefabs.Length + dadPromptPrefabs.Length) % dadPromptPrefabs.Length];
    }

    public DadSidePrompt ShowDadPrompt(Action successAction, bool closeImmediately = false)
    {
        var gate = OpenGate(closeImmediately);
        gate.CorrectAnswer = successAction;
        return gate;
    }

    /// <summary>The callback hears the outcome when the gate is destroyed.</summary>
    public DadSidePrompt ShowDadPrompt(Action<bool> callback, bool closeImmediately = false)
    {
        var gate = OpenGate(closeImmediately);
        gate.ChallengeCallback = callback;
        return gate;
    }

    private void AskWith(
        ConfirmDialogue? template,
        Action<bool>? callback,
        string msg,
        string? secondaryMsg,
        string ok_tag,
        string cancel_tag
    )
    {
        if (template is null)
        {
            Missing();
            return;
        }
        template.Spawn(popUpLayer).SetUp(callback, msg, secondaryMsg, ok_tag.Localized(), cancel_tag.Localized());
    }

    private static SceneObject? Missing()
    {
        Log.w("There is no such screen to open here");
        return null;
    }

    private SceneObject? OpenInFront(ObjectTemplate? template)
    {
        if (template == null)
        {
            Log.w("There is no such screen to open here");
            return null;
        }

        var screen = template.Spawn(popUpLayer);
        screen.Transform.MakeLastSibling();
        return screen;
    }

    public bool HasStarsFeedbackPrompt => starsFeedbackPromptPrefab is not null;

    public void ShowStarsFeedbackPrompt() => OpenInFront(starsFeedbackPromptPrefab);

    public void ShowTextFeedbackPrompt() => OpenInFront(textFeedbackPromptPrefab);

    /// <summary>Asks a grown-up for the family's e-mail address.</summary>
    public SceneObject? ShowEmailPopUp() => OpenInFront(emailPopUpPrefab);

    /// <summary>Sparks answering a touch, drawn above everything on the given layer.</summary>
    public SceneObject? CreateSparksButtons(UIRect targetLayer) => buttonSparksPrefab?.Spawn(targetLayer);

    public SceneObject? CreateWhiteSparks(UIRect targetLayer) => whiteSparksPrefab?.Spawn(targetLayer);

    /// <summary>A bubble on the descriptions layer that points at an element of the interface.</summary>
    public PopupLogic? CreatePopup(SceneObject pointTo, string text, bool forcePosDown = false)
    {
        if (descriptionBubblePrefab is not { } template)
        {
            EngineLog.Warning("/// UIWidgetManager: no description bubble to show", SceneObject);
            return null;
        }
        var bubble = template.Spawn(descriptionsUpLayer);
        bubble.Transform.LocalPosition = Vector3.Zero;
        bubble.Spawn(pointTo, text, forcePosDown);
        return bubble;
    }

    /// <summary>A bubble that points at an object of the world, through an element that follows it on the screen.</summary>
    public PopupLogic? CreateWorldPopUp(Transform target, string text, bool forcePosDown = false)
    {
        if (worldFollowerPrefab is not { } template)
        {
            EngineLog.Warning("/// UIWidgetManager: no world follower for a bubble", SceneObject);
            return null;
        }
        var follower = template.Spawn(descriptionsUpLayer);
        follower.target = target;
        return CreatePopup(follower.SceneObject, text, forcePosDown);
    }

    /// <summary>Creates a template under a parent once the frame under way has ended; the caller starts it.</summary>
    public static IEnumerator<Wait> InstantiateAtEndOfFrame(ObjectTemplate template, Transform parent)
    {
        yield return Wait.EndOfFrame;
        template.Spawn(parent);
    }

    public FocusScreen? GetFocusScreen()
    {
        if (!focusScreen.IsAlive)
            focusScreen = Stage.Find<FocusScreen>();
        return focusScreen.OrNull;
    }

    public void CreateFocusLayer(SceneObject? pointTo, bool canDrag = true) =>
        GetFocusScreen()?.FocusObject(pointTo, canDrag);

    public void DisableFocusLayer() => GetFocusScreen()?.DisableFocus();

    /// <summary>
    /// Neither the fading backdrop nor the sparks of a touch count: they share the layer for a moment, and a sparkle
    /// taken for a pop-up would hold the home's ring still and keep a drawer open after every tap.
    /// </summary>
    private static int PopupsOn(UIRect layer)
    {
        var backdrop = PopupBackdropController.GetInstance();
        var count = 0;
        foreach (var child in layer.Children)
        {
            if (backdrop is not null && child == backdrop.Transform)
                continue;
            if (child.SceneObject.Get<SparkleButtonAutoDestroy>() is not null)
                continue;
            count++;
        }
        return count;
    }

    private DadSidePrompt OpenGate(bool closeImmediately)
    {
        var gate = GetDadsidePrompt().Spawn(popUpLayer);
        gate.CloseImmediately = closeImmediately;
        return gate;
    }
}
