/*
 * Describes one kind of crop as a shared asset: what it spawns, how its stages are timed, which
 * seasons it survives, what it costs and how cards and the encyclopedia show it. Most properties
 * hand out an authored or remotely tuned field unchanged, so the rules for growing and withering
 * are applied by whoever reads them. The logic kept here covers season survival, which leans on
 * the seed item or on six flags, the seed price, parsed from text on first read, and the fallbacks
 * for category text and colour. ProcessInstanceParameters must run after remote values change,
 * because it also drops the parsed price.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Tuning;

/// <summary>One kind of crop: its templates and items, how it grows and withers, and what it is worth.</summary>
public class FarmingCropData : FarmingDataAsset, ICardRepresentation, IWikiEntry, IUsesRemoteInstanceParameters
{
    /// <summary>
    /// Serves as the key for both the name and the description; the latter adds the wiki suffix.
    /// </summary>
    [Authored]
    private string m_NameL10NKey = "";

    [Authored]
    private FarmingWorldEntity m_CropPrefab;

    [Authored]
    private ObjectTemplate? m_CollectCosmeticPrefab;

    [Authored]
    private FarmingWorldEntity? m_SeedCreaturePrefab;

    /// <summary>
    /// Decides more than the item itself: GetAvailableInSeason asks it about shops, and the
    /// encyclopedia category text comes from it. Without it the crop counts as unavailable in every
    /// season and the text falls back to m_WikiCategory.
    /// </summary>
    [Authored]
    private SeedCreatureItem? m_SeedCreatureItem;

    [Authored]
    private CropRewardItem? m_RewardItem;

    [Authored]
    private ComboTriggerSettings? m_ComboTriggerSettings;

    [Authored]
    private DropData? m_DropData;

    [Authored]
    private string[] m_NoPlantCloseTo = [];

    [Authored]
    private CropGraphicData? m_WitherGraphicData;

    [Authored]
    private CropGraphicData? m_WebbedGraphicData;

    [Authored]
    private Color m_CropColor = Color.Red;

    [Authored, GameDesignParam]
    private bool m_IsSpecialCrop;

    [Authored, GameDesignParam]
    private bool m_IsSoldInShops = true;

    /// <summary>
    /// Has no initializer, so an asset that sets nothing starts as CropType.None.
    /// </summary>
    [Authored, GameDesignParam]
    private CropType m_CropType;

    [Authored, GameDesignParam]
    private CropState m_InitialCropState = CropState.Seed;

    [Authored, GameDesignParam]
    private bool m_IsComboReactive = true;

    [Authored, GameDesignParam]
    private bool m_IsSafeCollect;

    [Authored, GameDesignParam]
    private bool m_IsCollectableCrop = true;

    /// <summary>
    /// Kept as text so that it can be tuned remotely as one value; SeedBuyPrice parses it. Changing
    /// it after that first read has no effect until m_SeedPrice is cleared.
    /// </summary>
    [Authored, GameDesignParam]
    private string m_SeedBuyPrice = "";

    [Authored, GameDesignParam]
    private int m_CropSellPrice;

    [Authored, GameDesignParam]
    private int m_CropSellFractionPrice;

    /// <summary>
    /// The sprout, plant and fruit stages each have a time, a number of days and a wet-only flag.
    /// The first fruit has a time and days of its own but no such flag. Times and days default to
    /// 0.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_SproutGrowthTime;

    [Authored, GameDesignParam]
    private int m_SproutGrowthDays;

    [Authored, GameDesignParam]
    private bool m_SproutGrowsWetOnly;

    [Authored, GameDesignParam]
    private float m_PlantGrowthTime;

    [Authored, GameDesignParam]
    private int m_PlantGrowthDays;

    [Authored, GameDesignParam]
    private bool m_PlantGrowsWetOnly;

    [Authored, GameDesignParam]
    private float m_FirstFruitGrowthTime;

    [Authored, GameDesignParam]
    private int m_FirstFruitGrowthDays;

    [Authored, GameDesignParam]
    private float m_FruitGrowthTime;

    /// <summary>
    /// Start and end of the random part are passed on as authored; nothing here orders or limits
    /// them.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_FruitGrowthTimeRandomStart;

    [Authored, GameDesignParam]
    private float m_FruitGrowthTimeRandomEnd;

    [Authored, GameDesignParam]
    private int m_FruitGrowthDays;

    [Authored, GameDesignParam]
    private bool m_FruitGrowsWetOnly;

    [Authored, GameDesignParam]
    private int m_MaxStock = 1;

    [Authored, GameDesignParam]
    private bool m_CanWither = true;

    [Authored, GameDesignParam]
    private int m_GrowingWitherDays = 5;

    [Authored, GameDesignParam]
    private int m_CollectableWitherDays = 3;

    [Authored, GameDesignParam]
    private bool m_GrowsDuringDay = true;

    [Authored, GameDesignParam]
    private bool m_GrowsDuringNight = true;

    [Authored, GameDesignParam]
    private bool m_GrowsDuringDeadNight = true;

    /// <summary>
    /// Dry and wet factors default to 1 and 3, so the wet one is three times the dry one unless
    /// tuned.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_DryFactor = 1f;

    [Authored, GameDesignParam]
    private float m_WetFactor = 3f;

    /// <summary>
    /// While this is on, CanSurviveSeason follows the seed item's shop seasons and ignores the six
    /// m_Survive flags. Turn it off to let a crop live through seasons in which its seed is not
    /// sold, or the reverse.
    /// </summary>
    [Authored, GameDesignParam]
    private bool m_MatchShopAvailability = true;

    /// <summary>
    /// The six survival flags count only while m_MatchShopAvailability is off. They all default to
    /// true, so switching that off without touching them lets the crop survive all six seasons.
    /// </summary>
    [Authored, GameDesignParam]
    private bool m_SurviveSpring = true;

    [Authored, GameDesignParam]
    private bool m_SurviveVolcanic = true;

    [Authored, GameDesignParam]
    private bool m_SurviveRadioactive = true;

    [Authored, GameDesignParam]
    private bool m_SurviveWinter = true;

    [Authored, GameDesignParam]
    private bool m_SurviveUnderwater = true;

    [Authored, GameDesignParam]
    private bool m_SurviveTimewarp = true;

    [Authored, GameDesignParam]
    private bool m_SeedsRetreatWhenScared = true;

    [Authored]
    private SpriteAssetReference? m_WikiIcon;

    [Authored]
    private bool m_ExcludeFromWiki;

    [Authored]
    private FarmingWikiCategory? m_WikiCategory;

    [Authored]
    private ObjectTemplate? m_CardFront;

    [Authored]
    private ObjectTemplate? m_DisplayCardBack;

    [Authored]
    private string m_DisplayMainFact = "";

    [Authored]
    private string m_DisplaySecFact = "";

    [Authored]
    private string m_DisplaySecretFact = "";

    [Authored]
    private string m_DisplayStatField = "";

    /// <summary>
    /// Caches the parsed m_SeedBuyPrice; null means not parsed yet, or out of date after a remote
    /// update.
    /// </summary>
    private FarmingCurrencyBundle? m_SeedPrice;

    public FarmingWorldEntity CropPrefab => m_CropPrefab;
    public ObjectTemplate? CollectCosmeticPrefab => m_CollectCosmeticPrefab;
    public FarmingWorldEntity? SeedCreaturePrefab => m_SeedCreaturePrefab;
    public SeedCreatureItem? SeedCreatureItem => m_SeedCreatureItem;
    public CropRewardItem? CropRewardItem => m_RewardItem;
    public ComboTriggerSettings? ComboTriggerSettings => m_ComboTriggerSettings;
    public DropData? DropData => m_DropData;
    /// <summary>
    /// Returns the stored array itself, so writing to an element changes the asset for all its
    /// readers.
    /// </summary>
    public string[] NoPlantCloseTo => m_NoPlantCloseTo;
    public CropGraphicData? WitherGraphicData => m_WitherGraphicData;
    public CropGraphicData? WebbedGraphicData => m_WebbedGraphicData;

    public bool IsSpecialCrop => m_IsSpecialCrop;
    public bool IsSoldInShops => m_IsSoldInShops;
    public CropType CropType => m_CropType;
    public CropState InitialCropState => m_InitialCropState;
    public bool IsComboReactive => m_IsComboReactive;

    /// <summary>The hero must hold to harvest it, and harvests over an area spare it.</summary>
    public bool IsSafeCollect => m_IsSafeCollect;
    public bool IsCollectableCrop => m_IsCollectableCrop;
    public int CropSellPrice => m_CropSellPrice;

    /// <summary>The price of a chewed harvest.</summary>
    public int CropSellFractionPrice => m_CropSellFractionPrice;

    /// <summary>Seconds from seed to sprout, counted once the days have passed.</summary>
    public float SproutGrowthTime => m_SproutGrowthTime;
    public int SproutGrowthDays => m_SproutGrowthDays;
    public bool SproutGrowsWetOnly => m_SproutGrowsWetOnly;
    public float PlantGrowthTime => m_PlantGrowthTime;
    public int PlantGrowthDays => m_PlantGrowthDays;
    public bool PlantGrowsWetOnly => m_PlantGrowsWetOnly;
    public float FirstFruitGrowthTime => m_FirstFruitGrowthTime;
    public int FirstFruitGrowthDays => m_FirstFruitGrowthDays;
    public float FruitGrowthTime => m_FruitGrowthTime;
    public float FruitGrowthTimeRandomStart => m_FruitGrowthTimeRandomStart;
    public float FruitGrowthTimeRandomEnd => m_FruitGrowthTimeRandomEnd;
    public int FruitGrowthDays => m_FruitGrowthDays;
    public bool FruitGrowsWetOnly => m_FruitGrowsWetOnly;
    public int MaxStock => m_MaxStock;
    public bool CanWither => m_CanWither;
    public int GrowingWitherDays => m_GrowingWitherDays;
    public int CollectableWitherDays => m_CollectableWitherDays;
    public bool GrowsDuringDay => m_GrowsDuringDay;
    public bool GrowsDuringNight => m_GrowsDuringNight;
    public bool GrowsDuringDeadNight => m_GrowsDuringDeadNight;
    public float DryFactor => m_DryFactor;
    public float WetFactor => m_WetFactor;

    public bool SeedsRetreatWhenScared => m_SeedsRetreatWhenScared;

    public SpriteAssetReference? WikiIcon => m_WikiIcon;
    public bool ExcludeFromWiki => m_ExcludeFromWiki;
    public FarmingWikiCategory? WikiCategory => m_WikiCategory;
    public ObjectTemplate? DisplayCardFront => m_CardFront;
    public ObjectTemplate? DisplayCardBack => m_DisplayCardBack;
    public string DisplayMainFact => m_DisplayMainFact;
    public string DisplaySecFact => m_DisplaySecFact;
    public string DisplaySecretFact => m_DisplaySecretFact;
    public string DisplayStatField => m_DisplayStatField;
    /// <summary>
    /// Shares one sprite with WikiIcon, so cards and encyclopedia cannot show different icons
    /// without a new field.
    /// </summary>
    public SpriteAssetReference? DefaultIcon => m_WikiIcon;
    public string DisplayName => LocalizeKeyOrName(m_NameL10NKey);
    public string DisplayDescription => LocalizeKeyOrName(m_NameL10NKey, L10NWikiSuffix);

    /// <summary>The category's mark and the number of the crop's seed, which the crop shares.</summary>
    public string DisplayEnciclopediaCategory =>
        m_SeedCreatureItem is { } seed ? seed.DisplayEnciclopediaCategory : m_WikiCategory?.CategoryName ?? "";
    public Color EnciclopediaCategoryColor => m_WikiCategory?.Color ?? Color.White;
    /// <summary>
    /// Parses on the first read only; later reads return the same bundle until
    /// ProcessInstanceParameters clears it.
    /// </summary>
    public FarmingCurrencyBundle SeedBuyPrice => m_SeedPrice ??= FarmingCurrencyBundle.Parse(m_SeedBuyPrice);

    /// <summary>
    /// The only property here with a setter. It writes to the asset's own field, so a new colour
    /// reaches everything that reads this crop's data, not just one plant.
    /// </summary>
    public Color CropColor
    {
        get => m_CropColor;
        set => m_CropColor = value;
    }

    /// <summary>Whether shops may offer the seed.</summary>
    public bool GetAvailableInSeason(FarmingSeasonType season) =>
        m_SeedCreatureItem?.GetAvailableInSeason(season) ?? false;

    /// <summary>
    /// Picks one of two sources. With matching on, the answer is the shop availability, which is
    /// false when there is no seed item. With matching off, Choose selects by season, so the flags
    /// must stay in its parameter order: swapping two would swap the seasons they stand for. A
    /// value outside the six gives false. CropDataCollection uses the result to filter its seasonal
    /// list.
    /// </summary>
    public bool CanSurviveSeason(FarmingSeasonType season) =>
        m_MatchShopAvailability
            ? GetAvailableInSeason(season)
            : season.Choose(
                m_SurviveSpring,
                m_SurviveVolcanic,
                m_SurviveRadioactive,
                m_SurviveWinter,
                m_SurviveUnderwater,
                m_SurviveTimewarp,
                otherwise: false
            );

    public void ProcessInstanceParameters()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        // Without this reset, SeedBuyPrice would go on returning the price parsed before the
        // update.
        m_SeedPrice = null;
    }

    protected override void OnCheck(ContentCheck check)
    {
        // Catches the mix that makes CanSurviveSeason false throughout: matching ignores the
        // flags, and a missing seed item answers false for every season.
        if (m_MatchShopAvailability && m_SeedCreatureItem is null)
            check.Error("A crop without a seed item needs m_MatchShopAvailability off, or it survives no season.");
    }
}
