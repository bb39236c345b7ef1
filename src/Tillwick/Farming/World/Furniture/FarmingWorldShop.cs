using MardoviUtils;
using Tillwick.Farming.Cutscenes.Helpers;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Furniture;

/// <summary>A shop counter without a keeper, open by season, hour and weather.</summary>
public sealed class FarmingWorldShop : FarmingWorldInteractable
{
    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_SpringAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_VolcanicAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_RadioactiveAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_ZerororiAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_UnderwaterAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private ShopTimeOfDayAvailability m_TimewarpAvailability = ShopTimeOfDayAvailability.AllDay;

    [Authored, GameDesignParam]
    private bool m_WeatherCLEAR_Availability;

    [Authored, GameDesignParam]
    private bool m_WeatherCLOUDY_Availability = true;

    [Authored, GameDesignParam]
    private bool m_WeatherRAIN_Availability = true;

    [Authored, GameDesignParam]
    private bool m_WeatherSTORM_Availability;

    [Authored, GameDesignParam]
    private bool m_WeatherSNOW_Availability;

    [Authored, GameDesignParam]
    private bool m_WeatherRADIOACTIVE_STORM_Availability;

    [Authored]
    private Vector2Int interactionStartPosition;

    [Authored]
    private FarmingShopItemCollection? shopItemCollection;

    /// <summary>The shop screen of this counter, with its own vendor and title; none opens the first shop screen.</summary>
    [Authored]
    private string m_ScreenName = "";

    [Authored]
    private Transform? cameraOffset;

    private Routine? m_Readying;

    /// <summary>Opens the shop list for a piece of furniture, with its own wares and camera target.</summary>
    public static FarmingShopListScreen? OpenList(
        FarmingShopItemCollection? items,
        Transform? cameraTarget,
        string screenName = ""
    )
    {
        if (FarmingShopListScreen.Create(screenName) is not { } screen)
            return null;

        if (items is not null)
            screen.GetShop().OverrideItemCollection(items);
        // No keeper switches the HUD over, so the shop's own vendor does, as a keeper would.
        if (screen.GetShop().DefaultVendorData is { } vendor)
        {
            UIManager.SetTemporaryUIFlags(vendor.UIFlags);
            screen.OnClose += UIManager.ClearTemporaryUIFlags;
        }
        if (cameraTarget is not null)
            screen.Get<VendorScreenCameraConfigurator>()?.SetCameraTarget(cameraTarget);
        return screen;
    }

    /// <summary>
    /// Has the shop list that <see cref="OpenList"/> opens readied for these wares over the frames to come, unless it
    /// already is being readied: a counter has no keeper to greet the hero, so the hero's way to it gives the time.
    /// </summary>
    public static Routine ReadyListOverFrames(
        Component owner,
        Routine? readying,
        FarmingShopItemCollection? items,
        string screenName = ""
    ) =>
        readying is { IsRunning: true }
            ? readying
            : owner.StartRoutine(FarmingShopListScreen.ReadyAhead(screenName, items, null));

    public override void BeginHeroOnTheWay()
    {
        if (IsCurrentlyOpen())
            m_Readying = ReadyListOverFrames(this, m_Readying, shopItemCollection, m_ScreenName);
    }

    public bool IsCurrentlyOpen() =>
        IsAvailableAtCurrentTimeOfDay() && IsAvailableInWeatherCondition(Weather.CurrentWeatherCondition);

    public bool IsAvailableAtCurrentTimeOfDay() =>
        GetAvailabilityForSeasonType(Season.CurrentSeasonType).Includes(TimeOfDay.CurrentStageType);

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

    public bool IsAvailableInWeatherCondition(WeatherCondition condition) =>
        condition switch
        {
            WeatherCondition.Clear => m_WeatherCLEAR_Availability,
            WeatherCondition.Cloudy => m_WeatherCLOUDY_Availability,
            WeatherCondition.Rain => m_WeatherRAIN_Availability,
            WeatherCondition.Storm => m_WeatherSTORM_Availability,
            WeatherCondition.Snow => m_WeatherSNOW_Availability,
            WeatherCondition.RadioactiveStorm => m_WeatherRADIOACTIVE_STORM_Availability,
            _ => false,
        };

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        World.GetCell(OwnCoordinate + interactionStartPosition);

    public override void Interact(Component source)
    {
        if (IsCurrentlyOpen())
            OpenList(shopItemCollection, cameraOffset, m_ScreenName);
        else
            FarmingStickyNotePopup.CreateWithName(
                "screen_sticky_note_shop",
                LocalizationUtility.Localized("QVM_NOTE_SHOP_CLOSED"),
                LocalizationUtility.Localized("QVM_NOTE_FROM_SHOPKEEPER")
            );
    }
}
