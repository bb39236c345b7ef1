/*
 * Pays coins for a watched advert. WatchAdForCoins turns input off and starts the video; OnAdEnded
 * then either gives input back at once or starts CoinsClaimed, which celebrates, pays, lets coins
 * fly to the counter and only then gives input back. Each way out has to reach GiveInputBack, or
 * the event system stays disabled. The advert events show and hide the button in the meantime.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>The HUD's offer of coins for watching an advert; it shows only while one is ready.</summary>
public sealed class FreeCoinsButton : FarmingBehaviour
{
    private const string AdOrigin = "Free Coins QVM";
    private const string CelebrateTrigger = "freeCoins";
    private const string CoinSound = "sfx_qvm_coin_get";
    private const string PrizeSound = "sfx_qvm_item_special_get";
    private const float CelebrationDelay = 0.5f;
    private const float PaymentDelay = 0.2f;
    private const int FlyingCoins = 10;
    private const float CoinInterval = 0.05f;

    [Authored]
    private int m_FreeCoinsPerAd;

    [Authored]
    private Dropper m_Dropper;

    [Authored]
    private Animator m_FreeCoinsAnimator;

    private EventSystem? m_EventSystem;
    private bool m_IsPressed;

    public void WatchAdForCoins()
    {
        if (AdsManager.GetInstance() is not { } ads || !ads.HasRewardedAdLoaded())
            return;

        // Set before the video is requested, because OnVideoRewardStart hides the button unless it
        // finds this flag.
        m_IsPressed = true;
        // Remembered so that GiveInputBack enables the same event system that was disabled here,
        // whatever Current is by then.
        m_EventSystem = EventSystem.Current;
        m_EventSystem?.Enabled = false;
        Audio.Post(PrizeSound, SceneObject);
        ads.UserOptToWatchRewardBasedVideo(OnAdEnded, AdOrigin);
    }

    protected override void OnWake()
    {
        // With adverts disabled the button hides without subscribing. OnDestroy may still
        // unsubscribe, as removing an absent handler does nothing.
        if (RemoteConfigData.GetInstance() is { dev_disable_ads: not 0 })
        {
            SceneObject.SetActive(false);
            return;
        }

        AdsManager.OnVideoRewardStart += OnVideoRewardStart;
        AdsManager.OnVideoRewardLoaded += OnVideoRewardLoaded;
        SceneObject.SetActive(AdsManager.GetInstance()?.HasRewardedAdLoaded() == true);
    }

    protected override void OnDestroy()
    {
        AdsManager.OnVideoRewardStart -= OnVideoRewardStart;
        AdsManager.OnVideoRewardLoaded -= OnVideoRewardLoaded;
    }

    private void OnVideoRewardLoaded(IAdProvider provider) => SceneObject.SetActive(true);

    private void OnVideoRewardStart(IAdProvider provider)
    {
        // A video started elsewhere withdraws the offer until the next one is loaded. The button's
        // own video leaves it visible, since the celebration plays on it.
        if (!m_IsPressed)
            SceneObject.SetActive(false);
    }

    private void OnAdEnded(bool wasWatched)
    {
        // The routine runs elsewhere so that the payment survives the button being hidden.
        if (wasWatched && this.IsAlive)
            UIManager.StartRoutine(CoinsClaimed());
        else
            GiveInputBack();
    }

    // Real time: input is off meanwhile, so a pause that stopped this could never be closed.
    private IEnumerator<Wait> CoinsClaimed()
    {
        yield return Wait.RealSeconds(CelebrationDelay);
        m_FreeCoinsAnimator.SetTrigger(CelebrateTrigger);
        Audio.Post(PrizeSound, SceneObject);

        yield return Wait.RealSeconds(PaymentDelay);
        // The whole sum is paid here, before any coin flies. The flying coins are only for show,
        // and their number does not depend on the sum.
        FarmingCurrencyManager.AddCurrency(FarmingCurrencyUtility.Coin, m_FreeCoinsPerAd);
        // Ten coins at 0.05 seconds each take half a second, which with the two delays before
        // makes about 1.2 seconds until input returns.
        for (var coin = 0; coin < FlyingCoins; coin++)
        {
            DropCoin();
            yield return Wait.RealSeconds(CoinInterval);
        }

        SceneObject.SetActive(false);
        GiveInputBack();
    }

    private void GiveInputBack()
    {
        m_IsPressed = false;
        m_EventSystem.OrNull?.Enabled = true;
    }

    private void DropCoin()
    {
        Audio.Post(CoinSound, SceneObject);
        // Without a counter to fly to, the coin is heard but not dropped.
        if (FarmingCurrencyCounterManager.GetCurrencyDropperTarget(FarmingCurrencyType.Coin) is not { } target)
            return;

        var canvas = UIManager.Canvas;
        var coin = m_Dropper.DropInUI(Transform.Position2D, canvas);
        coin.Transform.MakeLastSibling();
        // Both ends are converted to points on the same canvas, so that the movement between them
        // runs in one space.
        var start = ItemToUIMovement.WorldToCanvasPoint(Transform.Position, canvas);
        var counter = ItemToUIMovement.WorldToCanvasPoint(target.Position, canvas);
        coin.Require<ItemToUIMovement>().Setup(start, counter, null, ItemToUICoordinateSpace.AllScreen);
    }
}
