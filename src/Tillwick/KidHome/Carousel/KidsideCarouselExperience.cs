/*
 * Keeps a play card in one of four states (asleep, download pending, downloading, enabled) and
 * launches its scene. Setup reads the scene details and subscribes to the pack controller, then
 * Initialize picks the state; the download callbacks move it on later. A permitted play goes
 * through the inherited parental gate step, while LoadContentScene settles the camera permission
 * before GoToScene does the launch. Subscriptions to the pack controller and to the static camera
 * reply event must be undone, which OnDestroy does for whatever is still attached.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.Experiences.Catalogue;
using Tillwick.FaceCam.Availability;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The card of a play experience: its play button opens the experience's scene. A card whose scene is not in the
/// content has no play button: it shows that it is still asleep, and a tap only makes it wriggle.
/// </summary>
public sealed class KidsideCarouselExperience : KidsideCarouselElement
{
    private static readonly int AsleepHash = Animator.Hash("Asleep");
    private static readonly int WriggleHash = Animator.Hash("Wriggle");

    [Authored]
    private SceneObject? asleepBadge;

    private ScenesManager.Scenes sceneName;
    private bool sceneBuilt;
    /// <summary>
    /// True from the moment the camera question is set up until it is answered; it stops a second
    /// question from opening on top.
    /// </summary>
    private bool permissionPopup;
    /// <summary>
    /// True exactly while OnCameraReply is subscribed, so the handler is added once and removed
    /// once.
    /// </summary>
    private bool awaitingCameraReply;
    /// <summary>
    /// Holds the wording key until Setup replaces it with the localized text; the key itself stays
    /// when there is no translation.
    /// </summary>
    private string noStorageNoInternetError = "NOSTORAGE_NOINTERNET_ODR";

    public bool IsSceneBuilt => sceneBuilt;

    public override void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        base.Setup(owner, entry);
        var experience = (Experience)entry;
        sceneName = experience.GetExperienceSceneName();
        sceneBuilt = experience.IsSceneBuilt();
        noStorageNoInternetError = noStorageNoInternetError.Localized() ?? noStorageNoInternetError;
        if (ODRController.GetInstance() is { } packs)
        {
            packs.OnSuccessfulDownloadResourceTag += OnDownloadSuccess;
            packs.OnFailToDownload += OnDownloadError;
        }
        // Comes last because it chooses the state from sceneBuilt, which is read above.
        Initialize();
    }

    protected override void OnDestroy()
    {
        StopAwaitingCameraReply();
        if (ODRController.GetInstance() is { } packs)
        {
            packs.OnSuccessfulDownloadResourceTag -= OnDownloadSuccess;
            packs.OnFailToDownload -= OnDownloadError;
        }
    }

    public void Initialize()
    {
        asleepBadge?.SetActive(!sceneBuilt);
        animator?.SetBool(AsleepHash, !sceneBuilt);
        // Order matters: an unbuilt scene wins over any download state. A blank resourceTag counts
        // as nothing to download and enables the card without consulting subResourceTags.
        if (!sceneBuilt)
            ShowOnly(null);
        else if (string.IsNullOrWhiteSpace(resourceTag) || IsExperienceReady())
            SetExperienceEnabled();
        else if (IsBeingDownloaded)
            SetExperienceToActiveDownload();
        else
            SetExperienceToDownloadPending();
    }

    public override bool IsExperienceReady()
    {
        // Without a pack controller there is nothing to wait for, so the card counts as ready.
        if (ODRController.GetInstance() is not { } packs)
            return true;
        if (resourceTag.Length > 0 && !packs.IsAlreadyDownloaded(resourceTag))
            return false;
        // One missing pack is enough to hold the card back: main tag present, first sub tag
        // present, second missing gives false.
        foreach (var tag in subResourceTags)
            if (!packs.IsAlreadyDownloaded(tag))
                return false;
        return true;
    }

    public override void OnClick()
    {
        // An asleep card never reaches the inherited click handling, only the wriggle and its
        // sound below.
        if (sceneBuilt)
        {
            base.OnClick();
            return;
        }

        animator?.SetTrigger(WriggleHash);
        Audio.Post("sfx_kidside_card_asleep", SceneObject);
    }

    public override bool MaybeGoToExperience()
    {
        // The scene test runs first, so the inherited check and whatever it does are skipped for
        // an asleep card.
        if (!sceneBuilt || !base.MaybeGoToExperience())
            return false;

        MaybeParentalGateAndLoadContentScene();
        return true;
    }

    public override void OnDownloadButton() => MaybeDownloadExperience();

    public void MaybeDownloadExperience()
    {
        HapticFeedback.ImpactLight();
        NoteDownloadAsked();
        // Set before the request, so that a failure reported during DownloadContent would leave
        // the card pending instead of being overwritten by the downloading state.
        SetExperienceToActiveDownload();
        DownloadContent();
    }

    private void DownloadContent()
    {
        if (ODRController.GetInstance() is not { } packs)
            return;
        // Requests only what is missing, so a retry after a partial failure skips the packs that
        // did arrive.
        if (resourceTag.Length > 0 && !packs.IsAlreadyDownloaded(resourceTag))
            packs.DownloadResources(resourceTag);
        foreach (var tag in subResourceTags)
            if (!packs.IsAlreadyDownloaded(tag))
                packs.DownloadResources(tag);
    }

    /// <summary>
    /// The controller's events carry just a tag, so both download handlers use this to ignore packs
    /// that belong to other cards.
    /// </summary>
    private bool IsOwnTag(string tag) => tag == resourceTag || Array.IndexOf(subResourceTags, tag) >= 0;

    private void OnDownloadError(string tag)
    {
        if (!IsOwnTag(tag) || !this.IsAlive)
            return;

        // A failed shadow download returns the card to pending without a dialog; other failures,
        // or a missing controller, also show the message.
        if (ODRController.GetInstance() is not { } packs || !packs.IsShadowDownload(tag))
            UIWidgetManager.GetInstance()?.ShowInfoDialog(noStorageNoInternetError, null, "INFODIALOGUE_OK_BTN");
        SetExperienceToDownloadPending();
    }

    private void OnDownloadSuccess(string tag)
    {
        // Success comes per tag. With a main tag and two sub tags, the card stays as it is until
        // IsExperienceReady finds all three downloaded.
        if (!IsOwnTag(tag) || !this.IsAlive || !IsExperienceReady())
            return;

        if (ODRController.GetInstance() is { } packs)
        {
            // Nothing more to hear once everything is here; removing the handlers again in
            // OnDestroy does no harm.
            packs.OnSuccessfulDownloadResourceTag -= OnDownloadSuccess;
            packs.OnFailToDownload -= OnDownloadError;
        }
        SetExperienceEnabled();
    }

    /// <summary>Whether the camera question of this card is open.</summary>
    public bool IsAskingForCamera => permissionPopup;

    /// <summary>An experience that films the child first asks for the camera: by a question of ours, then the platform's.</summary>
    public override void LoadContentScene()
    {
        if (permissionPopup)
            return;
        bool requiresCamera = kidSideElement is Experience { requiresCameraPermission: true };
        // Goes straight to the scene when no camera is needed, no helper exists, or permission is
        // already granted.
        if (!requiresCamera || CameraPermissionHelper.GetInstance() is not { } helper || helper.IsGranted())
        {
            GoToScene();
            return;
        }

        // Any status besides these two has no template, so it ends in the log line below and the
        // scene stays closed.
        var template = helper.Status switch
        {
            FaceTracking.ZibboCamPermission.denied => helper.popUpAskSettings,
            FaceTracking.ZibboCamPermission.notAsked => helper.popUpAskPermission,
            _ => null,
        };
        var layer = helper.popupLayer ?? UIWidgetManager.GetInstance()?.GetPopUpLayer() ?? helper.Transform;
        if (template?.Spawn(layer).Get<ConfirmDialogue>() is not { } dialog)
        {
            Log.e("KidsideCarouselExperience ::something went wrong with permissions");
            return;
        }

        var key = helper.Status == FaceTracking.ZibboCamPermission.denied ? helper.settingsTextKey : helper.askTextKey;
        dialog.SetUp(OnCameraQuestionAnswered, new ConfirmDialogue.TextGroup(key));
        // Set only once a dialog exists, so a failed spawn does not block the next attempt.
        permissionPopup = true;
    }

    /// <summary>
    /// Only a yes listens for the platform's reply: a question turned down leaves nothing listening, so a camera
    /// granted later, elsewhere, opens nothing here.
    /// </summary>
    private void OnCameraQuestionAnswered(bool ok)
    {
        permissionPopup = false;
        if (!ok || !this.IsAlive || CameraPermissionHelper.GetInstance() is not { } helper)
            return;
        // Subscribes before asking the platform, so that even an immediate reply is heard.
        if (!awaitingCameraReply)
        {
            CameraPermissionHelper.OnRequestReply += OnCameraReply;
            awaitingCameraReply = true;
        }
        helper.AskPlatform();
    }

    private void OnCameraReply(string reply)
    {
        // One reply ends the wait. Its text is not read; the helper is asked for the actual
        // permission instead.
        StopAwaitingCameraReply();
        if (this.IsAlive && CameraPermissionHelper.GetInstance() is { } helper && helper.IsGranted())
            GoToScene();
    }

    private void StopAwaitingCameraReply()
    {
        if (awaitingCameraReply)
            CameraPermissionHelper.OnRequestReply -= OnCameraReply;
        awaitingCameraReply = false;
    }

    private void GoToScene()
    {
        // Calls the inherited version, since this class's override would start the camera check
        // again.
        base.LoadContentScene();
        KidSideController.LastActivityId = ActivityID;
        Log.t("Scene to load {0}", ((int)sceneName).ToString(CultureInfo.InvariantCulture));

        // The creator's card asks first whether the new member is a kid or a grown-up; the pop-up's kind buttons
        // then open the creator for that kind.
        if (sceneName == ScenesManager.Scenes.AVATAR_CREATOR_EDITOR)
            UIWidgetManager.GetInstance()?.ShowAvatarSelectPopUp(fromCarousel: true);
        else
        {
            // Without a main tag the sub tags are withheld too, matching Initialize.
            bool packed = !string.IsNullOrWhiteSpace(resourceTag);
            ScenesManager
                .GetInstance()
                ?.LoadScene(
                    sceneName,
                    skipTransition: false,
                    packed ? resourceTag : null,
                    packed ? subResourceTags : null
                );
        }

        // Runs for both branches, so opening the avatar pop-up already counts as a play: a stored
        // 4 becomes 5.
        var metrics = Services.GetInstance().GetGameMetrics();
        metrics.SetVariable("GamesPlayed", metrics.GetIntVariable("GamesPlayed") + 1);
        string scene = ScenesManager.NameOf(sceneName);
        var analytics = Services.GetInstance().GetAnalytics();
        analytics.SendEvent(scene + "_Played", "", "", 1);
        analytics.EnterScreen("Games", scene);
    }
}
