using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.UI.Screens;

/// <summary>The root of a screen: pauses the game while it exists, sorts itself on its layer, and closes with a transition.</summary>
public class FarmingScreenBase : FarmingBehaviour, IScreenDismissHandler, IFarmingScreenChoiceLockHandler
{
    private const int SortingGapAboveLayer = 10;
    private const float AnimatorCloseLeadIn = 0.26f;

    protected static readonly int VisibleHash = Animator.Hash("Visible");
    protected static readonly int OpenHash = Animator.Hash("Open");

    [Authored]
    protected SoundId SFXEventUIOpen = UISounds.Open;

    [Authored]
    protected SoundId SFXEventUIClose = UISounds.Close;

    [Authored]
    private ScreenTransitionMode m_TransitionMode = ScreenTransitionMode.Default;

    [Authored]
    private bool m_UseScreenLayerSorting = true;

    [Authored]
    protected bool screenLocksChoice;

    protected Canvas? canvas;

    private Action? onDestroyCallback;
    private FarmingScreenHistory.ScreenHistoryEntry? screenHistoryEntry;

    /// <summary>Raised when the screen is destroyed.</summary>
    public Action? OnClose { get; set; }
    public bool IsClosing { get; private set; }
    public bool IsScreenChoiceLocked { get; private set; }
    public FarmingPopupBackdrop? PopupBackdrop { get; private set; }

    public ScreenTransitionMode TransitionMode
    {
        get => m_TransitionMode;
        set => m_TransitionMode = value;
    }

    public virtual float OpenDelay => 0.2f;
    public virtual float FreezeTimeAfterClose => 0f;
    public virtual bool PauseOnAwake => true;

    public void Close() => BeginClosing(null);

    /// <summary>Closes, and runs the callback once the screen is gone.</summary>
    public void Close(Action? callback) => BeginClosing(callback);

    public void CloseWithHistory() => Close(() => FarmingUIManager.CreateLastScreenFromHistory());

    public void CloseAndClearHistory()
    {
        FarmingScreenHistory.Clear();
        Close();
    }

    public virtual void Dismiss()
    {
        if (!IsScreenChoiceLocked)
            Close();
    }

    public virtual bool IsClosingAllowed() => true;

    /// <summary>Called when a close is asked for while closing is not allowed, so that the screen can say why.</summary>
    protected virtual void OnClosingRefused() { }

    public virtual void ProcessCancel() { }

    public void ProcessMenu() => ProcessCancel();

    public virtual void OnCancel(InputAction action) => ProcessCancel();

    public virtual void OnMenu(InputAction action) => ProcessCancel();

    public virtual void Pause()
    {
        if (PauseOnAwake)
            FarmingPauseManager.Pause(this, PauseProfile.PAUSE_ALL);
    }

    public virtual void Unpause()
    {
        if (PauseOnAwake)
            FarmingPauseManager.Unpause(this);
    }

    public virtual void OnChoiceLockChanged()
    {
        if (IsRunning)
            IsScreenChoiceLocked = ParentScreenLocksChoice();
    }

    public bool ParentScreenLocksChoice() => FarmingScreenChoiceLock.Holds(this);

    /// <summary>The entry that the screen was rebuilt from; otherwise a fresh one that is not kept.</summary>
    public FarmingScreenHistory.ScreenHistoryEntry GetHistoryEntry() => screenHistoryEntry ?? new(GetType(), "", "");

    public void SetHistoryEntry(FarmingScreenHistory.ScreenHistoryEntry entry) => screenHistoryEntry = entry;

    public void InitializeCanvasSorting()
    {
        if (canvas is null)
            return;

        canvas.OverrideSorting = true;
        canvas.SortingLayer = SortingLayer.UI;
        if (!m_UseScreenLayerSorting || GetInParents<FarmingScreenLayer>() is not { } layer)
            return;

        canvas.SortingOrder = layer.BaseSortingOrder + Transform.SiblingIndex + SortingGapAboveLayer;
        PopupBackdrop?.SetOverrideSorting(canvas.SortingLayer, layer.BaseSortingOrder);
    }

    protected virtual IEnumerator<Wait> CustomDismissTransition()
    {
        yield break;
    }

    protected void PostSound(SoundId sound)
    {
        if (sound.IsValid)
            Audio.Post(sound, SceneObject);
    }

    protected override void OnWake()
    {
        canvas = Get<Canvas>();
        PopupBackdrop = GetInChildren<FarmingPopupBackdrop>();
        StartRoutine(OpenAfterDelay());
        Get<CanvasGroup>()?.Alpha = 0f;
    }

    protected override void OnStart()
    {
        Pause();
        FarmingInputManager.GetInstance()?.ResetPointers();
        PostSound(SFXEventUIOpen);
        InitializeCanvasSorting();
    }

    protected override void OnDestroy()
    {
        Unpause();

        // A screen that goes down with its scene was not closed by anyone, and those who waited for it are gone too.
        if (!Stage.IsUnloading)
        {
            onDestroyCallback?.Invoke();
            OnClose?.Invoke();
        }

        UIManagerBase.NotifyScreenClosed(this);
    }

    private void BeginClosing(Action? callback)
    {
        if (IsClosing)
            return;

        if (!IsClosingAllowed())
        {
            OnClosingRefused();
            return;
        }

        onDestroyCallback = callback;
        StartRoutine(CloseAndDestroy());
    }

    private IEnumerator<Wait> OpenAfterDelay()
    {
        yield return Wait.RealSeconds(OpenDelay);
        if (Get<Animator>() is { } animator && animator.HasParameter(OpenHash))
            animator.SetTrigger(OpenHash);
    }

    private IEnumerator<Wait> CloseAndDestroy()
    {
        IsClosing = true;
        Get<FarmingScreenChoiceLock>()?.IsLocked = true;
        PostSound(SFXEventUIClose);
        yield return Wait.For(
            m_TransitionMode == ScreenTransitionMode.Custom ? CustomDismissTransition() : PlayClosingTransition()
        );
        yield return Wait.EndOfFrame;

        // Away from its layer the canvas would be a root of its own, and show again at another size.
        canvas?.Enabled = false;
        PopupBackdrop.OrNull?.SceneObject.SetActive(false);
        Transform.SetParent(null);
        yield return Wait.RealSeconds(FreezeTimeAfterClose);
        SceneObject.Destroy();
    }

    private IEnumerator<Wait> PlayClosingTransition()
    {
        var mode = m_TransitionMode;
        if (
            mode is ScreenTransitionMode.Default or ScreenTransitionMode.Tweener
            && Get<SimpleTransitionTweener>() is { } tweener
        )
        {
            tweener.AnimateTransitionOut();
            while (Tween.IsRunningOn(tweener.SceneObject))
                yield return Wait.NextFrame;
        }
        else if (
            mode is ScreenTransitionMode.Default or ScreenTransitionMode.Animator
            && GetInChildren<Animator>() is { } animator
        )
        {
            animator.SetBool(VisibleHash, false);
            yield return Wait.RealSeconds(AnimatorCloseLeadIn);
            while (animator.IsAlive && animator.IsRunning && animator.CurrentState().NormalizedTime < 1f)
                yield return Wait.NextFrame;
        }
    }
}
