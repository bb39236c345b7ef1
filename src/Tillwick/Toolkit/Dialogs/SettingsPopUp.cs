using System.Globalization;
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>
/// The parents' settings, behind the parental gate: the app's version, its language, music and sounds, the opt-out of
/// analytics, and the maker's pages, terms and social pages.
/// </summary>
public sealed class SettingsPopUp : Component
{
    public const string AppVersion = "1.0.7";
    public const string MusicKey = "KIDSIDE_MUSIC_ON";
    public const string SoundKey = "KIDSIDE_SOUND_ON";
    private const float CloseTime = 0.25f;
    private static readonly int outAnimatorHash = Animator.Hash("out");

    [Authored]
    public string web = "";

    [Authored]
    public string privacy = "";

    [Authored]
    public string terms = "";

    [Authored]
    public string feedback = "";

    /// <summary>The social pages are texts, so that each language can link pages of its own.</summary>
    [Authored]
    public string facebook_url = "FACEBOOK_URL";

    [Authored]
    public string youtube_url = "YOUTUBE_URL";

    [Authored]
    public string tiktok_url = "TIKTOK_URL";

    [Authored]
    public string instagram_url = "INSTAGRAM_URL";

    /// <summary>Whether the web and social links ask a grown-up first, as they lead out of the app.</summary>
    [Authored]
    public bool requiresParentalGate = true;

    [Authored]
    public IText? version;

    [Authored]
    public Toggle? notificationsToggle;

    [Authored]
    public Toggle? analyticsToggle;

    [Authored]
    public Toggle? musicToggle;

    [Authored]
    public Toggle? soundToggle;

    private string VERSION_FORMAT = "VERSION_FORMAT";
    private string NOTIFICATION_APPLICATION_SETTINGS_TITLE = "NOTIFICATION_APPLICATION_SETTINGS_TITLE";
    private string NOTIFICATION_APPLICATION_SETTINGS_MESSAGE = "NOTIFICATION_APPLICATION_SETTINGS_MESSAGE";
    private string NOTIFICATION_APPLICATION_SETTINGS_CONFIRM = "NOTIFICATION_APPLICATION_SETTINGS_CONFIRM";
    private string NOTIFICATION_APPLICATION_SETTINGS_DENY = "NOTIFICATION_APPLICATION_SETTINGS_DENY";
    private DadSidePrompt? parentalGate;
    private TimerTrigger? timer;
    private bool notificationsStatus;
    private bool disableAnalyticsStatus;
    private bool changedManually;
    private bool exit;

    public bool AnalyticsOptedOut => disableAnalyticsStatus;

    public bool NotificationsOn => notificationsStatus;

    /// <summary>The gate a link opened, while it is up.</summary>
    public DadSidePrompt? ParentalGate => parentalGate.IsAlive ? parentalGate : null;

    protected override void OnWake()
    {
        timer = GetInParents<TimerTrigger>();
        VERSION_FORMAT = Words(VERSION_FORMAT);
        NOTIFICATION_APPLICATION_SETTINGS_TITLE = Words(NOTIFICATION_APPLICATION_SETTINGS_TITLE);
        NOTIFICATION_APPLICATION_SETTINGS_MESSAGE = Words(NOTIFICATION_APPLICATION_SETTINGS_MESSAGE);
        NOTIFICATION_APPLICATION_SETTINGS_CONFIRM = Words(NOTIFICATION_APPLICATION_SETTINGS_CONFIRM);
        NOTIFICATION_APPLICATION_SETTINGS_DENY = Words(NOTIFICATION_APPLICATION_SETTINGS_DENY);
        facebook_url = Words(facebook_url);
        youtube_url = Words(youtube_url);
        tiktok_url = Words(tiktok_url);
        instagram_url = Words(instagram_url);
    }

    /// <summary>
    /// A grown-up reading the settings is not idle: the inactivity count of whatever holds the pop-up waits while a
    /// finger is down or a gate from here is open, and starts again from the last touch.
    /// </summary>
    protected override void OnUpdate()
    {
        if (timer is null)
            return;
        bool idle = Tillwick.Engine.Input.Pointers.Touches.Length == 0 && !parentalGate.IsAlive;
        if (timer.Enabled != idle)
            timer.Enabled = idle;
    }

    protected override void OnStart()
    {
        var services = Services.GetInstance();
        notificationsStatus =
            services.GetNotifications().IsNotificationsEnabled() && services.GetStore().IsNotificationsEnabled();
        disableAnalyticsStatus = !services.GetAnalytics().IsTrackingEnabled;
        notificationsToggle?.SetSilently(notificationsStatus);
        analyticsToggle?.SetSilently(disableAnalyticsStatus);
        services.GetStore().EnableNotifications(notificationsStatus);
        ApplyAnalytics();
        notificationsToggle?.Changed.Add(OnNotificationsToggleChanged);
        analyticsToggle?.Changed.Add(OnAnalyticsToggleChanged);
        PlatformServices.OnApplicationResume += OnApplicationResume;

        musicToggle?.SetSilently(IsOn(MusicKey));
        soundToggle?.SetSilently(IsOn(SoundKey));
        musicToggle?.Changed.Add(OnMusicToggleChanged);
        soundToggle?.Changed.Add(OnSoundToggleChanged);

        if (version is not null)
            version.Text = string.Format(CultureInfo.InvariantCulture, VERSION_FORMAT, AppVersion);
        services.GetAnalytics().EnterScreen("Home", "Settings");
    }

    protected override void OnDestroy()
    {
        if (parentalGate.IsAlive)
            parentalGate!.SceneObject.Destroy();
        PlatformServices.OnApplicationResume -= OnApplicationResume;
        notificationsToggle?.Changed.Remove(OnNotificationsToggleChanged);
        analyticsToggle?.Changed.Remove(OnAnalyticsToggleChanged);
        musicToggle?.Changed.Remove(OnMusicToggleChanged);
        soundToggle?.Changed.Remove(OnSoundToggleChanged);
    }

