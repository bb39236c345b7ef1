/*
 * Plays the arrival of the cards with input blocked. OnEnter starts Deal as a routine on the
 * screen, Deal raises StateActionDone as its last step, and OnUpdate watches that flag to move on
 * to the list state, with OnExit lifting the block.
 */
namespace Tillwick.Farming.Economy.Nights;

/// <summary>The cards are being dealt, and input is held off.</summary>
public sealed class DudidStoreEnteringState(FarmingDudidShopScreen screen, EnteringStateSettings settings)
    : DudidStoreState(screen)
{
    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        DudidShopScreen.SetInputBlocked(true);
        DudidShopScreen.StartRoutine(Deal());
    }

    public override void OnUpdate()
    {
        if (StateActionDone)
            DudidShopScreen.ChangeToListState();
    }

    public override void OnExit(Toolkit.Core.State? nextState) => DudidShopScreen.SetInputBlocked(false);

    private IEnumerator<Wait> Deal()
    {
        yield return Wait.NextFrame;
        if (FarmingDudidShopScreen.FirstRun)
        {
            DudidShopScreen.ScrollPosition = settings.FirstRunNormalizedPosition;
            yield return Wait.RealSeconds(settings.TweenDelay);
            DudidShopScreen.SnapToIndex(settings.TweenIndexTarget, settings.TweenDuration, settings.TweenCurve);
            yield return Wait.RealSeconds(settings.TweenDuration);
        }
        else
        {
            DudidShopScreen.ScrollPosition = settings.DefaultNormalizedPosition;
            // With three or more cards SnapToIndex turns index 0 into 1, so the strip rests with
            // the first card at its edge and no gap beside it.
            DudidShopScreen.SnapToIndex(0, duration: 0f);
        }

        if (settings.StartSelectedFirst)
        {
            yield return Wait.RealSeconds(settings.SelectFirstDelay);
            // If there are no rows, SelectElement falls back to the special item.
            DudidShopScreen.SelectElement(0);
        }

        StateActionDone = true;
    }
}
