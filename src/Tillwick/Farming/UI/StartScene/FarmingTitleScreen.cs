/*
 * Plays the logo's whole life in one routine: wait out the delay, wait for enough character
 * actions, show, hold, play the exit and destroy the object. The count comes from the character's
 * event, which is subscribed in OnStart and released in OnDestroy.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>Floats the game's logo over the farm once the player has got going.</summary>
public sealed class FarmingTitleScreen : FarmingScreenBase
{
    /// <summary>
    /// Time left for the exit animation; a longer one would be cut off by the destruction.
    /// </summary>
    private const float OutSeconds = 3f;

    private static readonly int InAnimationHash = Animator.Hash("Started");
    private static readonly int OutAnimationHash = Animator.Hash("TimeOut");

    [Authored]
    private Animator m_Animator;

    [Authored]
    private float m_Delay = 10f;

    [Authored]
    private float m_LifeTime = 10f;

    [Authored]
    private int m_ExecutedActionBeforeShow = 5;

    [Authored]
    private CanvasGroup m_CanvasGroup;

    [Authored]
    private WiredEvent m_OnInAnimation = new();

    [Authored]
    private WiredEvent m_OnOutAnimation = new();

    [Authored]
    private WiredEvent m_OnDestroyTitleScreen = new();

    private int executedActions;

    public override bool PauseOnAwake => false;

    public static FarmingTitleScreen? Create() => UIManagerBase.CreateScreen<FarmingTitleScreen>();

    protected override void OnStart()
    {
        base.OnStart();
        TillwickCharacterController.Instance.OnExecutedAction += CountAction;
        StartRoutine(ShowAndGo());
    }

    protected override void OnDestroy()
    {
        // The character may be gone before this screen when the scene is torn down, hence OrNull.
        TillwickCharacterController.Instance.OrNull?.OnExecutedAction -= CountAction;
        base.OnDestroy();
        m_OnDestroyTitleScreen.Invoke();
    }

    private void CountAction(FarmingWorldCell? cell) => executedActions++;

    private IEnumerator<Wait> ShowAndGo()
    {
        yield return Wait.Seconds(m_Delay);
        // Actions made during the delay count too: with the defaults, a fifth action at 6 seconds
        // shows the logo at 10, one at 25 seconds shows it then.
        yield return Wait.Until(() => executedActions >= m_ExecutedActionBeforeShow);
        m_CanvasGroup.Alpha = 1f;
        m_Animator.SetTrigger(InAnimationHash);
        m_OnInAnimation.Invoke();

        yield return Wait.Seconds(m_LifeTime);
        m_Animator.SetTrigger(OutAnimationHash);
        m_OnOutAnimation.Invoke();

        yield return Wait.Seconds(OutSeconds);
        SceneObject.Destroy();
    }
}
