/*
 * Stores the weights for the weighted picks of DropData and maps each pickup type to its weight.
 * InitializeWeightedDrops in the other half of the class asks for the weight of every enum value,
 * skips zeros and adds the rest into running totals. The weights are therefore shares of their own
 * sum, not percentages, and need not add up to 1 or 100. They are read only while that table is
 * being built, so a changed weight counts once ProcessGDParams has cleared the initialized flag
 * and the table is built again.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;

namespace Tillwick.Farming.World.Tuning;

// The weight of each pickup in a weighted pick, a field apiece so that each can be tuned remotely.
public sealed partial class DropData
{
    /// <summary>
    /// The weight of drawing nothing of value. A pick that lands here still adds a None entry to
    /// the result, so raising this weight thins out the real pickups without shortening the array
    /// that GetDrops returns.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_None;

    /// <summary>
    /// With 3 here, 1 in m_Gem and 0 elsewhere, the total is 4, so a pick gives a coin three times
    /// in four and a gem once in four. Doubling both weights changes nothing.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_Coin;

    [Authored, GameDesignParam]
    private float m_BronzeCoin;

    [Authored, GameDesignParam]
    private float m_Gem;

    [Authored, GameDesignParam]
    private float m_PineGem;

    [Authored, GameDesignParam]
    private float m_TriGem;

    [Authored, GameDesignParam]
    private float m_Rubi;

    [Authored, GameDesignParam]
    private float m_StarEmerald;

    [Authored, GameDesignParam]
    private float m_RockGem;

    [Authored, GameDesignParam]
    private float m_Sapphire;

    [Authored, GameDesignParam]
    private float m_RockRubi;

    [Authored, GameDesignParam]
    private float m_PineRock;

    [Authored, GameDesignParam]
    private float m_TimeShard;

    /// <summary>
    /// Answers for the enum member Wood, the one pairing here where field and member names differ.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_WoodLog;

    [Authored, GameDesignParam]
    private float m_BigWood;

    [Authored, GameDesignParam]
    private float m_FlyWing;

    [Authored, GameDesignParam]
    private float m_StoneSpring;

    [Authored, GameDesignParam]
    private float m_StoneVolcanic;

    [Authored, GameDesignParam]
    private float m_StoneRadioactive;

    [Authored, GameDesignParam]
    private float m_StoneZerorori;

    [Authored, GameDesignParam]
    private float m_StoneUnderwater;

    [Authored, GameDesignParam]
    private float m_StoneTimewarp;

    /// <summary>
    /// Big stones carry weights of their own; nothing derives them from the small stones, so tuning
    /// one size leaves the other's weight alone but still shifts its share of the total.
    /// </summary>
    [Authored, GameDesignParam]
    private float m_BigStoneSpring;

    [Authored, GameDesignParam]
    private float m_BigStoneVolcanic;

    [Authored, GameDesignParam]
    private float m_BigStoneRadioactive;

    [Authored, GameDesignParam]
    private float m_BigStoneZerorori;

    [Authored, GameDesignParam]
    private float m_BigStoneUnderwater;

    [Authored, GameDesignParam]
    private float m_BigStoneTimewarp;

    [Authored, GameDesignParam]
    private float m_Heart;

    [Authored, GameDesignParam]
    private float m_Bone;

    [Authored, GameDesignParam]
    private float m_Silk;

    [Authored, GameDesignParam]
    private float m_SpiderLeg;

    [Authored, GameDesignParam]
    private float m_Blob;

    [Authored, GameDesignParam]
    private float m_AcidLump;

    [Authored, GameDesignParam]
    private float m_BossCurrency;

    /// <summary>
    /// Ties the enum to the fields by hand, so a new pickup type needs both a field and an arm
    /// here. Without the arm it falls through to 0, which InitializeWeightedDrops takes as "leave
    /// out", and the type never turns up in a weighted pick, with no error to show why. Fixed and
    /// ranged drops do not consult this method.
    /// </summary>
    public float GetDropChancesForCollectableType(FarmingCurrencyCollectableType type) =>
        type switch
        {
            FarmingCurrencyCollectableType.None => m_None,
            FarmingCurrencyCollectableType.Coin => m_Coin,
            FarmingCurrencyCollectableType.BronzeCoin => m_BronzeCoin,
            FarmingCurrencyCollectableType.Gem => m_Gem,
            FarmingCurrencyCollectableType.PineGem => m_PineGem,
            FarmingCurrencyCollectableType.TriGem => m_TriGem,
            FarmingCurrencyCollectableType.Rubi => m_Rubi,
            FarmingCurrencyCollectableType.StarEmerald => m_StarEmerald,
            FarmingCurrencyCollectableType.RockGem => m_RockGem,
            FarmingCurrencyCollectableType.Sapphire => m_Sapphire,
            FarmingCurrencyCollectableType.RockRubi => m_RockRubi,
            FarmingCurrencyCollectableType.PineRock => m_PineRock,
            FarmingCurrencyCollectableType.TimeShard => m_TimeShard,
            FarmingCurrencyCollectableType.Wood => m_WoodLog,
            FarmingCurrencyCollectableType.BigWood => m_BigWood,
            FarmingCurrencyCollectableType.FlyWing => m_FlyWing,
            FarmingCurrencyCollectableType.StoneSpring => m_StoneSpring,
            FarmingCurrencyCollectableType.StoneVolcanic => m_StoneVolcanic,
            FarmingCurrencyCollectableType.StoneRadioactive => m_StoneRadioactive,
            FarmingCurrencyCollectableType.StoneZerorori => m_StoneZerorori,
            FarmingCurrencyCollectableType.StoneUnderwater => m_StoneUnderwater,
            FarmingCurrencyCollectableType.StoneTimewarp => m_StoneTimewarp,
            FarmingCurrencyCollectableType.BigStoneSpring => m_BigStoneSpring,
            FarmingCurrencyCollectableType.BigStoneVolcanic => m_BigStoneVolcanic,
            FarmingCurrencyCollectableType.BigStoneRadioactive => m_BigStoneRadioactive,
            FarmingCurrencyCollectableType.BigStoneZerorori => m_BigStoneZerorori,
            FarmingCurrencyCollectableType.BigStoneUnderwater => m_BigStoneUnderwater,
            FarmingCurrencyCollectableType.BigStoneTimewarp => m_BigStoneTimewarp,
            FarmingCurrencyCollectableType.Heart => m_Heart,
            FarmingCurrencyCollectableType.Bone => m_Bone,
            FarmingCurrencyCollectableType.Silk => m_Silk,
            FarmingCurrencyCollectableType.SpiderLeg => m_SpiderLeg,
            FarmingCurrencyCollectableType.Blob => m_Blob,
            FarmingCurrencyCollectableType.AcidLump => m_AcidLump,
            FarmingCurrencyCollectableType.BossCurrency => m_BossCurrency,
            _ => 0f,
        };
}
