/*
 * Drives a slider, an optional label and a low-state warning from values that subclasses or
 * callers pass in. SetValue refreshes range and warning, writes the label at once and starts a
 * glide; with auto-hide on, it also starts a show, wait and hide sequence. Visibility goes through
 * the first mechanism present: the widget tweener, then the hider, then the canvas group's alpha.
 * Glide and visibility each have their own routine field, so a new request replaces the running
 * one of its kind without disturbing the other.
 */
using System.Globalization;
using Tillwick.App.Widgets;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>A bar that glides to each new value, warns when low, and shows or hides by sliding or fading.</summary>
public class FarmingUILinearMeter : FarmingBehaviour
{
    private const float FadePerSecond = 2f;

    private static readonly int LowStateHash = Animator.Hash("LowState");

    [Authored]
    private CanvasGroup? m_CanvasGroup;

    [Authored]
    private Slider? m_Slider;

    [Authored]
    private Label? m_Label;

    [Authored]
    private SoundId? m_StartEvent;

    [Authored]
    private SoundId? m_StopEvent;

    [Authored]
    private bool m_EnableAutoHide;

    [Authored]
    private float m_AutoHideDelay = 5f;

    [Authored]
    private bool m_UseUnscaledTime = true;

    [Authored]
    private float m_ValueSmoothingDuration = 0.7f;

    private LiteHiderController? hiderController;
    private FarmingHUDWidgetTweener? widgetTweener;
    private Animator? animator;
    private Routine? fadeCoroutine;
    private Routine? interpolateRoutine;

    public bool IsVisible { get; private set; }
    public virtual float MinValue => 0f;
    public virtual float MaxValue => 1f;
    public virtual bool IsLow => false;
    public virtual string LabelFormat => "N2";

    public virtual void SetValue(int value) => SetValue((float)value);

    public void SetValue(float value)
    {
        // Without a slider the whole update is skipped, label and warning included.
        if (m_Slider is null)
            return;

        SceneObject.SetActive(true);
        ShowRangeAndWarning();
        // The label shows the final value while the bar is still gliding. Rounding comes before
        // formatting, so with "N2" a value of 12.6 reads 13.00.
        m_Label?.Text = MathF.Round(value).ToString(LabelFormat, CultureInfo.InvariantCulture);
        if (m_EnableAutoHide)
            RestartRoutine(ref fadeCoroutine, AutoHide());
        RestartRoutine(ref interpolateRoutine, InterpolateValue(m_Slider, value));
    }

    public void SetVisibility(bool value, bool instant)
    {
        if (!instant)
            RestartRoutine(ref fadeCoroutine, AnimateVisibility(value));
        else if (widgetTweener is not null)
            widgetTweener.SetVisibility(value, instant: true);
        else if (hiderController is not null)
            SwitchHider(hiderController, value, instant: true);
        else
            m_CanvasGroup?.Alpha = value ? 1f : 0f;
        // Written only after the routine is started, because AnimateVisibility compares the wanted
        // state with IsVisible; set earlier, the two would match and the tweener would not be
        // called.
        IsVisible = value;
    }

    protected override void OnWake()
    {
        hiderController = Get<LiteHiderController>();
        widgetTweener = Get<FarmingHUDWidgetTweener>();
        animator = Get<Animator>();
    }

    protected override void OnStart()
    {
        m_Slider?.Value = 0f;
        ShowRangeAndWarning();
        if (m_EnableAutoHide && hiderController is null)
            m_CanvasGroup?.Alpha = 0f;
    }

    /// <summary>Puts the bar on a value without a glide and without showing it.</summary>
    protected void PresetValue(float value) => m_Slider?.Value = value;

    private static void SwitchHider(LiteHiderController hider, bool visible, bool instant)
    {
        // The flags are in place before Enabled is switched, so whatever the hider does on that
        // switch already sees them.
        if (instant)
            hider.nextIsInstant = true;
        hider.hideInstantlyOnStart = !visible;
        hider.Enabled = visible;
    }

    private void ShowRangeAndWarning()
    {
        m_Slider?.MinValue = MinValue;
        m_Slider?.MaxValue = MaxValue;
        // The start sound is chosen only when the meter is low and has one; otherwise the stop
        // sound is used, and with neither nothing is posted. This happens on each refresh, not
        // just when the low state changes.
        if (((IsLow ? m_StartEvent : null) ?? m_StopEvent) is { } sound)
            Audio.Post(sound, SceneObject);
        animator?.SetBool(LowStateHash, IsLow);
    }

    private IEnumerator<Wait> InterpolateValue(Slider slider, float value)
    {
        // Starting from the slider's present value lets a glide that replaces another continue
        // without a jump.
        var start = slider.Value;
        for (
            var elapsed = 0f;
            elapsed < m_ValueSmoothingDuration;
            elapsed += m_UseUnscaledTime ? Time.UnscaledDelta : Time.Delta
        )
        {
            slider.Value = float.Lerp(start, value, elapsed / m_ValueSmoothingDuration);
            yield return Wait.NextFrame;
        }
        // The loop ends before the factor reaches 1, so the exact value is set here. A duration of
        // 0 skips the loop and lands here at once.
        slider.Value = value;
    }

    private IEnumerator<Wait> AutoHide()
    {
        yield return Wait.For(AnimateVisibility(true));
        yield return Wait.RealSeconds(m_AutoHideDelay);
        yield return Wait.For(AnimateVisibility(false));
    }

    private IEnumerator<Wait> AnimateVisibility(bool value)
    {
        if (widgetTweener is not null)
        {
            if (value != IsVisible)
                widgetTweener.SetVisibility(value, instant: false);
        }
        else if (hiderController is not null)
        {
            SwitchHider(hiderController, value, instant: false);
            yield return Wait.RealSeconds(hiderController.movementDuration);
        }
        else
        {
            var alpha = value ? 1f : 0f;
            // The exact comparison ends because MoveTowards stops on its target. At 2 per second a
            // full fade takes half a second, in unscaled time.
            while (m_CanvasGroup is { } group && group.Alpha != alpha)
            {
                group.Alpha = Scalar.MoveTowards(group.Alpha, alpha, FadePerSecond * Time.UnscaledDelta);
                yield return Wait.NextFrame;
            }
        }
    }
}
