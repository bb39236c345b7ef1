using MardoviUtils;
using Tillwick.KidHome.Popups;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.KidHome.News;

/// <summary>
/// Shows the news screen among the home's first pop-ups once a run, and whenever the news button asks; it counts the
/// showings for each app version.
/// </summary>
public sealed class NewsSystem : Singleton<NewsSystem>, IHomeStartupPopupProvider
{
    public const int SHOW_NEWS_AFTER_SESSIONS = 0;
    public const string MEMENTO_KEY = "NEWSSYSTEM";
    public const int MEMENTO_VERSION = 1;

    /// <summary>The app version the counters belong to; a new one starts them again.</summary>
    public const string APP_VERSION = "1.0.7";

    private const int Order = 100;

    private static bool alreadyShown;
    private static Memento? loadedMemento;
    private static SceneObject? newsScreenInstance;

    [Authored]
    private ObjectTemplate newsScreen = null!;

    /// <summary>The news screen on show, or null.</summary>
    public static SceneObject? NewsScreen => newsScreenInstance.OrNull;

    public static bool AlreadyShown => alreadyShown;

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            HomeStartupPopupQueueManager.RegisterProvider(this);
    }

    protected override void OnStart() => _ = GetMemento();

    protected override void OnDestroy()
    {
        if (IsInstance)
            HomeStartupPopupQueueManager.UnregisterProvider(this);
        base.OnDestroy();
    }

    /// <summary>The stored counters, loaded once a run; those of another app version start again at 0.</summary>
    public static Memento GetMemento()
    {
        if (loadedMemento is null)
        {
            var storage = Services.GetInstance().GetPersistentStorage();
            loadedMemento = storage.LoadOrCreate<Memento>(MEMENTO_KEY, MEMENTO_VERSION);
        }
        if (loadedMemento.appVersion != APP_VERSION)
            (loadedMemento.kidsidShows, loadedMemento.dadsidShows, loadedMemento.appVersion) = (0, 0, APP_VERSION);
        return loadedMemento;
    }

    /// <summary>Shows the screen now, whatever the counters say; the news button's call.</summary>
    public static void ForceShowNewsScreen() => ShowScreen(force: true);

    /// <summary>Shows the screen the first time it is asked for in a run.</summary>
    public static void ShowNewsScreenIfRequired()
    {
        if (!alreadyShown)
            ShowScreen(force: false);
    }

    private static void ShowScreen(bool force)
    {
        var memento = GetMemento();
        if (
            (memento.kidsidShows >= SHOW_NEWS_AFTER_SESSIONS || force)
            && GetInstance() is { } news
            && UIWidgetManager.GetInstance() is { } widgets
        )
            newsScreenInstance = widgets.ShowLandscapeNewsScreen(news.newsScreen);
        alreadyShown = true;
        memento.kidsidShows++;
    }

    public int GetOrder() => Order;

    public float GetDelay() => 0f;

    public void ShowPopup() => ShowNewsScreenIfRequired();

    public bool GetIsDone() => !newsScreenInstance.IsAlive;

    /// <summary>How often the news was asked for since the app version last changed.</summary>
    public sealed class Memento
    {
        public int kidsidShows;

        /// <summary>Started again with the other; nothing counts it.</summary>
        public int dadsidShows;

        public string appVersion = "";
    }
}
