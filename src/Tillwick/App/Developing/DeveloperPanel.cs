/*
 * Fills a panel with test buttons and shows results in one status line. OnStart runs the four Add
 * methods, which hand captions and actions to Offer; many of the actions end in Report, which adds
 * the current balances. The HUD is registered as an analytics driver for as long as the panel
 * lives. Results that come later, such as a dialog's answer, reach the line through callbacks.
 */
using MardoviUtils;
using Tillwick.App.Bundles;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.Developing;

/// <summary>Buttons for the services that no game screen reaches, and a line that shows what they did.</summary>
public sealed class DeveloperPanel : Component
{
    private const string BoostSku = "sunny_boost";
    private const string Source = "developer";

    [Authored]
    private Button m_Button;

    [Authored]
    private Transform m_Buttons;

    [Authored]
    private IText m_Status;

    [Authored]
    private DebugHUD m_Hud;

    [Authored]
    private GameDesignOverlay m_Overlay;

    /// <summary>
    /// Looked up at each use and not kept, so an action written as a lambda reaches the instance
    /// that is current when the button is pressed.
    /// </summary>
    private static Services Locator => Services.GetInstance();

    private static IStore Shop => Locator.GetStore();

    private static UIWidgetManager Dialogs => UIWidgetManager.GetInstance()!;

    protected override void OnWake() => Locator.RegisterAnalyticsDriver(m_Hud);

    /// <summary>
    /// Undoes OnWake, so that the services do not keep the HUD of a panel that is gone.
    /// </summary>
    protected override void OnDestroy() => Locator.UnregisterAnalyticsDriver(m_Hud);

    protected override void OnStart()
    {
        AddStoreButtons();
        AddServiceButtons();
        AddDialogButtons();
        AddSceneButtons();
        Report("Ready");
    }

    private void AddStoreButtons()
    {
        Offer("Gift 50 gems", () => Report($"Gift: {Shop.GiftVC(Store.Gems, 50, Source)}"));
        Offer("Gift 1 gem", () => Report($"Gift: {Shop.GiftVC(Store.Gems, 1, Source)}"));
        Offer("Buy a boost", () => Buy(BoostSku));
        Offer("Buy stars", () => Buy("star_pouch"));
        Offer("Buy stickers", () => Buy("sticker_pack"));
        Offer("Request an ad", () => Report($"Ad: {Locator.GetAdNetwork().RequestAd("free_gems").WillShow()}"));
        // Without an AdsManager the press does nothing and the status line stays as it was.
        Offer(
            "Offer a video",
            () => AdsManager.GetInstance()?.OfferRewardOnly(earned => Report($"Video: {earned}"), Source)
        );
    }

    private void AddServiceButtons()
    {
        Offer("Tunables", () => m_Overlay.Open());
        // A method group binds its target here, so this button keeps the Services object found
        // while the panel was built, unlike the lambdas, which look it up on the press.
        Offer("Restart game", Locator.RestartGame);
        Offer("Check build", Locator.CheckBuildNumber);
        Offer("Seed code", ShowSeedCode);
        // The driver is made on the press, so at the start the panel itself adds no driver but the
        // HUD.
        Offer(
            "Own analytics",
            () =>
                Locator.RegisterAnalyticsDriver(
                    new AnalyticsMardovi(
                        Locator.GetGameServices(),
                        Locator.GetPersistentStorage(),
                        Locator.GetGameMetrics()
                    )
                )
        );
        Offer("Send an event", () => Locator.GetAnalytics().SendEvent(Source));
        Offer("Share a picture", () => Locator.ShareScreenshot(() => Report("Shared")));
        Offer("Sign in", Locator.GetGameServices().SignIn);
        // Starts one download for each name in absentPacks; the ODRController must exist by the
        // time of the press.
        Offer(
            "Fetch packs",
            () => Array.ForEach(DeveloperSettings.Current.absentPacks, ODRController.GetInstance()!.DownloadResources)
        );
        // Only queues the load: the outcome goes to the bundle manager's log and not to the status
        // line. Once the bundle is loaded, a further press adds a user to its count.
        Offer("Fetch a bundle", () => AssetBundleManager.LoadAssetBundleInternal("sample"));
        Offer("Next language", NextLanguage);
    }

