using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.Experiences.Catalogue;
using Tillwick.FaceCam.Panel;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Notifications;

/// <summary>
/// Announces content that has finished downloading with a banner at the top of the home, once per content, and holds
/// the announcements back while the home is not showing its ring, to give them when it is again.
/// </summary>
public sealed class TopScreenNotificationManager : Singleton<TopScreenNotificationManager>
{
    public const int SAVE_VERSION = 0;
    public const string SAVE_KEY = "KIDSIDE_NOTIFICATIONS";

    /// <summary>How long the banner's button takes to turn the ring to the content.</summary>
    public const float GoToDuration = 1.3f;

    private const float CarouselPollSeconds = 1f;
    private const int ResumeFrames = 4;

    private readonly Queue<TopScreenNotification> notificationStacks = new();

    [Authored]
    private float notificationLifetime = 3f;

    [Authored]
    private float betweenNotificationDelay = 0.5f;

    [Authored]
    private string l10n_exp_title_download_key = "INAPP_NOTIFSYS_EXP_TITLE1";

    [Authored]
    private string l10n_exp_description_download_key = "INAPP_NOTIFSYS_EXP_DESCRIPTION1";

    [Authored]
    private string l10n_exp_button_key = "INAPP_NOTIFSYS_EXP_BUTTON1";

    [Authored]
    private string l10n_video_title_download_key = "INAPP_NOTIFSYS_VIDEO_TITLE1";

    [Authored]
    private string l10n_video_description_download_key = "INAPP_NOTIFSYS_VIDEO_DESCRIPTION1";

    [Authored]
    private string l10n_video_button_key = "INAPP_NOTIFSYS_VIDEO_BUTTON1";

    [Authored]
    private string l10n_book_title_download_key = "INAPP_NOTIFSYS_BOOK_TITLE1";

    [Authored]
    private string l10n_book_description_download_key = "INAPP_NOTIFSYS_BOOK_DESCRIPTION1";

    [Authored]
    private string l10n_book_button_key = "INAPP_NOTIFSYS_BOOK_BUTTON1";

    private TopScreenNotificationUIElement? _notificationUIElement;
    private Memento? _memento;
    private Routine? waitCarouselRoutine;
    private ODRController? packs;

    /// <summary>Raised with the activity id of every entry announced.</summary>
    public event Action<string>? OnNewContentDownloaded;

    /// <summary>The activities whose download the child started from the ring, this run.</summary>
    public List<string> askedToDownload { get; } = [];

    public bool paused { get; private set; } = true;

    public float NotificationLifetime => notificationLifetime;

    /// <summary>The announcements waiting behind the banner on show.</summary>
    public int QueuedCount => notificationStacks.Count;

    /// <summary>The one whose banner was shown last.</summary>
    public TopScreenNotification? LastShown { get; private set; }

    public Memento memento => _memento ??= LoadMemento();

