using MardoviUtils;
using Tillwick.Farming.Crops.Trees;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.State.Saves;

/// <summary>Decides when the slot is written: each morning, when the night shop opens, and when the story asks.</summary>
[ExecutionOrder(200)]
public sealed class FarmingSaveManager : FarmingSingleton<FarmingSaveManager>
{
    private static int s_AreRecordsReadied;

    // The worker compiling the summing up and copying of the records' classes, begun at most once a run.
    private static Task? s_ClassesReadied;

    // The first farm's records being readied on a worker, which its first save waits for.
    private static Handover<bool>? s_Readying;

    private Routine? m_SaveRoutine;
    private bool m_IsRoutineForced;

    // Whether the last save of the run failed: the player hears once of a run of failed saves, and once of its end.
    private static bool s_IsFailing;

    public event Action? OnGameSaved;

    /// <summary>Tells, with false, that saves have begun to fail, and, with true, that they are written again.</summary>
    public event Action<bool>? OnSavingChanged;

    public static FarmingSaveUtilsMemento Memento => FarmingSaveUtilsMemento.GetMemento();

    public bool IsAutoSavePending { get; private set; }

    /// <summary>A save in the middle of these would catch the farm half changed.</summary>
    private static bool IsFarmInFlux =>
        IsReadyingRecords
        || CutsceneManager.IsPlayingCutscene
        || CutsceneManager.IsLoadingCutscene
        || FarmingWorld.IsPerformingDailyCellUpdate
        || FarmingWorldTree.IsFruitOnTheWay;

    public override string GetLogPrefix() => "[FarmingSaveManager]";

    /// <summary>
    /// Writes the slot now. Until the tutorial is complete, only a forced save writes anything. In the middle of play the
    /// records are taken now and the file is written in the background.
    /// </summary>
    public void Save(bool force, bool inBackground = false)
    {
        using var writing = Preferences.WriteInBackground(when: inBackground);
        if (force)
            ForceSave();
        else if (TutorialManager.IsTutorialComplete())
            WriteSlot("Filtered Mementos Saved.");
        else
            Log("Saving Skipped because the tutorial is not yet complete.");
        IsAutoSavePending = false;
    }

    public void ForceSave() => WriteSlot("Force Save executed");

    /// <summary>Saves as soon as no cutscene plays. Requests that meet become one, forced if any of them is.</summary>
    public void SaveAfterCutsceneRoutine(bool force)
    {
        m_IsRoutineForced |= force;
        IsAutoSavePending = true;
        if (m_SaveRoutine is not { IsRunning: true })
            m_SaveRoutine = StartRoutine(SaveWhenSettled());
    }

    protected override void OnStart()
    {
        ReadyRecordsOnAWorker();
        FarmingTimeOfDay.OnDayBegin += OnDayBegin;
        FarmingDudidShopScreen.OnDudidShopScreenOpened += OnNightShopOpened;
        FarmingDudidShopScreen.OnDudidShopScreenClosed += OnNightShopClosed;

        // A game that was closed in the night shop goes on with the next morning.
        if (FarmingSaveUtilsMemento.LoadFromStorage().sleepFlowState)
            TimeOfDay.AdvanceDay();
    }

    /// <summary>
    /// Has a worker compile, once a run, how every class that the farm's records may hold is summed up and copied. It
    /// reads no record, so the title starts it: loading a slot sums up each of its records as loaded, and would otherwise
    /// compile each class's digest in its own frame. A class that the loading meets before the worker has readied it is
    /// compiled there as it always was; the loading never waits for the worker.
    /// </summary>
    public static void ReadyRecordClasses()
    {
        if (s_ClassesReadied != null)
            return;

        var readying = new Task(() =>
        {
            try
            {
                XmlRecord.Prepare(FarmingMementoLoaderUtilities.GetAllMementoLoaderTypes());
            }
            catch (Exception exception)
            {
                EngineLog.Warning($"The farm's record classes could not be readied ahead: {exception.Message}");
            }
        });
        if (Interlocked.CompareExchange(ref s_ClassesReadied, readying, null) == null)
            readying.Start(TaskScheduler.Default);
    }

