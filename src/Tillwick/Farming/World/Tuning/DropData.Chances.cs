using Pickup = Tillwick.Farming.Economy.FarmingCurrencyCollectableType;

namespace Tillwick.Farming.World.Tuning;

// The weight of each pickup in a weighted pick, a field apiece so that each can be tuned remotely.
public sealed partial class DropData
{
    [Authored, GameDesignParam]
    private float m_None;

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

    public float GetDropChancesForCollectableType(Pickup type) =>
        type switch
        {
            Pickup.None => m_None,
            Pickup.Coin => m_Coin,
            Pickup.BronzeCoin => m_BronzeCoin,
            Pickup.Gem => m_Gem,
            Pickup.PineGem => m_PineGem,
            Pickup.TriGem => m_TriGem,
            Pickup.Rubi => m_Rubi,
            Pickup.StarEmerald => m_StarEmerald,
            Pickup.RockGem => m_RockGem,
            Pickup.Sapphire => m_Sapphire,
            Pickup.RockRubi => m_RockRubi,
            Pickup.PineRock => m_PineRock,
            Pickup.TimeShard => m_TimeShard,
            Pickup.Wood => m_WoodLog,
            Pickup.BigWood => m_BigWood,
            Pickup.FlyWing => m_FlyWing,
            Pickup.StoneSpring => m_StoneSpring,
            Pickup.StoneVolcanic => m_StoneVolcanic,
            Pickup.StoneRadioactive => m_StoneRadioactive,
            Pickup.StoneZerorori => m_StoneZerorori,
            Pickup.StoneUnderwater => m_StoneUnderwater,
            Pickup.StoneTimewarp => m_StoneTimewarp,
            Pickup.BigStoneSpring => m_BigStoneSpring,
            Pickup.BigStoneVolcanic => m_BigStoneVolcanic,
            Pickup.BigStoneRadioactive => m_BigStoneRadioactive,
            Pickup.BigStoneZerorori => m_BigStoneZerorori,
            Pickup.BigStoneUnderwater => m_BigStoneUnderwater,
            Pickup.BigStoneTimewarp => m_BigStoneTimewarp,
            Pickup.Heart => m_Heart,
            Pickup.Bone => m_Bone,
            Pickup.Silk => m_Silk,
            Pickup.SpiderLeg => m_SpiderLeg,
            Pickup.Blob => m_Blob,
            Pickup.AcidLump => m_AcidLump,
            Pickup.BossCurrency => m_BossCurrency,
            _ => 0f,
        };
}
