/*
 * Lists the entries of one category and shows the details of the selected one. SetCollectionToShow
 * stores the data, and the list is built at once if the screen has started, or else by OnStart.
 * Building fills pooled entries and selects the first, whose OnSelected event leads to
 * OnEntrySelected, which updates the details, portrait and scroll position.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.Scrolling;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>One category of the encyclopedia: a list of entries, and the details of the selected one.</summary>
public sealed class FarmingWikiScreen : FarmingSelectingScreen, ICancelHandler
{
    [Authored]
    private Label m_screenTitleText;

    [Authored]
    private Dictionary<FarmingMenuScreenType, TextKey> m_screenTypeLocalizationKeyPairs = [];

    [Authored]
    private Button m_CloseButton;

    [Authored]
    private Button m_GoBackButton;

    [Authored]
    private FarmingScreenWidgetGroupController? m_DetailsWidgetGroup;

    /// <summary>Stands in for the card of a boss, which has none.</summary>
    [Authored]
    private Image m_Portrait;

    [Authored]
    private ObjectTemplate m_DiscoveryEffectPrefab;

    [Authored]
    private FarmingWikiEntry m_WikiEntryPrefab;

    [Authored]
    private Transform m_WikiEntryContainer;

    /// <summary>
    /// Entry i shows element i of the current data; spare entries at the end stay in the pool,
    /// inactive.
    /// </summary>
    private readonly List<FarmingWikiEntry> wikiEntryUIComponentPool = [];
    private IWikiEntry[] currentWikiDataEntries = [];

    public bool IsInitialized { get; private set; }

    // The entries play the sound themselves.
    protected override bool SoundsOnNavigation => false;

    public void SetTitleLocalizationKeyFromScreenType(FarmingMenuScreenType type)
    {
        // A type without a key leaves the title as it is.
        if (m_screenTypeLocalizationKeyPairs.TryGetValue(type, out var key))
            SetTitleLocalizationKey(key);
    }

    public void SetTitleLocalizationKey(string key) => m_screenTitleText.Text = key.Localized();

    public void SetCollectionToShow(IEnumerable<IWikiEntry> entries)
    {
        // Copied into an array, so a lazy sequence is evaluated once and the data can be read by
        // index.
        currentWikiDataEntries = [.. entries];
        if (IsInitialized)
            InitializeWikiEntries();
    }

    public void OnCancel(UIEvent e) => GoBack();

    protected override void OnStart()
    {
        SFXEventUIClose = UISounds.Cancel;
        // From here on, SetCollectionToShow rebuilds the list itself; whatever it stored earlier
        // is built at the end of this method.
        IsInitialized = true;
        Pause();
        m_CloseButton.Clicked.Add(Close);
        m_GoBackButton.Clicked.Add(GoBack);
        InitializeWikiEntries();
    }

    private void GoBack() => this.TransitionToScreen(FarmingMenuScreenType.PreviousScreen);

    private void InitializeWikiEntries()
    {
        while (wikiEntryUIComponentPool.Count < currentWikiDataEntries.Length)
        {
            var entry = m_WikiEntryPrefab.Spawn(m_WikiEntryContainer);
            // Subscribed only on spawning; doing it on each refill would make one selection run
            // the handler several times.
            entry.OnSelected += OnEntrySelected;
            wikiEntryUIComponentPool.Add(entry);
        }

        foreach (var (index, entry) in wikiEntryUIComponentPool.Index())
        {
            // Gives null beyond the end of the data: with 8 pooled entries and 5 to show, entries
            // 5 to 7 are switched off.
            var data = currentWikiDataEntries.ElementAtOrDefault(index);
            entry.SceneObject.SetActive(data is not null);
            if (data is not null)
                entry.Setup(data.Name, data, WikiCatalogue.StageOf(data.Name));
        }

        // An empty list still needs a selection that hears the cancel key.
        (currentWikiDataEntries.Length > 0 ? wikiEntryUIComponentPool[0] : (Selectable)m_GoBackButton).Select();
    }

    private void OnEntrySelected(FarmingWikiEntry entry)
    {
        // Selecting a recent entry counts as having seen it. It leaves the recent discoveries and
        // becomes DISCOVERED, so the sound and effect don't play again on the next selection.
        if (entry.DiscoveryStage == DiscoveryStages.RECENT)
        {
            FarmingWikiManager.RemoveRecentDiscoveredFromMemento(entry.ItemID);
            entry.DiscoveryStage = DiscoveryStages.DISCOVERED;
            PostSound("sfx_qvm_new_encyclopedia_entry");
            m_DiscoveryEffectPrefab.Spawn(entry.Transform);
        }

        // Present because Setup adds it to each entry before the entry is shown.
        var data = entry.Require<FarmingListItemWikiData>();
        m_DetailsWidgetGroup?.SetNewDataToWidgets(data, false);
        // An undiscovered boss gets no portrait, since the picture would give it away.
        m_Portrait.Enabled = data.HasBossData && entry.DiscoveryStage != DiscoveryStages.UNDISCOVERED;
        data.BossData?.WikiIcon?.SetSprite(m_Portrait);
        // Snapping is for keys and stick; under a pointer, it would move the list away from the
        // spot being pointed at.
        if (EventSystem.Current is { IsPointerInUse: false })
            entry.GetInParents<ScrollRectTweener>()?.SnapTo(entry.UIRect);
    }
}
