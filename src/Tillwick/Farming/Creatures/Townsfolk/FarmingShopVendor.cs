namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Makes the character beside it a shop keeper, with opening hours by season and weather.</summary>
[ExecutionOrder(100)]
public sealed class FarmingShopVendor : FarmingBehaviour, IVendorInteraction
{
    [Authored]
    private ShopTimeOfDayAvailability m_SpringAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private ShopTimeOfDayAvailability m_VolcanicAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private ShopTimeOfDayAvailability m_RadioactiveAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private ShopTimeOfDayAvailability m_ZerororiAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private ShopTimeOfDayAvailability m_UnderwaterAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private ShopTimeOfDayAvailability m_TimewarpAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored]
    private bool m_WeatherCLEAR_Availability;

    [Authored]
    private bool m_WeatherCLOUDY_Availability = true;

    [Authored]
    private bool m_WeatherRAIN_Availability = true;

    [Authored]
    private bool m_WeatherSTORM_Availability;

    [Authored]
    private bool m_WeatherSNOW_Availability;

    [Authored]
    private bool m_WeatherRADIOACTIVE_STORM_Availability;

    [Authored]
    private bool m_EnableStockCounter;

    [Authored]
    private bool m_EnablePropertyWidget;

    [Authored]
    private bool m_EnableComboWidget;

    /// <summary>Replaces the shop screen's own wares.</summary>
    [Authored]
    private FarmingShopItemCollection? m_ShopItemCollection;

    [Authored]
    private FarmingVendorData m_VendorData;

    [Authored]
    private Transform? m_CameraTarget;

    [Authored]
    private DialogueData m_GreetingDialogue;

    public FarmingRoamingCharacter RoamingCharacter => field ??= Require<FarmingRoamingCharacter>();

    public bool CanInteract => true;

    public DialogueData GreetingDialogue => m_GreetingDialogue;

    public DialogueData FallbackDialogue => m_GreetingDialogue;

    private string? OpeningSound =>
        m_VendorData.ItemFilterGroup switch
        {
            FarmingShopFilterGroup.SeedShop => "sfx_qvm_seedshop_open",
            FarmingShopFilterGroup.HomeSupply => "sfx_qvm_supply_open",
            FarmingShopFilterGroup.FoodTruck => "sfx_qvm_chef_open",
            _ => null,
        };

    public ShopTimeOfDayAvailability GetAvailabilityForSeasonType(FarmingSeasonType season) =>
        season.Choose(
            m_SpringAvailability,
            m_VolcanicAvailability,
            m_RadioactiveAvailability,
            m_ZerororiAvailability,
            m_UnderwaterAvailability,
            m_TimewarpAvailability,
            otherwise: ShopTimeOfDayAvailability.AllDay
        );

    public TimeOfDayStageType GetOpeningTimeOfDay(FarmingSeasonType season) =>
        Enum.GetValues<TimeOfDayStageType>().FirstOrDefault(stage => IsOpen(season, stage), TimeOfDayStageType.Day);

    public bool IsAvailableOnCurrentTimeOfDay() => IsOpen(Season.CurrentSeasonType, TimeOfDay.CurrentStageType);

    public bool IsAvailableInWeatherCondition(WeatherCondition weather) =>
        weather switch
        {
            WeatherCondition.Clear => m_WeatherCLEAR_Availability,
            WeatherCondition.Cloudy => m_WeatherCLOUDY_Availability,
            WeatherCondition.Rain => m_WeatherRAIN_Availability,
            WeatherCondition.Storm => m_WeatherSTORM_Availability,
            WeatherCondition.Snow => m_WeatherSNOW_Availability,
            WeatherCondition.RadioactiveStorm => m_WeatherRADIOACTIVE_STORM_Availability,
            _ => false,
        };

    public bool IsCurrentlyClosed() =>
        !IsAvailableOnCurrentTimeOfDay() || !IsAvailableInWeatherCondition(Weather.CurrentWeatherCondition);

    public void OpenStore()
    {
        if (FarmingShopListScreen.Create(m_VendorData.PrefabName) is not { } screen)
        {
            RoamingCharacter.EndWaitForInteraction();
            return;
        }

        if (m_ShopItemCollection is not null)
            screen.GetShop().OverrideItemCollection(m_ShopItemCollection);
        UIManager.SetTemporaryUIFlags(m_VendorData.UIFlags);
        if (OpeningSound is { } sound)
            Audio.Post(sound, SceneObject);

        screen.OnClose += OnStoreClosed;
        screen.GetShop().VendorData = m_VendorData;
        screen.SetStockCounterVisibility(m_EnableStockCounter);
        screen.SetPropertyWidgetVisibility(m_EnablePropertyWidget);
        screen.SetComboWidgetVisibility(m_EnableComboWidget);
        FarmingMusicStateManager.GetInstance()?.SetGameplayState("item_shop");
        screen.Get<VendorScreenCameraConfigurator>()?.SetCameraTarget(m_CameraTarget ?? Transform);
    }

    protected override void OnStart()
    {
        RoamingCharacter.SetOverrideRetreatBehaviourCondition(IsCurrentlyClosed);
        RoamingCharacter.OnInteractionStart += OnInteractionStart;
        RoamingCharacter.ParentBuilding?.RegisterVendor(this);
    }

    private bool IsOpen(FarmingSeasonType season, TimeOfDayStageType stage) =>
        GetAvailabilityForSeasonType(season).Includes(stage);

    private void OnInteractionStart()
    {
        if (IsCurrentlyClosed())
        {
            FarmingBuildingClosedSignFlow.ShowClosedSignPopup(this);
            return;
        }

        FarmingGameState.RaiseVendorInteracted(m_VendorData);
        CharacterInteractionManager.ShowVendorGreeting(this);
        ReadyShop();
    }

    /// <summary>
    /// Has the shop's rows and pictures made, and the card that it will show first readied, while the keeper greets the
    /// hero, so that the shop's first frames do not also make those rows, pictures and that card's letters.
    /// </summary>
    private void ReadyShop()
    {
        if (UIManagerBase.FindReady<FarmingShopListScreen>(m_VendorData.PrefabName) is not { } screen)
            return;

        screen.MakeRowsAhead(m_ShopItemCollection);
        UIManagerBase.PrepareReady<FarmingShopListScreen>(m_VendorData.PrefabName);
        PreviewCard.ReadyAhead(screen.FirstWareFor(m_VendorData, m_ShopItemCollection), null);
    }

    private void OnStoreClosed()
    {
        RoamingCharacter.EndWaitForInteraction();
        UIManager.ClearTemporaryUIFlags();
        FarmingMusicStateManager.GetInstance()?.SetGameplayState("forest");
    }
}
