/*
 * Shows one badge for two purposes: briefly after a save, and while loading has gone on past a
 * threshold. OnUpdate drives the loading case each frame, from the scene events, the asset bundles
 * and the content streamer. ShowSaveIconCoroutine drives the save case and holds isSaving
 * meanwhile, so that an idle OnUpdate does not hide the badge. Both go through SetVisible.
 */
using MardoviUtils;
using Tillwick.App.Bundles;
using Tillwick.App.Navigation;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Saves;
using Tillwick.Toolkit.Events;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>The corner badge that shows after a save, and during a load that takes a while.</summary>
public sealed class FarmingLoadingIndicator : Component
{
    private const float SavedSeconds = 2f;

    [Authored]
    private float m_LoadingTimeThreshold = 0.4f;

    [Authored]
    private Label textLabel;

    [Authored]
    private TextKey L10N_LOADING_KEY = "QVM_LOADINGSCREEN";

    [Authored]
    private TextKey SAVING_KEY = "QVM_SAVING";

    private float loadingTime;
    private bool isSaving;
    private bool isLoadingScene;

    public bool IsVisible { get; private set; }

    public void ShowSaveIcon() => StartRoutine(ShowSaveIconCoroutine());

    public void SetVisible(bool value)
    {
        // OnUpdate calls this nearly every frame; without the early return the animation would be
        // played anew each time.
        if (IsVisible == value)
            return;

        IsVisible = value;
        Get<CanvasGroup>()?.Alpha = value ? 1f : 0f;
        if (Get<Animator>() is not { } animator)
            return;

        animator.Enabled = value;
        if (value)
            animator.Play(isSaving ? "A_SavingGame_01" : "A_LoadingAssets_01");
    }

    protected override void OnWake()
    {
        FarmingSaveManager.GetInstance()?.OnGameSaved += ShowSaveIcon;
        EventDispatcher.OnStartLoadingScene += OnStartLoadingScene;
        EventDispatcher.OnEndLoadingScene += OnEndLoadingScene;
    }

    protected override void OnStart() => textLabel.Text = L10N_LOADING_KEY.Text;

    protected override void OnDestroy()
    {
        EventDispatcher.OnStartLoadingScene -= OnStartLoadingScene;
        EventDispatcher.OnEndLoadingScene -= OnEndLoadingScene;
    }

    protected override void OnUpdate()
    {
        var isLoading =
            isLoadingScene
            || AssetBundleManager.InProgressOperationCount > 0
            || FarmingContentStreamer.AnyLoadPending();
        // One idle frame resets the timer, so only an unbroken load counts: with a threshold of
        // 0.4, two loads of 0.3 seconds with an idle frame between them stay unseen.
        loadingTime = isLoading ? loadingTime + Time.UnscaledDelta : 0f;
        // Visibility is left to the coroutine only while a save is shown and nothing loads;
        // otherwise it follows the load timer.
        if (isLoading || !isSaving)
            SetVisible(loadingTime > m_LoadingTimeThreshold);
    }

    private void OnStartLoadingScene(ScenesManager.Scenes scene) => isLoadingScene = true;

    private void OnEndLoadingScene(ScenesManager.Scenes scene) => isLoadingScene = false;

    private IEnumerator<Wait> ShowSaveIconCoroutine()
    {
        // Set before SetVisible, which reads it to choose the animation.
        isSaving = true;
        textLabel.Text = SAVING_KEY.Text;
        SetVisible(true);
        yield return Wait.RealSeconds(SavedSeconds);
        SetVisible(false);
        textLabel.Text = L10N_LOADING_KEY.Text;
        isSaving = false;
    }
}
