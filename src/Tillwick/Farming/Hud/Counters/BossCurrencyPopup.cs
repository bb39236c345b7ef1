/*
 * Shows the reward's sprite and offers two messages for the timeline to send, one adding the
 * currency and one dropping coins towards the HUD counter. OnWake ties the screen's end to the
 * timeline's, and OnStart gives the icon and the dropper the same sprite. The amount, its currency
 * and the sprite come from the one authored collectable type.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>Presents the boss's reward. Its timeline pays it, throws it to the counter, and closes the screen by ending.</summary>
public sealed class BossCurrencyPopup : FarmingScreenBase
{
    [Authored]
    private Image? m_CoinIcon;

    [Authored]
    private Dropper? m_CoinDropper;

    [Authored]
    private FarmingCurrencyCollectableType m_ObtainedCurrencyCollectableType;

    public override bool PauseOnAwake => false;

    [Message]
    public void AddCurrency()
    {
        var currency = FarmingCurrencyUtility.GetCurrencyType(m_ObtainedCurrencyCollectableType);
        FarmingCurrencyManager.AddCurrency(
            currency.ToString().ToLowerInvariant(),
            FarmingCurrencyCollectable.GetCurrencyValue(m_ObtainedCurrencyCollectableType)
        );
    }

    [Message]
    public void DropCurrencyOnUI()
    {
        // Without a dropper or a counter in the scene nothing flies; the payment does not depend
        // on it, as AddCurrency is a message of its own.
        if (
            m_CoinDropper is null
            || FarmingCurrencyCounterManager.GetCurrencyDropperTarget(FarmingCurrencyType.Coin) is not { } target
        )
            return;

        var dropCanvas = UIManager.CoinDropCanvas;
        m_CoinDropper.DropInUI(
            Transform.Position2D,
            ItemToUIMovement.WorldToCanvasPoint(target.Position, dropCanvas),
            0f,
            dropCanvas,
            null
        );
    }

    protected override void OnWake()
    {
        Require<TimelineDirector>().Stopped += _ =>
        {
            // The timeline may also stop when the screen is no longer running, and there is
            // nothing to dismiss then.
            if (IsRunning)
                Dismiss();
        };
        base.OnWake();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var sprite = FarmingCurrencySpawner.GetCurrencySprite(m_ObtainedCurrencyCollectableType);
        m_CoinIcon?.Sprite = sprite;
        m_CoinDropper?.ReplacementSprite = sprite;
    }
}
