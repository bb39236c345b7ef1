/*
 * Runs each shortcut as a timed routine: input off, calls to KidSideController, a wait, input on
 * again. A static flag refuses a new shortcut while one is running on any instance, and an
 * instance flag records which one started it.
 */
using Tillwick.KidHome.Controller;

namespace Tillwick.KidHome.Helpers;

/// <summary>Shortcut buttons that take the child to the whiteboard or the face camera, with input off on the way.</summary>
public sealed class SuggestedActionsButtons : Component
{
    private const float BoardSeconds = 1f;
    private const float CameraStepSeconds = 0.5f;
    private const float CameraSettleSeconds = 2f;

    private static bool runningSuggestedActions;

    private EventSystem[] eventSystems = [];
    private bool runningHere;

    protected override void OnWake() => eventSystems = Stage.FindAll<EventSystem>();

    public void GoToWhiteBoard()
    {
        if (!runningSuggestedActions)
            StartRoutine(WhiteBoardRoutine());
    }

    public void GoToCamera()
    {
        if (!runningSuggestedActions)
            StartRoutine(CameraRoutine());
    }

    private IEnumerator<Wait> WhiteBoardRoutine()
    {
        Begin();
        KidSideController.GetInstance()?.GotoBoard();
        yield return Wait.RealSeconds(BoardSeconds);
        End();
    }

    private IEnumerator<Wait> CameraRoutine()
    {
        Begin();
        KidSideController.GetInstance()?.CameraClickHandler();
        yield return Wait.RealSeconds(CameraStepSeconds);
        // The handler is called twice, half a second apart; with the settling wait, input is off
        // for about 2.5 seconds.
        KidSideController.GetInstance()?.CameraClickHandler();
        yield return Wait.RealSeconds(CameraSettleSeconds);
        End();
    }

    private void Begin()
    {
        runningSuggestedActions = runningHere = true;
        SetInput(false);
    }

    /// <summary>Also when a shortcut is cut short, so that input and the next shortcut are never left off.</summary>
    private void End()
    {
        // The routines, OnDisable and OnDestroy can all arrive here. The check makes a repeated
        // call harmless and stops an idle instance from ending a shortcut that another one is
        // running.
        if (!runningHere)
            return;

        runningHere = false;
        runningSuggestedActions = false;
        SetInput(true);
    }

    private void SetInput(bool on)
    {
        // The list was gathered on wake, so a system destroyed since then is passed over.
        foreach (var system in eventSystems)
            if (system.IsAlive)
                system.Enabled = on;
    }

    protected override void OnDisable() => End();

    protected override void OnDestroy() => End();
}