    /// <summary>
    /// The first save of a run would compile how every class of the farm's records is summed up and written, and grow
    /// the buffers that the world's record needs, all in its own frame: a worker does it while the farm settles, before
    /// the morning's save comes, by rehearsing that save on the records as they are, once their classes are readied.
    /// Later farms of the run find it done.
    /// </summary>
    private static void ReadyRecordsOnAWorker()
    {
        if (Interlocked.Exchange(ref s_AreRecordsReadied, 1) == 1)
            return;

        ReadyRecordClasses();
        var records = FarmingMementoLoaderUtilities.GetLoadedRecords();
        s_Readying = new Handover<bool>(
            s_ClassesReadied!.ContinueWith(
                _ =>
                {
                    try
                    {
                        XmlRecord.Rehearse(records);
                    }
                    catch (Exception exception)
                    {
                        EngineLog.Warning(
                            $"The farm's records could not be readied ahead of its first save: {exception.Message}"
                        );
                    }
                    return true;
                },
                TaskScheduler.Default
            )
        );
    }

    /// <summary>Whether the worker is still readying the records, which a save begun meanwhile would do again.</summary>
    private static bool IsReadyingRecords
    {
        get
        {
            if (s_Readying is not { } readying)
                return false;
            if (!readying.IsDue)
                return true;

            readying.Take();
            s_Readying = null;
            return false;
        }
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayBegin -= OnDayBegin;
        FarmingDudidShopScreen.OnDudidShopScreenOpened -= OnNightShopOpened;
        FarmingDudidShopScreen.OnDudidShopScreenClosed -= OnNightShopClosed;
        base.OnDestroy();
        FarmingMementoLoaderUtilities.ForgetLoadedRecords();
    }

    /// <summary>
    /// Saves the slot's records and, once they are on the disk, tells of it. A write that fails is logged where it
    /// fails and shows no save icon; the next save writes everything again.
    /// </summary>
    private void WriteSlot(string report)
    {
        Services.GetInstance().GetPersistentStorage().SaveAll(FarmingSaveSlotTracker.GetCurrentSaveSlotPrefix());
        if (Preferences.WasLastSaveWritten is { } written)
            Report(written, report);
        else
            StartRoutine(ReportOnceWritten(report));
    }

    private IEnumerator<Wait> ReportOnceWritten(string report)
    {
        bool? written;
        while ((written = Preferences.WasLastSaveWritten) is null)
            yield return Wait.NextFrame;
        Report(written.Value, report);
    }

    private void Report(bool written, string report)
    {
        if (written == s_IsFailing)
        {
            s_IsFailing = !written;
            OnSavingChanged?.Invoke(written);
        }
        if (!written)
            return;

        OnGameSaved.RaiseSafely();
        Log(report);
    }

    private IEnumerator<Wait> SaveWhenSettled()
    {
        Log("Starting Save After CutScene Routine");
        yield return Wait.NextFrame;
        if (!IsAutoSavePending && !m_IsRoutineForced)
            yield break;

        while (IsFarmInFlux)
            yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        var force = m_IsRoutineForced;
        m_IsRoutineForced = false;
        Save(force, inBackground: true);
    }

    private void OnDayBegin()
    {
        Memento.sleepFlowState = false;
        SaveAfterCutsceneRoutine(force: false);
    }

    private void OnNightShopOpened()
    {
        Memento.sleepFlowState = true;
        StartRoutine(SaveOnceTheShopIsShown());
    }

    /// <summary>
    /// The frame that opens the shop builds it and the next one draws it for the first time, both heavy: the slot is
    /// written on the frame after, before the player can have touched anything in the shop.
    /// </summary>
    private IEnumerator<Wait> SaveOnceTheShopIsShown()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        while (FarmingWorldTree.IsFruitOnTheWay)
            yield return Wait.NextFrame;
        Save(force: false, inBackground: true);
    }

    private void OnNightShopClosed() => Memento.sleepFlowState = false;
}
