/*
 * Lays out two bars and slides or fades them by a single time. The layout, done at the start and
 * on changes of the rect, picks the settings nearest to the screen's shape and sets the bar
 * heights. An animation only writes AnimationTime frame by frame; that setter, like the others,
 * runs UpdateAnimation, which derives the bars' position, opacity and colour from the fields.
 */
namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The two bars that frame a cutscene.</summary>
public sealed class CinematicLetterbox : UIComponent, IRectListener
{
    public const float DEFAULT_ANIMATION_DURATION = 0.4f;

    [Authored]
    private UIRect m_Top;

    [Authored]
    private UIRect m_Bottom;

    [Authored]
    private Color m_Color = Color.Black;

    [Authored]
    private LetterboxSettings[] m_Settings = [];

    [Authored]
    private LetterboxAnimationMode m_AnimationMode;

    [Authored]
    private float m_AnimationTime = 1f;

    [Authored]
    private Curve m_AnimationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private Routine? animationCoroutine;

    public UIRect Top => m_Top;
    public UIRect Bottom => m_Bottom;

    /// <summary>From 0, with the bars out, to 1.</summary>
    public float AnimationTime
    {
        get => m_AnimationTime;
        set => Change(out m_AnimationTime, value);
    }

    public LetterboxAnimationMode AnimationMode
    {
        get => m_AnimationMode;
        set => Change(out m_AnimationMode, value);
    }

    public Color Color
    {
        get => m_Color;
        set => Change(out m_Color, value);
    }

    /// <summary>
    /// Gives null for an empty list, and then the layout keeps the bars' heights as they are.
    /// </summary>
    public static LetterboxSettings? GetClosestSettingsForTargetAspect(
        LetterboxSettings[] settings,
        float targetAspect
    ) => settings.MinBy(entry => MathF.Abs(entry.TargetScreenAspect - targetAspect));

    /// <summary>The long side over the short one.</summary>
    public static float GetRectAspect(Rect rect) =>
        Math.Max(rect.Width, rect.Height) / Math.Min(rect.Width, rect.Height);

    public void AnimateIn() => Animate(1f, DEFAULT_ANIMATION_DURATION, useUnscaledTime: true);

    public void AnimateOut() => Animate(0f, DEFAULT_ANIMATION_DURATION, useUnscaledTime: true);

    /// <summary>
    /// Starts from the present time, so an animation that is cut short turns back without a jump,
    /// though it takes the full duration again: AnimateOut from 0.5 also lasts 0.4 seconds.
    /// </summary>
    public void Animate(float targetTime, float duration, bool useUnscaledTime) =>
        RestartRoutine(ref animationCoroutine, Move(AnimationTime, targetTime, duration, useUnscaledTime));

    public void OnRectChanged()
    {
        if (IsRunning)
            UpdateLayout();
    }

    protected override void OnStart() => UpdateLayout();

    private void Change<T>(out T store, T value)
    {
        store = value;
        UpdateAnimation();
    }

    private void UpdateLayout()
    {
        if (GetClosestSettingsForTargetAspect(m_Settings, GetRectAspect(UIRect.Rect)) is { } settings)
            (m_Top.Height, m_Bottom.Height) = settings.BarHeightsOn(UIRect.Rect.Size);
        // Has to follow the new heights, as a bar's offset is a multiple of its height.
        UpdateAnimation();
    }

    private void UpdateAnimation()
    {
        var amount = m_AnimationCurve.Evaluate(m_AnimationTime);
        var slides = m_AnimationMode == LetterboxAnimationMode.Slide;
        // Sliding with an amount of 0.25 puts the top bar 0.75 of its height up and the bottom one
        // as far down; at 1 both are in place.
        var shareOut = slides ? 1f - amount : 0f;
        ShowBar(m_Top, shareOut);
        ShowBar(m_Bottom, -shareOut);
        // Sliding sets full opacity again, in case a fade had lowered it.
        Get<CanvasGroup>()?.Alpha = slides ? 1f : amount;
    }

    private void ShowBar(UIRect bar, float heightsUp)
    {
        bar.AnchoredPosition = bar.AnchoredPosition.WithY(heightsUp * bar.Height);
        // At time 0 the graphic is off, whatever the curve gives there.
        if (bar.TryGet<Graphic>(out var graphic))
            (graphic.Enabled, graphic.Color) = (m_AnimationTime > 0f, m_Color);
    }

    private IEnumerator<Wait> Move(float from, float to, float duration, bool useUnscaledTime)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += useUnscaledTime ? Time.UnscaledDelta : Time.Delta)
        {
            AnimationTime = float.Lerp(from, to, elapsed / duration);
            yield return Wait.EndOfFrame;
        }

        // The loop stops before it sets the target itself, so that is done here; a duration of 0
        // comes straight to this.
        AnimationTime = to;
    }
}
