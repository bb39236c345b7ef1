/*
 * Holds the shared numbers as static fields, which the static constructor hands to
 * RemoteGameDesign for processing. GetCurrencyValue turns a kind into its worth for OnCollect; the
 * other fields are read directly as a pickup wakes, lands, waits and expires.
 */
using MardoviUtils;
using Kind = Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Farming.Economy.Pickups;

// What each kind of pickup is worth, and the other tunables that all pickups share.
public partial class FarmingCurrencyCollectable
{
    [GameDesignParam]
    public static int COIN_VALUE = 1;

    [GameDesignParam]
    public static int GEM_VALUE = 100;

    [GameDesignParam]
    public static int PINEGEM_VALUE = 500;

    [GameDesignParam]
    public static int TRIGEM_VALUE = 3000;

    [GameDesignParam]
    public static int RUBI_VALUE = 1000;

    [GameDesignParam]
    public static int STAREMERALD_VALUE = 30000;

    [GameDesignParam]
    public static int ROCKGEM_VALUE = 12000;

    [GameDesignParam]
    public static int SAPPHIRE_VALUE = 20000;

    [GameDesignParam]
    public static int ROCKRUBI_VALUE = 5000;

    [GameDesignParam]
    public static int PINEROCK_VALUE = 8000;

    [GameDesignParam]
    public static int WOOD_VALUE = 1;

    [GameDesignParam]
    public static int BRONZECOIN_VALUE = 100;

    [GameDesignParam]
    public static int DUDIDCOIN_VALUE = 1;

    [GameDesignParam]
    public static int HEART_VALUE = 1;

    [GameDesignParam]
    public static int BONE_VALUE = 1;

    [GameDesignParam]
    public static int FLY_WING_VALUE = 1;

    [GameDesignParam]
    public static int BIG_WOOD_VALUE = 100;

    [GameDesignParam]
    public static int SILK_VALUE = 1;

    [GameDesignParam]
    public static int SPIDER_LEG_VALUE = 1;

    [GameDesignParam]
    public static int BLOB_VALUE = 1;

    [GameDesignParam]
    public static int ACID_LUMP_VALUE = 1;

    [GameDesignParam]
    public static int BOSS_CURRENCY_VALUE = 1;

    [GameDesignParam]
    public static int COMBO_MAX_CURRENCY_VALUE = 1;

    [GameDesignParam]
    public static int OVERKILL_CURRENCY_VALUE = 1;

    [GameDesignParam]
    public static int STONE_VALUE = 1;

    [GameDesignParam]
    public static int BIG_STONE_VALUE = 10;

    /// <summary>
    /// OnCollect passes this to GameState.AddTimeBonus instead of paying coins.
    /// </summary>
    [GameDesignParam]
    public static float TIMESHARD_TIMEBONUS = 10f;

    [GameDesignParam]
    public static float COIN_PLAYER_SENSOR_RADIUS = 0.3f;

    [GameDesignParam]
    public static float COIN_POINTER_SENSOR_RADIUS = 1f;

    /// <summary>
    /// Both sensors stay off for this many real seconds after the start, so a fresh drop is not
    /// collected at once.
    /// </summary>
    [GameDesignParam]
    public static float SENSOR_ACTIVATION_DELAY = 0.8f;

    /// <summary>
    /// Read through the virtual LifeSpan when a pickup starts, so a later change does not touch
    /// those already lying about.
    /// </summary>
    [GameDesignParam]
    public static float LIFESPAN = 28f;

    /// <summary>
    /// Full width of the landing area. PickLandingSpot halves it, so 1.5 reaches 0.75 to either
    /// side.
    /// </summary>
    [GameDesignParam]
    public static float DROP_RANDOM_X_POSITION = 1.5f;

    /// <summary>
    /// Starts at 0, which leaves the landing height as the tween has it.
    /// </summary>
    [GameDesignParam]
    public static float DROP_RANDOM_Y_POSITION;

    /// <summary>
    /// Static initialisers run before this body, so the numbers above are the defaults that
    /// processing starts from. The runtime runs it once, before the first pickup is created or a
    /// static member is used.
    /// </summary>
    static FarmingCurrencyCollectable() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCurrencyCollectable));

    /// <summary>
    /// Reads the fields at each call, so it answers with their current numbers. PortalCoin shares
    /// the value of Gem. The stone arms are inclusive ranges over the enum's numeric order: a kind
    /// placed between StoneSpring and StoneTimewarp is worth STONE_VALUE, and reordering the enum
    /// can change what is paid. A new kind that matches no arm is worth 0.
    /// </summary>
    public static int GetCurrencyValue(Kind collectableType) =>
        collectableType switch
        {
            Kind.Coin => COIN_VALUE,
            Kind.Gem or Kind.PortalCoin => GEM_VALUE,
            Kind.PineGem => PINEGEM_VALUE,
            Kind.TriGem => TRIGEM_VALUE,
            Kind.Rubi => RUBI_VALUE,
            Kind.StarEmerald => STAREMERALD_VALUE,
            Kind.RockGem => ROCKGEM_VALUE,
            Kind.Sapphire => SAPPHIRE_VALUE,
            Kind.RockRubi => ROCKRUBI_VALUE,
            Kind.PineRock => PINEROCK_VALUE,
            Kind.Wood => WOOD_VALUE,
            Kind.BronzeCoin => BRONZECOIN_VALUE,
            Kind.DudidCoin => DUDIDCOIN_VALUE,
            Kind.Heart => HEART_VALUE,
            Kind.Bone => BONE_VALUE,
            Kind.FlyWing => FLY_WING_VALUE,
            Kind.BigWood => BIG_WOOD_VALUE,
            Kind.Silk => SILK_VALUE,
            Kind.SpiderLeg => SPIDER_LEG_VALUE,
            Kind.Blob => BLOB_VALUE,
            Kind.AcidLump => ACID_LUMP_VALUE,
            Kind.BossCurrency => BOSS_CURRENCY_VALUE,
            Kind.ComboMaxCurrency => COMBO_MAX_CURRENCY_VALUE,
            Kind.OverkillCurrency => OVERKILL_CURRENCY_VALUE,
            >= Kind.StoneSpring and <= Kind.StoneTimewarp => STONE_VALUE,
            >= Kind.BigStoneSpring and <= Kind.BigStoneTimewarp => BIG_STONE_VALUE,
            _ => 0,
        };
}
