using System.Globalization;
using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Stars;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.Notifications;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// One card of the home's ring (as it stands, the card of a toy that plays in the home): it shows its entry, answers the ring's press, click, front and back, and holds the
/// launch contract through which a tap on its play button passes the star gate and the parental gate.
/// </summary>
public class KidsideCarouselElement : Component
{
    protected static readonly int ShowExperienceHash = Animator.Hash("ShowExperience");
    protected static readonly int ShowOffHash = Animator.Hash("ShowOff");
    protected static readonly int SpeedHash = Animator.Hash("Speed");
    protected static readonly int InCenterHash = Animator.Hash("InCenter");
    protected static readonly int PressedHash = Animator.Hash("Pressed");
    protected static readonly int SkipAllHash = Animator.Hash("SkipAll");

    [Authored]
    public string experiencePortraitNameID = "";

    [Authored]
    public SceneObject? downloadButton;

    [Authored]
    public SceneObject? downloadingButton;

    [Authored]
    public SceneObject? playButton;

    /// <summary>The ring on the downloading button that fills as the entry's packs arrive.</summary>
    [Authored]
    public KidsideVideoDownloading? downloadingProgress;

    [Authored]
    public IText? experienceNameLabel;

    [Authored]
    public SceneObject? redDotLabel;

    [Authored]
    public SceneObject? starsCostObject;

    [Authored]
    public IText? starsCostLabel;

    [Authored]
    private ObjectTemplate? touchSpark;

    [Authored]
    public float maxSeparationToCenter = 3f;

    /// <summary>The part that leans toward the ring's tilt target while the card stands in front.</summary>
    [Authored]
    public Transform? rotByGyroTransform;

    /// <summary>How quickly the front card follows the tilt, per second.</summary>
    [GameDesignParam("CAROUSEL")]
    public static float gyroRotLerpSpeed = 5f;

    /// <summary>
    /// A card that stands up in the room, such as a toy on its rug, keeps facing the room all round the ring: turned
    /// with the slots as the flat tiles are, a figure far to the side would narrow to a sliver.
    /// </summary>
    [Authored]
    public bool faceRoom;

    protected KidsideCarousel? carousel;
    protected Animator? animator;
    protected KidSideElement kidSideElement = null!;
    protected int starCost;
    private bool onFront;
    private readonly List<WorldSpaceButton> childButtons = [];
    protected string resourceTag = "";
    protected string[] subResourceTags = [];
    private float lastSetTransfTime = -1f;
    private float lastDeltaToCenter;
    private float speed;
    protected bool watchedRewardAd;
    protected bool starsPaid;

    public string ActivityID { get; private set; } = "";

    public bool IsOnFront => onFront;

    public string ResourceTag => resourceTag;

    public virtual bool IsBeingDownloaded
    {
        get
        {
            if (ODRController.GetInstance() is not { } packs)
                return false;
            if (resourceTag.Length > 0 && packs.IsBeingDownloadedOrQueuedToDownload(resourceTag))
                return true;
            foreach (var tag in subResourceTags)
                if (packs.IsBeingDownloadedOrQueuedToDownload(tag))
                    return true;
            return false;
        }
    }

    public KidSideElement GetKidsideElement() => kidSideElement;

    public KidSideElement.Kind GetKind() => kidSideElement.GetKind();

    public bool IsNewContent() =>
        KidsideCarouselFilter.GetInstance()?.IsActivityRecentlyDownloaded(ActivityID) ?? false;

    public float GetLastDeltaToCenter() => lastDeltaToCenter;

    public virtual void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        animator = GetInChildren<Animator>();
        animator?.SetBool(PressedHash, false);
        kidSideElement = entry;
        carousel = owner;
        ActivityID = entry.GetActivityId();
        resourceTag = entry.GetResourceTag();
        subResourceTags = [.. entry.GetSubResourceTags()];
        starCost = entry.GetUnlockStarCost();
        if (starsCostLabel is not null)
            starsCostLabel.Text = starCost.ToString(CultureInfo.InvariantCulture);
        ODRController.GetInstance()?.RegisterResoruceTagsForExpereincesDownload(resourceTag, subResourceTags);