    private void AddDialogButtons()
    {
        Offer(
            "Confirm dialog",
            () =>
                Dialogs.ShowConfirmDialogue(
                    yes => Report($"Answer: {yes}"),
                    new ConfirmDialogue.TextGroup("LEAVE_TXT", "DO_YOU_WANNA_LEAVE")
                )
        );
        Offer(
            "Information",
            () => Dialogs.ShowNoInternetDialogue("NO_INTERNET_WARNING", seen => Report($"Seen: {seen}"))
        );
        Offer("Not right now", () => Dialogs.ShowCantProcessRequestDialog());
        Offer(
            "Parental gate",
            () => Dialogs.ShowDadPrompt(passed => Report($"Passed: {passed}"), closeImmediately: true)
        );
    }

    private void AddSceneButtons()
    {
        // Fetched once and shared by the buttons below, so a ScenesManager must already exist when
        // OnStart runs.
        var navigator = ScenesManager.GetInstance()!;
        Offer("Reload scene", navigator.ReloadScene);
        Offer("Toolkit gallery", () => navigator.LoadScene(ScenesManager.Scenes.TOOLKIT_GALLERY));
        Offer("Family", () => navigator.LoadScene(ScenesManager.Scenes.FAMILY_DEVELOPER));
        Offer("Dialogs test", () => navigator.LoadScene(ScenesManager.Scenes.DIALOGS_TEST));
        Offer("Face tracking test", () => navigator.LoadScene(ScenesManager.Scenes.FACE_TRACKING_TEST));
        Offer("Sprite sizes", () => navigator.LoadScene(ScenesManager.Scenes.SPRITE_SIZE_TEST));
        Offer("Book rig", () => navigator.LoadScene(ScenesManager.Scenes.BOOK_TEST));
        Offer("Low data", () => navigator.LoadScene(ScenesManager.Scenes.LOW_DATA_TEST));
        Offer("Notifications test", () => navigator.LoadScene(ScenesManager.Scenes.NOTIFICATIONS_TEST));
        Offer("Campaigns test", () => navigator.LoadScene(ScenesManager.Scenes.CAMPAIGNS_TEST));
        Offer("Video launcher", () => navigator.LoadScene(ScenesManager.Scenes.VIDEO_LAUNCH_TEST));
        // Unlike the other scene buttons, this one also names a pack as the scene's resource tag.
        Offer(
            "Title",
            () => navigator.LoadScene(ScenesManager.Scenes.QVM_MAIN_MENU, resourceTag: ProjectConfig.TitlePack)
        );
    }

    private void Offer(string caption, Action action)
    {
        var button = m_Button.Spawn(m_Buttons);
        // The caption becomes both the object's name and its visible text, so the button template
        // needs an IText among its children.
        button.Name = button.GetInChildren<IText>()!.Text = caption;
        button.Clicked.Add(action);
    }

    /// <summary>
    /// Reports the request and not its outcome; the balances shown are those at that moment, before
    /// a purchase that finishes later.
    /// </summary>
    private void Buy(string sku)
    {
        Shop.StartPurchase(sku);
        Report($"Asked for {sku}");
    }

    private void ShowSeedCode()
    {
        // The generators start with different versions and levels, and the second then takes over
        // the first one's seed code. Equal draws in the report show that the code alone is enough
        // to repeat the sequence.
        var first = new RandomGenerator(version: 1, level: 3);
        var second = new RandomGenerator(version: 0, level: 0);
        second.SetSeedCode(first.GetSeedCode());
        Report($"Seed {first.GetSeedCode()} draws {first.Range(0, 100)} and again {second.Range(0, 100)}");
    }

    private void NextLanguage()
    {
        var languages = Texts.Languages.ToList();
        // The remainder wraps the list: with three languages, index 2 leads to (2 + 1) % 3 = 0. A
        // language that is not listed has index -1 and leads to the first.
        Locator
            .GetI18NSupport()
            .SetCurrentLanguage(languages[(languages.IndexOf(LocalizationUtility.Language) + 1) % languages.Count]);
        Locator.GetI18NSupport().RelocalizeAllObjects();
        // Raised after the objects are relocalised, so listeners do not run ahead of that step.
        EventDispatcher.LanguageChanged();
        Report($"Language: {LocalizationUtility.Language}");
    }

    /// <summary>
    /// Balances and price are read anew for each report, so the line shows the state after the
    /// action. If the boost has no listing, its price is left blank and the rest still appears.
    /// </summary>
    private void Report(string news) =>
        m_Status.Text =
            $"{news}  |  {Shop.GetVCCount(Store.Gems)} gems, {Shop.GetVCCount(Store.Coins)} stars, boost costs {Shop.GetProductListing(BoostSku)?.displayPrice}";
}
