/*
 * Chooses a bounce sound from the kind of pickup, stores it, and posts it on this object when a
 * bounce is signalled.
 */
using Tillwick.Farming.Economy.Currencies;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>The sound of a pickup bouncing, by its kind.</summary>
public sealed class CurrencyCollectableSFX : Component
{
    private const string CoinBounce = "sfx_qvm_coin_bounce";

    /// <summary>
    /// The coin sound serves until SetCurrencyFx picks another.
    /// </summary>
    [Authored]
    private SoundId currencyFx = CoinBounce;

    /// <summary>
    /// The ranges go by the numeric order of the enum, so a member inserted or moved there can
    /// change its sound without any edit here. "And" binds tighter than "or": each pair of bounds
    /// forms one range, such as StoneSpring to StoneTimewarp. Kinds outside all the ranges bounce
    /// like coins.
    /// </summary>
    public static string BounceSoundOf(FarmingCurrencyCollectableType type) =>
        type switch
        {
            >= FarmingCurrencyCollectableType.Gem
            and <= FarmingCurrencyCollectableType.PineRock
            or FarmingCurrencyCollectableType.PortalCoin => "sfx_qvm_gem_bounce",
            FarmingCurrencyCollectableType.Wood or FarmingCurrencyCollectableType.BigWood => "sfx_qvm_log_bounce",
            >= FarmingCurrencyCollectableType.Heart
            and <= FarmingCurrencyCollectableType.FlyWing
            or >= FarmingCurrencyCollectableType.Silk
            and <= FarmingCurrencyCollectableType.Blob
            or >= FarmingCurrencyCollectableType.AcidLump
            and <= FarmingCurrencyCollectableType.OverkillCurrency => "sfx_qvm_material_bounce",
            >= FarmingCurrencyCollectableType.StoneSpring
            and <= FarmingCurrencyCollectableType.StoneTimewarp
            or >= FarmingCurrencyCollectableType.BigStoneSpring
            and <= FarmingCurrencyCollectableType.BigStoneTimewarp => "sfx_qvm_stone_bounce",
            _ => CoinBounce,
        };

    public void SetCurrencyFx(FarmingCurrencyCollectableType type) => currencyFx = BounceSoundOf(type);

    [Message]
    public void PlayBounceSound() => Audio.Post(currencyFx, SceneObject);
}