        string name = experiencePortraitNameID.Length > 0 ? experiencePortraitNameID.Localized() ?? "" : "";
        if (name.Length > 0 && experienceNameLabel is not null)
            experienceNameLabel.Text = name;

        starsCostObject?.SetActive(entry.starLocked && starCost > 0);
        redDotLabel?.SetActive(IsNewContent());
        SceneObject.Name = "Card_" + ActivityID;
        GetInChildren<KidSidePrefab>()?.Initialize(entry, displayInfoBubble: false);
    }

    protected override void OnEnable() => OnReenter();

    /// <summary>Rebinds the animator and ticks as the card comes into the ring's slots.</summary>
    public void OnReenter()
    {
        animator ??= GetInChildren<Animator>();
        animator?.SetBool(PressedHash, false);
        if (carousel is { InitialSequenceDone: true })
            Audio.Post("sfx_kidside_roulette_step", SceneObject);
        onFront = false;
        // Hidden ones too: a button shown later, as play is once a download ends, must answer the card's tap.
        childButtons.Clear();
        childButtons.AddRange(GetAllInChildren<WorldSpaceButton>(includeInactive: true));
    }

    protected override void OnUpdate()
    {
        animator?.SetFloat(SpeedHash, speed);
        animator?.SetBool(InCenterHash, MathF.Abs(lastDeltaToCenter) < 0.1f);
        if (downloadButton is not null && downloadingButton is { ActiveSelf: true })
            downloadingProgress?.SetProgress(DownloadProgress());
        if (IsBeingDownloaded)
            ShowOnly(downloadingButton);
    }

    /// <summary>The mean progress of the entry's main pack and of each of its other packs.</summary>
    protected virtual float DownloadProgress()
    {
        if (ODRController.GetInstance() is not { } packs)
            return 0f;

        float sum = packs.GetDownloadProgress(resourceTag);
        foreach (var tag in subResourceTags)
            sum += packs.GetDownloadProgress(tag);
        return sum / (1 + subResourceTags.Length);
    }

    static KidsideCarouselElement() => RemoteGameDesign.ProcessStaticParams(typeof(KidsideCarouselElement));

    /// <summary>
    /// Away from the front the card stands square in its slot; in front it eases round to face the tilt target, so that
    /// tipping the device makes it lean as a card held in the hand would.
    /// </summary>
    protected override void OnLateUpdate()
    {
        speed = 0f;
        if (rotByGyroTransform is null)
            return;

        if (!onFront || carousel?.GyroTarget is not { } target)
        {
            rotByGyroTransform.LocalRotation = Quaternion.Identity;
            return;
        }

        var look = Quaternion.Looking(target.Position - rotByGyroTransform.Position);
        var parent = rotByGyroTransform.Parent?.Rotation ?? Quaternion.Identity;
        var wanted = Quaternion.Inverse(parent) * look;
        rotByGyroTransform.LocalRotation = Quaternion.Slerp(
            rotByGyroTransform.LocalRotation,
            wanted,
            Math.Clamp(Time.Delta * gyroRotLerpSpeed, 0f, 1f)
        );
    }

    /// <summary>How the card's leaning part is turned, for what stands on the card and leans with it.</summary>
    public Quaternion GetGyroRotation() => rotByGyroTransform?.Rotation ?? Transform.Rotation;

    /// <summary>After the ring has placed the card: how fast it moves toward or away from the front.</summary>
    public void SetTransformInCarousel(float distanceToCenter)
    {
        float now = Time.Now;
        speed =
            lastSetTransfTime < 0f
                ? 0f
                : CarouselRing.Rate(distanceToCenter - lastDeltaToCenter, now - lastSetTransfTime, speed);
        lastDeltaToCenter = distanceToCenter;
        lastSetTransfTime = now;
        animator?.SetFloat(SpeedHash, speed);
    }

    public virtual void OnFront()
    {
        animator?.SetTrigger(ShowExperienceHash);
        if (onFront)
            return;

        if (carousel is not null)
            Audio.Post("sfx_kidside_roulette_thumbnail_deploy", SceneObject);
        onFront = true;
    }

    public virtual void OnBack()
    {
        animator?.ResetTrigger(ShowExperienceHash);
        animator?.SetTrigger(ShowOffHash);
        Audio.Post("sfx_kidside_roulette_thumbnail_close", SceneObject);
        onFront = false;
    }

    public void SkipTransitions()
    {
        animator?.SetTrigger(SkipAllHash);
        animator?.Step(0f);
    }

    public void OnPress()
    {
        foreach (var button in childButtons)
            button.OnPress(triggerSFX: false);
        animator?.SetBool(PressedHash, true);
        Audio.Post("sfx_kidside_roulette_thumbnail_press", SceneObject);
    }

    public void OnRelease()
    {
        foreach (var button in childButtons)
            button.OnRelease(triggerSFX: false);
        animator?.SetBool(PressedHash, false);
        Audio.Post("sfx_kidside_roulette_thumbnail_release", SceneObject);
    }

    /// <summary>A tap on the front card presses every button it shows, each with a spark.</summary>
    public virtual void OnClick()
    {
        foreach (var button in childButtons)
        {
            if (!button.IsRunning || !button.IsInteractable)
                continue;

            button.OnClick();
            if (touchSpark is not null)
                touchSpark.Spawn(button.Transform.Position, null);
        }
    }

    /// <summary>Shows or hides what names the card: its title, its price tag and its new-content dot.</summary>
    public void SetCarouselElementActiveState(bool active)
    {
        if (experienceNameLabel is not null)
            experienceNameLabel.SceneObject.SetActive(active);
        starsCostObject?.SetActive(active && kidSideElement.starLocked && starCost > 0);
        redDotLabel?.SetActive(active && IsNewContent());
    }

    protected void ShowOnly(SceneObject? shown)
    {
        downloadButton?.SetActive(shown == downloadButton);
        downloadingButton?.SetActive(shown == downloadingButton);
        playButton?.SetActive(shown == playButton);
    }

    public void SetExperienceEnabled() => ShowOnly(playButton);

    public void SetExperienceToActiveDownload() => ShowOnly(downloadingButton);

    public void SetExperienceToDownloadPending() => ShowOnly(downloadButton);

    /// <summary>The play button's call.</summary>
    public void GoToExperience() => MaybeGoToExperience();

    /// <summary>The download button's call, which each kind of card answers in its own way.</summary>
    public virtual void OnDownloadButton() { }

    /// <summary>The child asked for this entry's packs, so their arrival is announced even if they were on their way.</summary>
    protected void NoteDownloadAsked()
    {
        if (TopScreenNotificationManager.GetInstance() is { } banners && !banners.askedToDownload.Contains(ActivityID))
            banners.askedToDownload.Add(ActivityID);
    }

    /// <summary>The star gate: answers whether the launch may go on now; a paid gate runs again and passes.</summary>
    public virtual bool MaybeGoToExperience()
    {
        HapticFeedback.ImpactLight();
        if (!kidSideElement.starLocked || watchedRewardAd || starsPaid)
            return true;

        if (StoreFlowUtility.HasEnoughCurrency(StarManager.Currency, starCost))
        {
            StarManager.SpendStarCountForCustomAction(
                starCost,
                kidSideElement.GetActivityName(),
                paid =>
                {
                    if (!paid || !this.IsAlive)
                        return;
                    starsPaid = true;
                    MaybeGoToExperience();
                }
            );
            return false;
        }

        AdsManager.GetInstance()?.OfferRewardForAction(OnRewardAd, kidSideElement.GetActivityName(), starCost);
        return false;
    }

    private void OnRewardAd(bool watched)
    {
        if (!watched || !this.IsAlive)
            return;

        watchedRewardAd = true;
        MaybeGoToExperience();
    }

    public virtual void MaybeParentalGateAndLoadContentScene()
    {
        if (kidSideElement.IsParentalGated() && UIWidgetManager.GetInstance() is { } dialogs)
            dialogs.ShowDadPrompt(LoadContentScene, closeImmediately: false);
        else
            LoadContentScene();
    }

    /// <summary>The card becomes the one the ring comes back to.</summary>
    public virtual void LoadContentScene()
    {
        KidsideCarousel.SetLastSelected(ActivityID);
        KidsideCarousel.SetLastPlayed(ActivityID);
    }

    public virtual bool IsExperienceReady() => true;

    public void Show() => OnFront();

    public void Unshow() => OnBack();

    public void ResetAdState() => watchedRewardAd = false;
}
