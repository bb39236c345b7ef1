using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Cutscenes.Nights;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.State.Flows;

/// <summary>Takes the hero through the night: the question at the bed, the bill and Dudid's shop, and the morning.</summary>
public sealed class SleepFlow : FarmingSingleton<SleepFlow>
{
    private const string HouseCamera = "QVM_HOUSE";

    // Long enough for the house to come into view first, and far shorter than the scene before the shop opens.
    private const float NightShopPreparationDelay = 1f;

    // Past the frames that bring the farm in, long before any evening.
    private const float NightScreensPreparationDelay = 2f;

    [Authored]
    private DialogueData m_SleepConfirmationDialogue;

    [Authored]
    private DialogueData m_SleepDisabledDialogue;

    [Authored]
    private DialogueData m_SleepDisabledBossfightDialogue;

    public static FarmingWorldBed? CurrentBed { get; private set; }
    public static bool IsInUse { get; private set; }
    public static bool BlockedByBossfight { get; set; }

    /// <summary>The hero fainted and was carried to bed.</summary>
    public bool FromPassout { get; private set; }

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    public static void BeginSleepFlow(TillwickCharacterController controller, FarmingWorldBed bed)
    {
        CurrentBed = bed;
        IsInUse = true;
        GetInstance()?.FromPassout = controller.StateMachine.CurrentState is TillwickPassOutState;
        controller.ChangeToSleepState(bed);
        SetHouseCameraOverrideActive(true);
    }

    /// <summary>Called once the hero lies in bed.</summary>
    public static void HandleSleepDialog()
    {
        if (GetInstance() is not { } flow)
            return;

        if (BlockedByBossfight || !GameState.GetGameplayFlagValue(GameplayFlags.EnableSleeping))
            FarmingDialoguePrompt.Create(
                BlockedByBossfight ? flow.m_SleepDisabledBossfightDialogue : flow.m_SleepDisabledDialogue,
                flow.FromPassout ? GetUpRested : Cancel
            );
        else if (flow.FromPassout || FarmingKidsModeManager.KidsModeEnabled)
            Confirm();
        else
            FarmingCharacterDialoguePromptScreen.Create(flow.m_SleepConfirmationDialogue, Confirm, Cancel);
    }

    /// <summary>Opens the night shop; a night that did not begin in bed stocks it here.</summary>
    public static void OpenDudidShop()
    {
        if (!DudidShop.HasShopItems)
        {
            DudidShop.InitShopItems();
            DudidShop.InitItemCards();
        }

        FarmingDudidShopScreen.Create();
        FarmingMusicStateManager.GetInstance()?.SetGameplayState("dudid_shop");
    }

    public static void SetHouseCameraOverrideActive(bool value)
    {
        CameraOverride.GetCameraOverrideByID(HouseCamera)?.SetOverrideActive(value);
        if (!value)
            GameplayCameraControls.MatchOutputCamera();
    }

    public static void EndSleepFlow()
    {
        SetHouseCameraOverrideActive(false);
        Hero.IsSleeping = false;
        CurrentBed = null;
        IsInUse = false;
    }

    protected override void OnStart()
    {
        FarmingDudidShopScreen.OnDudidShopScreenClosed += OnNightShopClosed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
        StartRoutine(PrepareNightScreens());
    }

    protected override void OnDestroy()
    {
        FarmingDudidShopScreen.OnDudidShopScreenClosed -= OnNightShopClosed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
        CurrentBed = null;
        IsInUse = BlockedByBossfight = false;
        base.OnDestroy();
    }

    private static void Confirm()
    {
        DudidShop.InitShopItems();
        DudidShop.InitItemCards();
        Hero.IsSleeping = true;
        TimeOfDay.EndCurrentDay();

        // During the tutorial, its missions play the night.
        if (TutorialManager.IsTutorialComplete())
            CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_SLEEP_FLOW);
        Hero.NotifyCharacterAction(CharacterActionType.Sleep);
        GetInstance()?.StartRoutine(PrepareNightShop());
    }

    /// <summary>
    /// The shop's first frame draws a sky as large as the screen and its awning: they are made while the hero falls
    /// asleep, a little each frame, so that the shop comes in without a stutter.
    /// </summary>
    private static IEnumerator<Wait> PrepareNightShop()
    {
        yield return Wait.RealSeconds(NightShopPreparationDelay);
        UIManagerBase.PrepareScreen<FarmingDudidShopScreen>();
    }

    /// <summary>
    /// The question at the bed and the bill are made while the day is played: each has more objects than a frame can
    /// make, and the night's first frames have enough to do.
    /// </summary>
    private static IEnumerator<Wait> PrepareNightScreens()
    {
        yield return Wait.RealSeconds(NightScreensPreparationDelay);
        UIManagerBase.KeepReady<FarmingCharacterDialoguePromptScreen>();
        yield return Wait.NextFrame;
        UIManagerBase.KeepReady<FarmingSellScreen>();
    }

    /// <summary>
    /// A faint carries the hero to a bed that he may not sleep in, in a fight or before sleeping is allowed at all: he
    /// gets up rested and goes back to what he was doing, rather than fainting again where he stands.
    /// </summary>
    private static void GetUpRested()
    {
        FarmingGameState.ResetResourceGauges();
        // The faint closed the screen on him, and no morning comes to open it again.
        ScreenCircleFocus.GetMainCircleFocus()?.FocusOut();
        Cancel();
    }

    private static void Cancel()
    {
        Hero.ChangeToWakeUpState();
        EndSleepFlow();
    }

    private static void OnNightShopClosed()
    {
        DudidShop.ClearShopItems();
        DudidShop.ClearItemCards();
        FarmingMusicStateManager.GetInstance()?.UpdateGameStateWithCurrentContext();
        FarmingMusicStateManager.GetInstance()?.SetTimeState("day");
        if (
            CutsceneManager.IsPlayingCutscene
            && SleepFlowCutscene.CurrentSleepFlowCutscene is { IsSleepFlowEnding: false }
        )
            QueueMorning();
    }

    private static void QueueMorning()
    {
        if (CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_TUTO_DUDIDSTORE)
        {
            CutsceneManager.PlayNext(FarmingCutsceneID.QVM_TODO_LIST);
            EngineLog.Info("SLEEP FLOW: Enqueued TODO List Cutscene");
            return;
        }

        var isBossNext = FarmingBossFightManager.GetInstance()?.BossFightDaysLeft == 1;
        CutsceneManager.PlayNext(
            isBossNext ? FarmingCutsceneID.QVM_SLEEP_FLOW_END_BOSSFIGHT : FarmingCutsceneID.QVM_SLEEP_FLOW_END
        );
        EngineLog.Info("SLEEP FLOW: Enqueued Sleep Flow End Cutscene");
    }

    private static void OnCutsceneStopped(FarmingCutsceneID id)
    {
        if (SleepFlowCutscene.CurrentSleepFlowCutscene is { IsSleepFlowEnding: true })
            EndSleepFlow();
    }
}
