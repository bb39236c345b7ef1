/*
 * Ties a roaming character's day to a shop's opening hours and runs the visit. OnStart hands
 * IsCurrentlyClosed to the character as its retreat condition, so the keeper goes home when
 * season, time of day or weather closes the shop. A talk leads to the closed sign or to a
 * greeting, and OpenStore then shows the shop screen. The keeper stays in talk until OnStoreClosed
 * releases it and takes back the interface flags and music that OpenStore set. Meanwhile
 * ReadyShopOverFrames prepares the screen ahead of need.
 */
using Tillwick.Farming.Cutscenes.Helpers;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;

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

    /// <summary>
    /// These six flags close the shop in their weather whatever the hour. With the defaults it
    /// opens in cloud and rain, and stays shut under a clear sky even if the season allows all day.
    /// </summary>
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

    /// <summary>
    /// The preparation under way or last finished; tells ReadyShopOverFrames whether to start
    /// another.
    /// </summary>
    private Routine? m_Readying;

    /// <summary>
    /// Null for other filter groups, in which case OpenStore plays no opening sound.
    /// </summary>
    private string? OpeningSound =>
        m_VendorData.ItemFilterGroup switch
        {
            FarmingShopFilterGroup.SeedShop => "sfx_qvm_seedshop_open",
            FarmingShopFilterGroup.HomeSupply => "sfx_qvm_supply_open",
            FarmingShopFilterGroup.FoodTruck => "sfx_qvm_chef_open",
            _ => null,
        };

    /// <summary>
    /// A season without a field of its own counts as open all day, whereas a weather without a flag
    /// counts as closed.
    /// </summary>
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

    /// <summary>
    /// Gives the first open stage in the order of the enum's values, or Day when the season has
    /// none. Weather is not considered, so the shop may still be closed at that stage.
    /// </summary>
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

    /// <summary>
    /// Both hours and weather must allow it: a shop open all day is closed in a storm unless its
    /// storm flag is set.
    /// </summary>
    public bool IsCurrentlyClosed() =>
        !IsAvailableOnCurrentTimeOfDay() || !IsAvailableInWeatherCondition(Weather.CurrentWeatherCondition);

    public void OpenStore()
    {
        if (FarmingShopListScreen.Create(m_VendorData.PrefabName) is not { } screen)
        {
            // Without a screen OnStoreClosed will not be called, so the keeper is released here;
            // otherwise it would be left waiting or talking.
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
        // Without a camera target of its own, the view goes to the keeper.
        screen.Get<VendorScreenCameraConfigurator>()?.SetCameraTarget(m_CameraTarget ?? Transform);
    }

    protected override void OnStart()
    {
        // Replaces the keeper's night check. The same condition also refuses talks through
        // IsInteractEnabled and hides the speech bubble.
        RoamingCharacter.SetOverrideRetreatBehaviourCondition(IsCurrentlyClosed);
        RoamingCharacter.OnInteractionStart += OnInteractionStart;
        RoamingCharacter.OnHeroOnTheWay += ReadyShopOverFrames;
        RoamingCharacter.ParentBuilding?.RegisterVendor(this);
        FarmingWorldContextManager.OnContextChanged += OnContextChanged;
    }

    protected override void OnDestroy()
    {
        // The event belongs to the context manager and outlives this keeper, so the handler must
        // be taken off here.
        FarmingWorldContextManager.OnContextChanged -= OnContextChanged;
        base.OnDestroy();
    }

    private bool IsOpen(FarmingSeasonType season, TimeOfDayStageType stage) =>
        GetAvailabilityForSeasonType(season).Includes(stage);

    private void OnInteractionStart()
    {
        // Interact does not ask IsInteractEnabled, and the shop may close while the hero is
        // walking over, so the hours are checked again.
        if (IsCurrentlyClosed())
        {
            FarmingBuildingClosedSignFlow.ShowClosedSignPopup(this);
            return;
        }

        FarmingGameState.RaiseVendorInteracted(m_VendorData);
        CharacterInteractionManager.ShowVendorGreeting(this);
        // Does nothing if the preparation begun when the hero set off is still running.
        ReadyShopOverFrames();
    }

    /// <summary>
    /// A keeper whose shop is a room of its own has it readied as the hero walks in: he is most likely there to shop,
    /// and the walk to the counter gives the time. One out on the farm's road waits until the hero heads for the keeper.
    /// </summary>
    private void OnContextChanged(FarmingWorldContext context)
    {
        if (context.CameraConstraintID != CameraConstraintsID.FARM && context.ContainsPoint(Transform.Position2D))
            ReadyShopOverFrames();
    }

    /// <summary>
    /// Has the shop readied while the hero is on his way or the keeper greets him, so that its first frames make
    /// neither its rows nor their pictures.
    /// </summary>
    private void ReadyShopOverFrames()
    {
        // A pattern on IsRunning covers both cases in which a start is allowed: nothing readied
        // yet, and an earlier run that has ended. A closed shop is not readied, as its talk ends
        // at the closed sign.
        if (m_Readying is not { IsRunning: true } && !IsCurrentlyClosed())
            m_Readying = StartRoutine(
                FarmingShopListScreen.ReadyAhead(m_VendorData.PrefabName, m_ShopItemCollection, m_VendorData)
            );
    }

    private void OnStoreClosed()
    {
        RoamingCharacter.EndWaitForInteraction();
        UIManager.ClearTemporaryUIFlags();
        FarmingMusicStateManager.GetInstance()?.SetGameplayState("forest");
    }
}
