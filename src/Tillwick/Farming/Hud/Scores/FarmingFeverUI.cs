/*
 * Shows fever points, fever time and cooldown time on one slider, changing its maximum and colour
 * at each phase. Once the startup sequence is done, Initialize subscribes to the fever mode's
 * events, and these drive the rest. Points glide through a routine, whereas times are written
 * directly and stop that glide. A second slider shows the decay time. The sparkle manager created
 * in OnWake reads its settings from this bar and passes points on to the fever mode as sparkles
 * land, which comes back here as a points change.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>The fever bar: points while it fills, then the fever's time, then the cooldown.</summary>
public sealed class FarmingFeverUI : FarmingBehaviour
{
    private const float FeverFadeSeconds = 0.5f;
    private const float CooldownFadeSeconds = 0.2f;
    private const float BackgroundFadeSeconds = 0.5f;
    private const float DimBackgroundAlpha = 0.5f;
    private const string SplashOutState = "A_FeverTime_OUT";

    private static readonly int ScoreIncreaseTrigger = Animator.Hash("ScoreIncrease");
    private static readonly int FeverModeHash = Animator.Hash("FeverMode");

    [Authored]
    private Dropper m_SparkleDropper;

    [Authored]
    private Slider m_FeverSlider;

    [Authored]
    private Slider m_DecaySlider;

    [Authored]
    private Color m_DefaultFillColor;

    [Authored]
    private Color m_FeverModeFillColor;

    [Authored]
    private Color m_CooldownFillColor;

    [Authored]
    private UIRect m_SparkleTargetPivot;

    [Authored]
    private Animator m_FeverTimeSplash;

    [Authored]
    private SceneObject m_TimerContainer;

    [Authored]
    private Label m_TimerText;

    [Authored]
    private Image m_BackGround;

    [Authored]
    private float m_GaugeInterpolationTime = 0.7f;

    [Authored]
    private Curve m_GaugeInterpolationEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored, GameDesignParam]
    private float m_FeverScoreToSparkles = 2f;

    [Authored, GameDesignParam]
    private int m_MinFeverScoreSparkles = 1;

    [Authored, GameDesignParam]
    private int m_MaxFeverScoreSparkles = 10;

    [Authored, GameDesignParam]
    private float m_FeverScoreSparkleEaseDuration = 1f;

    [Authored, GameDesignParam]
    private float m_FeverScoreSparkleSpacing = 0.1f;

    [Authored]
    private Curve m_FeverScoreSparkleDurationOffset = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private float m_FeverScoreSparklePreAnimationTime = 0.5f;

    private FeverSparkleManager feverSparkleManager = null!;
    private Routine? feverRoutine;
    /// <summary>
    /// The last whole second written to the timer; -1 lets even a first value of 0 be written.
    /// </summary>
    private int m_ShownSeconds = -1;

    /// <summary>
    /// The result is assumed to exist, so use it only once the fever mode has been created; this
    /// class first does so in Initialize.
    /// </summary>
    public static FarmingFeverMode FeverMode => FarmingFeverMode.GetInstance()!;

    public Dropper SparkleDropper => m_SparkleDropper;
    public UIRect SparkleTargetPivot => m_SparkleTargetPivot;
    public float FeverScoreSparkleSpacing => m_FeverScoreSparkleSpacing;
    public float FeverScoreSparklePreAnimationTime => m_FeverScoreSparklePreAnimationTime;

    private Graphic FeverFill => m_FeverSlider.Fill!.Require<Graphic>();
    private Graphic DecayFill => m_DecaySlider.Fill!.Require<Graphic>();

    /// <summary>
    /// With the default settings, 7 points give 3.5, rounded to 4 sparkles; 1 point still gives 1,
    /// and 50 points stop at 10. Math.Clamp throws if the minimum exceeds the maximum, so tuned
    /// values must keep that order.
    /// </summary>
    public int SparkleCountFor(int score) =>
        (int)MathF.Round(Math.Clamp(score / m_FeverScoreToSparkles, m_MinFeverScoreSparkles, m_MaxFeverScoreSparkles));

    /// <summary>
    /// The curve is read at the number of sparkles in the group, so each can fly for a different
    /// time. With the defaults the first takes 1 + 1 = 2 seconds.
    /// </summary>
    public float SparkleDuration(int sparklesInGroup) =>
        m_FeverScoreSparkleDurationOffset.Evaluate(sparklesInGroup) + m_FeverScoreSparkleEaseDuration;

    public void SetVisibility(bool value, bool instant) =>
        Require<FarmingHUDWidgetTweener>().SetVisibility(value, instant);

    protected override void OnWake()
    {
        feverSparkleManager = new(this);
        RemoteGameDesign.ProcessInstanceParams(this);
        // The rest of the setup waits for this event, and the bar stays hidden until then.
        FarmingStartupSequence.OnInitStartupSequenceDone += Initialize;
        SetVisibility(false, instant: true);
    }

    protected override void OnDestroy()
    {
        FarmingFeverMode.OnFeverCooldownEnd -= OnCooldownEnd;
        FarmingFeverMode.OnFeverModeBegin -= OnFeverModeBegin;
        FarmingFeverMode.OnFeverModeEnd -= OnFeverModeEnd;
        FarmingTimeOfDay.OnDayChanged -= ResetSliders;
        FarmingStartupSequence.OnInitStartupSequenceDone -= Initialize;
        feverSparkleManager.Stop();
    }

    private void Initialize()
    {
        feverSparkleManager.Initialize();
        FeverMode.OnFeverPointsChanged += OnFeverPointsChanged;
        FeverMode.OnFeverCooldownTimeChanged += OnFeverCooldownTimeChanged;
        FeverMode.OnFeverDecayTimeChanged += time => m_DecaySlider.Value = time;
        FeverMode.OnFeverModeTimeChanged += SetFeverValueAtOnce;
        FarmingFeverMode.OnFeverCooldownEnd += OnCooldownEnd;
        FarmingFeverMode.OnFeverModeBegin += OnFeverModeBegin;
        FarmingFeverMode.OnFeverModeEnd += OnFeverModeEnd;
        FarmingTimeOfDay.OnDayChanged += ResetSliders;
        GameState.OnGameplayFlagsChanged += _ => UpdateVisibility();
        UIManager.OnUIFlagsChanged.Add(_ => UpdateVisibility());

        FeverFill.CrossFadeColor(m_DefaultFillColor, 0f);
        DecayFill.CrossFadeAlpha(0f, 0f);
        m_DecaySlider.MaxValue = FarmingFeverMode.ScoreDecayDelay;
        SetTimer(false);
        // Runs after SetTimer(false), whose fade to full alpha it replaces, so the background
        // starts out dim.
        ResetSliders();
        // If the UI manager is not ready yet, the bar stays hidden until a flag event calls
        // UpdateVisibility.
        if (FarmingUIManager.IsInitialized)
            UpdateVisibility();
    }

    private void UpdateVisibility() =>
        SetVisibility(
            GameState.GetGameplayFlagValue(GameplayFlags.EnableFeverMode) && UIManager.GetUIFlagValue(UIFlags.FeverBar),
            instant: false
        );

    private void OnFeverPointsChanged(int points)
    {
        RestartRoutine(ref feverRoutine, InterpolateFeverValue(points));
        Require<Animator>().SetTrigger(ScoreIncreaseTrigger);
        // A change to zero, such as points running out, makes no collecting sound.
        if (points != 0)
            Audio.Post("sfx_qvm_combo_star_collect", TillwickCharacterController.Instance.SceneObject);
        if (FarmingFeverMode.ScoreDecayDelay > 0f)
            DecayFill.CrossFadeAlpha(1f, 0f);
    }

    private void OnFeverModeBegin()
    {
        FeverFill.CrossFadeColor(m_FeverModeFillColor, FeverFadeSeconds);
        DecayFill.CrossFadeAlpha(0f, FeverFadeSeconds);
        // From here the slider receives the fever's time instead of points, so its full length
        // must be the fever's duration.
        m_FeverSlider.MaxValue = FarmingFeverMode.Duration;
        m_FeverTimeSplash.SceneObject.SetActive(true);
        m_FeverTimeSplash.Play("A_FeverTime_IN");
        Require<Animator>().SetBool(FeverModeHash, true);
    }

    private void OnFeverModeEnd()
    {
        FeverFill.CrossFadeColor(m_CooldownFillColor, CooldownFadeSeconds);
        SetTimer(true);
        StartRoutine(EndSplash());
        // The next values are cooldown times, which need their own scale.
        m_FeverSlider.MaxValue = FarmingFeverMode.Cooldown;
        Require<Animator>().SetBool(FeverModeHash, false);
    }

    private void OnFeverCooldownTimeChanged(float time)
    {
        SetFeverValueAtOnce(time);
        // Truncation turns 4.9 into 4, and Math.Max keeps a negative time at 0. The text is
        // rebuilt only when the whole second changes, though the slider moves on each call.
        var seconds = Math.Max(0, (int)time);
        if (seconds != m_ShownSeconds)
            m_TimerText.Text = CountdownText.WithUnit(m_ShownSeconds = seconds);
    }

    private void OnCooldownEnd()
    {
        FeverFill.CrossFadeColor(m_DefaultFillColor, CooldownFadeSeconds);
        // Points come next, so the slider goes back to the points scale before they arrive.
        m_FeverSlider.MaxValue = FarmingFeverMode.GetFeverMax();
        SetTimer(false);
    }

    private void ResetSliders()
    {
        m_FeverSlider.MaxValue = FarmingFeverMode.GetFeverMax();
        SetFeverValueAtOnce(0f);
        m_DecaySlider.Value = 0f;
        FadeBackground(DimBackgroundAlpha);
    }

    // Times arrive in every frame, and a glide that restarts that often would never move.
    private void SetFeverValueAtOnce(float value)
    {
        // A glide still running from the last points change would overwrite this value in the next
        // frame.
        feverRoutine?.Stop();
        m_FeverSlider.Value = value;
    }

    private void SetTimer(bool show)
    {
        FadeBackground(show ? DimBackgroundAlpha : 1f);
        m_TimerContainer.SetActive(show);
    }

    private void FadeBackground(float alpha)
    {
        // Earlier fades are ended first, so that two tweens do not pull the alpha towards
        // different ends.
        Tween.KillAll(m_BackGround);
        m_BackGround.TweenAlpha(alpha, BackgroundFadeSeconds).OwnedBy(m_BackGround);
    }

    private IEnumerator<Wait> InterpolateFeverValue(float value)
    {
        // The glide begins where the slider stands, so points arriving mid-glide cause no jump
        // back.
        var start = m_FeverSlider.Value;
        for (var elapsed = 0f; elapsed < m_GaugeInterpolationTime; elapsed += Time.Delta)
        {
            // Clamping the eased factor keeps a curve that overshoots from carrying the bar past
            // its target.
            m_FeverSlider.Value = float.Lerp(
                start,
                value,
                Scalar.Clamp01(m_GaugeInterpolationEasing.Evaluate(elapsed / m_GaugeInterpolationTime))
            );
            yield return Wait.NextFrame;
        }
        // The last frame of the loop falls short of the full time, so the exact value is set here;
        // an interpolation time of 0 comes straight to it.
        m_FeverSlider.Value = value;
    }

    private IEnumerator<Wait> EndSplash()
    {
        if (!m_FeverTimeSplash.IsRunning)
            yield break;

        m_FeverTimeSplash.Play(SplashOutState);
        // Both the state and its time are checked, since another state that had already finished
        // would otherwise end the wait before the closing animation has played.
        yield return Wait.Until(() =>
            m_FeverTimeSplash.CurrentState() is { NormalizedTime: >= 1f } state && state.Is(SplashOutState)
        );
        m_FeverTimeSplash.SceneObject.SetActive(false);
    }
}