    public void OnNotificationsToggleChanged(bool enabled) => ChangeNotificationsEnabled(enabled);

    public void ToggleNotificationsEnabled() => ChangeNotificationsEnabled(!notificationsStatus);

    /// <summary>
    /// The notifications switch. When the system forbids the app's notifications, switching them on sends the grown-up
    /// to the system's settings, and the answer comes back as the app resumes.
    /// </summary>
    public void ChangeNotificationsEnabled(bool enabled)
    {
        if (changedManually)
            return;
        changedManually = true;

        var services = Services.GetInstance();
        if (!notificationsStatus && !services.GetNotifications().IsNotificationsEnabled())
        {
            services
                .GetNotifications()
                .OpenApplicationSettings(
                    NOTIFICATION_APPLICATION_SETTINGS_TITLE,
                    NOTIFICATION_APPLICATION_SETTINGS_MESSAGE,
                    NOTIFICATION_APPLICATION_SETTINGS_CONFIRM,
                    NOTIFICATION_APPLICATION_SETTINGS_DENY
                );
            return;
        }

        notificationsStatus = enabled;
        notificationsToggle?.SetSilently(enabled);
        services.GetStore().EnableNotifications(enabled);
        changedManually = false;
    }

    /// <summary>
    /// Back from the system's settings: the switch shows what the system now allows. The pending change ends here, or
    /// both switches would stay deaf to every later press.
    /// </summary>
    public void OnApplicationResume()
    {
        var services = Services.GetInstance();
        bool allowed = services.GetNotifications().IsNotificationsEnabled();
        if (allowed && !changedManually)
            return;

        notificationsStatus = allowed;
        notificationsToggle?.SetSilently(allowed);
        services.GetStore().EnableNotifications(allowed);
        changedManually = false;
    }

    private static string Words(string key) => key.Localized() ?? key;

    /// <summary>The opt-out switch: on means nothing is tracked.</summary>
    public void OnAnalyticsToggleChanged(bool value) => ChangeAnalyticsEnabled(value);

    public void ChangeAnalyticsEnabled(bool value)
    {
        if (changedManually)
            return;
        changedManually = true;
        disableAnalyticsStatus = value;
        ApplyAnalytics();
    }

    private void ApplyAnalytics()
    {
        var analytics = Services.GetInstance().GetAnalytics();
        if (disableAnalyticsStatus)
            analytics.DisableTracking();
        else
            analytics.EnableTracking();
        changedManually = false;
    }

    public void OnMusicToggleChanged(bool on) => SetSound(MusicKey, on);

    public void OnSoundToggleChanged(bool on) => SetSound(SoundKey, on);

    private static void SetSound(string key, bool on)
    {
        Services.GetInstance().GetGameSettings().SetBool(key, on);
        ApplySoundSettings();
    }

    private static bool IsOn(string key) => Services.GetInstance().GetGameSettings().GetBool(key, true);

    /// <summary>Puts the music and the sounds at the level the parents chose.</summary>
    public static void ApplySoundSettings()
    {
        Audio.SetParameter(Audio.MusicVolumeParameter, IsOn(MusicKey) ? 1f : 0f);
        Audio.SetParameter(Audio.EffectsVolumeParameter, IsOn(SoundKey) ? 1f : 0f);
    }

    /// <summary>Opens the choice of the language the texts are shown in.</summary>
    public void PressLanguage() => UIWidgetManager.GetInstance()?.ShowLanguageSettingsPopUp();

    /// <summary>Asks which kind of member to add, a grown-up or a child, and goes on to make them.</summary>
    public void PressFamily() => UIWidgetManager.GetInstance()?.ShowAvatarSelectPopUp(fromCarousel: false);

    public void PressWebsite() => HttpCall.OpenInBrowser(web);

    public void PressPrivacyPolicy() => HttpCall.OpenInBrowser(privacy);

    public void PressTermsAndConditions() => HttpCall.OpenInBrowser(terms);

    public void PressFeedback() => HttpCall.OpenInBrowser(feedback);

    public void PressFacebook() => HttpCall.OpenInBrowser(facebook_url);

    public void PressTikTok() => HttpCall.OpenInBrowser(tiktok_url);

    public void PressYouTube() => HttpCall.OpenInBrowser(youtube_url);

    public void PressInstagram() => HttpCall.OpenInBrowser(instagram_url);

    public void PressWebsiteWithGate() => WithGate(PressWebsite);

    public void PressFacebookWithGate() => WithGate(PressFacebook);

    public void PressTikTokWithGate() => WithGate(PressTikTok);

    public void PressYouTubeWithGate() => WithGate(PressYouTube);

    public void PressInstagramWithGate() => WithGate(PressInstagram);

    /// <summary>A link out of the app opens only once a grown-up has passed the gate, when the pop-up asks for it.</summary>
    private void WithGate(Action open)
    {
        if (!requiresParentalGate)
        {
            open();
            return;
        }
        if (parentalGate.IsAlive || UIWidgetManager.GetInstance() is not { } dialogs)
            return;
        parentalGate = dialogs.ShowDadPrompt(open, closeImmediately: true);
    }

    /// <summary>The close button and the back key.</summary>
    public void Exit()
    {
        if (exit)
            return;
        exit = true;
        Get<Animator>()?.SetTrigger(outAnimatorHash);
        Audio.Post("sfx_ui_popup_close", SceneObject);
        SceneObject.Destroy(CloseTime);
    }

    public void DestroyPrompt() => SceneObject.Destroy();
}
