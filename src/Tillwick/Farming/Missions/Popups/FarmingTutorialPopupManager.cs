/*
 * Turns game events into requests for pop-ups and decides which may appear. OnStart loads the
 * record of those already shown and, unless it is complete, subscribes handlers that end in
 * ShowPopup. ShowPopup weighs the record, the open pop-up, the cooldown and any cutscene before it
 * creates a screen. A type enters the record in NotifyClosed, not when its screen is created, so a
 * pop-up that ends without that call can be shown again.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Damage;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.Popups;

/// <summary>Shows each explaining pop-up once in a slot, one at a time and not too often.</summary>
public sealed class FarmingTutorialPopupManager : Singleton<FarmingTutorialPopupManager>
{
    /// <summary>
    /// Seconds from the showing of one pop-up to the next, not from its closing.
    /// </summary>
    [GameDesignParam]
    public static float TUTO_POPUP_COOLDOWN = 20f;

    /// <summary>
    /// Parts of crop names, matched without regard to case; the first match decides.
    /// </summary>
    private static readonly (string Crop, TutoPopupType Type)[] CropPopups =
    [
        ("corn", TutoPopupType.COMBO_CORN),
        ("carrot", TutoPopupType.COMBO_CARROT),
        ("eggplant", TutoPopupType.COMBO_EGGPLANT),
        ("potato", TutoPopupType.COMBO_POTATO),
        ("radish", TutoPopupType.COMBO_RADISH),
        ("tomato", TutoPopupType.COMBO_TOMATO),
    ];

    private FarmingScreenBase? m_Popup;
    /// <summary>
    /// So low that the first request passes the cooldown at whatever time it comes.
    /// </summary>
    private float m_LastPopupShowTime = float.MinValue;

    /// <summary>
    /// A static constructor runs after the field initialisers, so the cooldown already holds its 20
    /// when the parameters are processed.
    /// </summary>
    static FarmingTutorialPopupManager() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingTutorialPopupManager));

    public static event Action<TutoPopupType>? OnTutorialPopupClosed;

    /// <summary>
    /// A pop-up that is still closing no longer counts.
    /// </summary>
    public bool IsShowingPopup => m_Popup.IsAlive && !m_Popup.IsClosing;

    public static bool HasShown(TutoPopupType type) =>
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown.Contains(type);

    /// <summary>
    /// NONE stands for no pop-up and is left out. A type added to the enum keeps this false until
    /// it has been shown.
    /// </summary>
    public bool AreAllTutorialsComplete() =>
        Enum.GetValues<TutoPopupType>().All(type => type == TutoPopupType.NONE || HasShown(type));

    /// <summary>A request that is refused is not kept: the pop-up waits for its next occasion.</summary>
    public void ShowPopup(TutoPopupType type)
    {
        // After a pop-up at 100 s, others are refused until 120 s, but fever time may follow at
        // 105 s. It is still subject to the checks below.
        bool isTooSoon =
            type != TutoPopupType.FEVER_TIME && Time.SinceSceneLoad - m_LastPopupShowTime < TUTO_POPUP_COOLDOWN;
        if (HasShown(type) || IsShowingPopup || isTooSoon || CutsceneManager.IsPlayingCutscene)
            return;

        // Set only for a request that went through, so refusals do not prolong the cooldown.
        m_LastPopupShowTime = Time.SinceSceneLoad;
        m_Popup = FarmingUIManager.CreateTutorialPopup(type);
    }

    internal static void NotifyClosed(TutoPopupType type)
    {
        // Recorded before the event is raised, so that listeners already find HasShown true.
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown.Add(type);
        OnTutorialPopupClosed.RaiseSafely(type);
    }

    protected override void OnStart()
    {
        FarmingTutorialPopupManagerDataMemento.LoadFromStorage();
        if (AreAllTutorialsComplete())
            return;

        FarmingComboManager.OnComboUpdated += OnComboUpdated;
        FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;
        FarmingWorldDamageable.OnComboDamageReceived += OnComboDamage;
        BigCrop.OnComboDamageReceived += OnComboDamage;
        TillwickCharacterController.OnCharacterDoAction += OnHeroAction;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingComboManager.OnComboUpdated -= OnComboUpdated;
        FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;
        FarmingWorldDamageable.OnComboDamageReceived -= OnComboDamage;
        BigCrop.OnComboDamageReceived -= OnComboDamage;
        TillwickCharacterController.OnCharacterDoAction -= OnHeroAction;
        // The event is static and would otherwise hold on to its listeners after this object is
        // gone.
        OnTutorialPopupClosed = null;
    }

    private void OnComboUpdated(FarmingCombo combo)
    {
        if (combo.SourceEntity is not FarmingWorldCrop source)
            return;

        foreach (var (crop, type) in CropPopups)
        {
            if (source.Name.Contains(crop, StringComparison.OrdinalIgnoreCase))
            {
                ShowPopup(type);
                return;
            }
        }
    }

    private void OnFeverBegin() => ShowPopup(TutoPopupType.FEVER_TIME);

    private void OnComboDamage(FarmingCombo combo) => ShowPopup(TutoPopupType.COMBO_HIT_DAMAGEABLE);

    private void OnHeroAction(CharacterActionData action)
    {
        if (action.ActionType == CharacterActionType.Struggle)
            ShowPopup(TutoPopupType.BIG_CROP_PICK);
    }
}