    /// <summary>The banner of the loaded scenes; found afresh after a scene change, and its close moves the queue on.</summary>
    public TopScreenNotificationUIElement? notificationUIElement
    {
        get
        {
            if (_notificationUIElement.IsAlive)
                return _notificationUIElement;
            _notificationUIElement = Stage.Find<TopScreenNotificationUIElement>();
            if (_notificationUIElement is { } found)
            {
                found.OnNotificationClose.Clear();
                found.OnNotificationClose.Add(RemoveNotificationFromStack);
                found.OnNotificationClose.Add(ShowNextNotification);
            }
            return _notificationUIElement;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }

    protected override void OnEnable() => EventDispatcher.OnStartLoadingScene += OnStartLoadingScene;

    protected override void OnDisable()
    {
        if (ODRController.GetInstance() is not null)
            EventDispatcher.OnStartLoadingScene -= OnStartLoadingScene;
    }

    protected override void OnStart()
    {
        packs = ODRController.GetInstance();
        if (packs is not null)
            packs.OnExperienceReady += OnExperienceReady;
        _ = memento;
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
        {
            Pause();
            if (packs.IsAlive)
                packs!.OnExperienceReady -= OnExperienceReady;
            EventDispatcher.OnStartLoadingScene -= OnStartLoadingScene;
        }
        base.OnDestroy();
    }

    private static Memento LoadMemento() =>
        Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>Keeps the waiting announcements' packs for later, empties the queue and holds new ones back.</summary>
    public void Pause()
    {
        foreach (var waiting in notificationStacks)
            if (!memento.notifications.Contains(waiting.tag))
                memento.notifications.Add(waiting.tag);
        notificationStacks.Clear();
        paused = true;
    }

    public void Resume() => StartRoutine(ResumeRoutine());

    public void OnStartLoadingScene(ScenesManager.Scenes scene)
    {
        if (scene != ScenesManager.Scenes.HOME)
            Pause();
    }

    /// <summary>Queues an announcement, unless one of the same title waits; the first of a queue shows at once.</summary>
    public void PushNotification(TopScreenNotification newNotif)
    {
        foreach (var waiting in notificationStacks)
            if (waiting.title == newNotif.title)
                return;

        notificationStacks.Enqueue(newNotif);
        if (notificationStacks.Count == 1 && !paused)
            ShowNextNotification();
    }

    /// <summary>Shows the head of the queue unless its content was announced before, and takes it off the queue.</summary>
    public void ShowNextNotification()
    {
        if (!notificationStacks.TryPeek(out var head))
            return;

        if (!memento.shownNotifications.Contains(head.id) && notificationUIElement is { } banner)
        {
            banner.Setup(head);
            banner.Show(permanent: false, notificationLifetime, betweenNotificationDelay);
            memento.shownNotifications.Add(head.id);
            LastShown = head;
        }
        notificationStacks.Dequeue();
    }

    public void RemoveNotificationFromStack() => notificationStacks.TryDequeue(out _);

    /// <summary>Closes whatever the home has open and turns the ring to the element, choosing a tab that holds it.</summary>
    public void GoToElement(KidsideCarouselElement carouselElement)
    {
        if (HomeAvatarCameraPanel.GetInstance() is { } panel)
        {
            if (panel.IsPreviewing)
                panel.SaveCapture();
            else if (panel.IsPreviewingRecording)
                panel.SaveRecording();
        }
        waitCarouselRoutine?.Stop();
        waitCarouselRoutine = StartRoutine(GoToElementRoutine(carouselElement));
    }

    private IEnumerator<Wait> GoToElementRoutine(KidsideCarouselElement element)
    {
        while (true)
        {
            if (KidSideController.GetInstance() is not { } controller || !element.IsAlive)
                yield break;

            // In the ring already, closing would only leave it and come back.
            if (!controller.IsInCarouselState)
                controller.CloseClickHandler();
            if (controller.IsInCarouselState)
                break;
            yield return Wait.RealSeconds(CarouselPollSeconds);
        }

        if (
            KidsideCarouselFilter.GetInstance() is { } filter
            && !filter.IsCarouselElementActiveOnCurrentFilter(element)
        )
        {
            var tabs = filter.GetFilterIndexByExperienceKind(element.ActivityID);
            if (tabs.Count == 0)
                yield break;
            filter.SetToggleOn(tabs[0]);
            yield return Wait.Seconds(2f * Time.Delta);
        }
        if (element.IsAlive && KidSideController.GetInstance() is { } home)
            home.kidsideCarousel.GoToElement(element, GoToDuration);
    }

    private IEnumerator<Wait> ResumeRoutine()
    {
        for (int frame = 0; frame < ResumeFrames; frame++)
            yield return Wait.EndOfFrame;

        paused = false;
        if (memento.notifications.Count == 0)
            yield break;

        var stored = memento.notifications.ToArray();
        memento.notifications.Clear();
        foreach (string tag in stored)
            if (packs.IsAlive && packs!.IsExperienceResourceTag(tag))
                OnExperienceReady(tag);
    }

    /// <summary>Announces the entries of a pack that has become ready, or keeps the pack for later while paused.</summary>
    public void OnExperienceReady(string resourceTag)
    {
        if (paused)
        {
            if (!memento.notifications.Contains(resourceTag))
                memento.notifications.Add(resourceTag);
            return;
        }

        if (KidSideController.GetInstance() is not { } controller)
            return;

        bool background = packs.IsAlive && packs!.IsShadowDownload(resourceTag);
        var entries = controller.GetKidSideElementByTag(resourceTag);
        foreach (var entry in controller.GetKidSideElementBySubTag(resourceTag))
            if (!entries.Contains(entry))
                entries.Add(entry);

        foreach (var entry in entries)
        {
            if (controller.kidsideCarousel.GetCarouselElement(entry.GetActivityId()) is not { } card)
                continue;
            if (!askedToDownload.Contains(card.ActivityID) && card.IsExperienceReady() && !background)
                continue;

            // A card without a name key is remembered by its activity, so that two such are not taken for one.
            string nameKey = card.experiencePortraitNameID;
            string id = nameKey.Length > 0 ? nameKey : card.ActivityID;
            if (memento.shownNotifications.Contains(id))
                return;

            OnNewContentDownloaded?.Invoke(card.ActivityID);
            Announce(card, entry.GetKind(), resourceTag, id, nameKey.Length > 0 ? nameKey.Localized() ?? "" : "");
        }
    }

    private void Announce(KidsideCarouselElement card, KidSideElement.Kind kind, string tag, string id, string name)
    {
        var (titleKey, descriptionKey, buttonKey) = kind switch
        {
            KidSideElement.Kind.VIDEO => (
                l10n_video_title_download_key,
                l10n_video_description_download_key,
                l10n_video_button_key
            ),
            KidSideElement.Kind.EXPERIENCE => (
                l10n_exp_title_download_key,
                l10n_exp_description_download_key,
                l10n_exp_button_key
            ),
            KidSideElement.Kind.BOOK => (
                l10n_book_title_download_key,
                l10n_book_description_download_key,
                l10n_book_button_key
            ),
            _ => ("", "", ""),
        };
        PushNotification(
            new TopScreenNotification(
                Format(titleKey, name),
                Format(descriptionKey, name),
                buttonKey.Length > 0 ? buttonKey.Localized() ?? "" : "",
                tag,
                id,
                () => GoToElement(card)
            )
        );
    }

    private static string Format(string key, string name) =>
        key.Length > 0 ? string.Format(CultureInfo.InvariantCulture, key.Localized() ?? key, name) : "";

    /// <summary>What the banners remember across restarts.</summary>
    public sealed class Memento
    {
        /// <summary>Packs that became ready while the banners were held back, to be announced later.</summary>
        public List<string> notifications = [];

        /// <summary>The content already announced, by name key; none is announced twice.</summary>
        public List<string> shownNotifications = [];
    }
}
