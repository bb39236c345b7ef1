/*
 * Carries out the signals of the night's timeline on the game itself. Signals that open a screen
 * hold the timeline at their own marker, and the screen's closing releases it with the wrap mode
 * read in OnWake. UpdateWorld pauses the timeline instead, advances the day in a routine that runs
 * on the world, and resumes once the daily cell update is over. On start the sellable inventory is
 * dealt out into pictures for a DudidItemVacuum on the same object, if there is one. Boss signals
 * act on boss fight days alone.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Cutscenes.Tracks;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Cutscenes.Nights;

/// <summary>What the night's cutscenes do to the game: the bill, the shop, the change of day and the waking.</summary>
public sealed class SleepFlowCutscene : FarmingBehaviour
{
    /// <summary>Frames that are drawn before and after the day changes, so that its work stays behind a still picture.</summary>
    private const int SettlingFrames = 3;

    [Authored]
    private bool playIntroMusicOnAwake;

    [Authored]
    private Transform? bossActivatorCameraTarget;

    [Authored]
    private bool isSleepFlowEnding;

    [Authored]
    private ActorReplacementSource? qvmActor;

    private TimelineDirector m_Director = null!;
    private WrapMode m_UsualWrapMode;

    /// <summary>The one that woke last.</summary>
    public static SleepFlowCutscene? CurrentSleepFlowCutscene { get; private set; }

    public bool IsSleepFlowEnding => isSleepFlowEnding;

    /// <summary>One of each kind in turn, for as long as any is left.</summary>
    /// <remarks>
    /// Plain loops: queries over these pairs would have their code compiled in the frame that the night starts.
    /// </remarks>
    public static List<T> Interleave<T>(IReadOnlyList<(T Kind, int Count)> stacks, int limit)
    {
        // With A x3, B x1, C x2 and a limit of 5, round 0 gives A B C and round 1 gives A C, which
        // reaches the limit. A round adds at least one entry while any stack still has some, so as
        // many rounds as the limit are enough.
        var order = new List<T>(limit);
        for (int round = 0; round < limit && order.Count < limit; round++)
        {
            for (int i = 0; i < stacks.Count && order.Count < limit; i++)
            {
                if (stacks[i].Count > round)
                    order.Add(stacks[i].Kind);
            }
        }

        return order;
    }

    /// <summary>
    /// The hold comes before the screen is made, because a null screen calls the closing handler at
    /// once. In the other order that release would come first and the hold after it would have
    /// nothing to end it.
    /// </summary>
    [Message]
    public void CreateSellScreen()
    {
        HoldAtSignal(nameof(CreateSellScreen));
        if (FarmingSellScreen.Create(OnSellScreenClosed) is null)
            OnSellScreenClosed();
    }

    [Message]
    public void CreateDudidShopScreen()
    {
        // In the dream land the signal means leaving it: no shop is opened and the timeline is not
        // held, so no closing is needed to release it.
        if (DreamLand.IsOnDreamLand)
        {
            DreamLand.ForcedExit();
            return;
        }

        // The release comes through the static closing event that OnStart subscribes to, not
        // through a callback as with the sell screen.
        SleepFlow.OpenDudidShop();
        HoldAtSignal(nameof(CreateDudidShopScreen));
    }

    /// <summary>
    /// The closing is reported as soon as the call returns, and the timeline is not held here.
    /// </summary>
    [Message]
    public void SpawnInterstitialAd()
    {
        FarmingAdFlow.ShowInterstitialAd();
        TimelineEventTracker.ReportEvent("CloseInterstitialAdScreen");
    }

    // On the world, so that the day is seen through whatever becomes of the cutscene.
    [Message]
    public void UpdateWorld() => World.StartRoutine(AdvanceDayRoutine());

    /// <summary>
    /// Runs on its signal and again from AdvanceDayRoutine, as the change of day can decide whether
    /// there is an activator. Without one the camera target stays where it was.
    /// </summary>
    [Message]
    public void SetupBossActivatorCamera()
    {
        if (GetBossActivator() is { } activator)
            bossActivatorCameraTarget.OrNull?.Position = activator.Transform.Position;
    }

    [Message]
    public void SpawnBossActivator() => GetBossActivator()?.Animator?.Play("Spawn");

    [Message]
    public void WarpCharacterAndSetFacingDirection()
    {
        qvmActor?.WarpTargetToActorPosition();
        TillwickCharacterController.Instance.OrNull?.SetDirection(FacingDirection.Front);
    }

    protected override void OnWake()
    {
        // A later cutscene overwrites this, which is why OnDestroy clears it just when it still
        // points to itself: an old cutscene that is destroyed late must not wipe out its
        // successor.
        CurrentSleepFlowCutscene = this;
        m_Director = Require<TimelineDirector>();
        // Read before any hold, since ReleaseTimeline hands this mode back to the director.
        m_UsualWrapMode = m_Director.WrapMode;
    }

    protected override void OnStart()
    {
        // Filling the vacuum, even with nothing to sell, is what lets its play-on-awake routine go
        // on.
        if (Get<DudidItemVacuum>() is { } vacuum)
            vacuum.InitializeSprites(Interleave(SellableStacks(), vacuum.MaxItemCount));
        if (playIntroMusicOnAwake)
            FarmingMusicStateManager.GetInstance()?.SetGameplayState("dudid_intro");
        // The event is static and would keep a destroyed cutscene referenced and called, so
        // OnDestroy has to undo this.
        FarmingDudidShopScreen.OnDudidShopScreenClosed += OnDudidShopScreenClosed;
    }

    protected override void OnDestroy()
    {
        if (CurrentSleepFlowCutscene == this)
            CurrentSleepFlowCutscene = null;
        FarmingDudidShopScreen.OnDudidShopScreenClosed -= OnDudidShopScreenClosed;
    }

    /// <summary>
    /// A slot without an item keeps its count with a null icon, and so still takes turns in
    /// Interleave.
    /// </summary>
    private static (SpriteAssetReference? Icon, int Count)[] SellableStacks()
    {
        var slots = Inventory.GetSellableSlots();
        var stacks = new (SpriteAssetReference? Icon, int Count)[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            stacks[i] = (slots[i].Item?.DefaultIcon, slots[i].Count);
        return stacks;
    }

    private static FarmingBossActivator? GetBossActivator() =>
        FarmingBossFightManager.IsBossFightDay ? FarmingBossFightManager.GetActivatorEntity().OrNull : null;

    private static IEnumerator<Wait> Settle()
    {
        for (int i = 0; i < SettlingFrames; i++)
            yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Looks up the marker by the signal's name, which callers pass as the nameof of their own
    /// method. Renaming such a method therefore means renaming the marker in the timeline. If no
    /// marker is found, the timeline plays on.
    /// </summary>
    private void HoldAtSignal(string signal)
    {
        if (m_Director.Timeline.GetTimelineMarkerTime(signal, out double time))
            m_Director.HoldAt(time);
    }

    private void ReleaseTimeline() => m_Director.Release(m_UsualWrapMode);

    /// <summary>The shop's closing is heard by every night's cutscene: only the one that runs takes it up.</summary>
    internal void OnDudidShopScreenClosed()
    {
        if (IsRunning)
            ReleaseTimeline();
    }

    private void OnSellScreenClosed()
    {
        ReleaseTimeline();
        TimelineEventTracker.ReportEvent("CloseSellScreen");
    }

    /// <summary>
    /// The order matters: the hero is put into the sleeping pose and the director paused before the
    /// first settling frames, so the heavy work falls behind a picture that already stands still.
    /// </summary>
    private IEnumerator<Wait> AdvanceDayRoutine()
    {
        TillwickCharacterController.Instance.AnimationPlayer.PlayAnimation(
            TillwickAnimationType.SLEEP_IDLE,
            FacingDirection.Front
        );
        m_Director.Pause();
        EngineLog.Info("[Sleep Flow] Cutscene Paused");
        yield return Wait.For(Settle());

        TimeOfDay.AdvanceDay();
        // The cell update can go on after AdvanceDay returns, so its flag is polled before the
        // last settling frames.
        yield return Wait.While(static () => FarmingWorld.IsPerformingDailyCellUpdate);
        yield return Wait.For(Settle());

        // Done after the day has changed and before playback resumes, so that the camera target is
        // already at the new day's activator.
        SetupBossActivatorCamera();
        m_Director.Resume();
        EngineLog.Info("[Sleep Flow] Cutscene Resumed");
    }
}
