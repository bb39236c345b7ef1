/*
 * Animates a label towards the amount in the linked CurrencyDisplayValue. OnUpdate is in one of
 * two phases: Rest watches for a gap and runs the auto-hide clock, and Count waits out a delay and
 * then lets CloseGap move the shown number. FinishCounting leads back to Rest. Changes set
 * isDirty, and UpdateUI redraws at the end of the update. The timers use unscaled time, so they
 * run on while the time scale is zero.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>Shows one currency: it holds still while pickups arrive, then counts to the real amount.</summary>
public sealed class FarmingCurrencyCounter : FarmingBehaviour
{
    private static readonly int AnimEnableDeltaCounter = Animator.Hash("EnableDeltaCounter");
    private static readonly int AnimIsVisible = Animator.Hash("IsVisible");
    private static readonly int AnimFlashRed = Animator.Hash("FlashRed");

    [Authored]
    private Image m_CounterIcon;

    [Authored]
    private Label m_CounterLabel;

    [Authored]
    private Label m_DeltaCounterLabel;

    [Authored]
    private UIRect m_CurrencyDropperTarget;

    [Authored]
    private float m_CountdownDelay = 2f;

    [Authored]
    private float m_CountRatio = 0.5f;

    [Authored]
    private float m_MinCountRate = 500f;

    [Authored]
    private int m_MinCountForSound = 2;

    [Authored]
    private bool m_AutoHide;

    [Authored]
    private float m_AutoHideDelay;

    private bool isDirty;
    private float countDelayTimeLeft;
    private float autoHideTimeLeft;
    private bool isCounting;
    private bool isPlayingSound;

    public bool IsVisible { get; private set; }

    public CurrencyDisplayValue? CurrencyDisplayValue
    {
        get;
        set
        {
            if (field == value)
                return;

            // The old count is closed first, since the counting flags and the sound belong to the
            // counter. The old value keeps its gap and can be counted later.
            FinishCounting();
            field = value;
            isDirty = true;
        }
    }

    private Animator Animator => field ??= Require<Animator>();

    public UIRect GetCurrencyDropperTarget() => m_CurrencyDropperTarget;

    public void SetIsVisible(bool value)
    {
        if (IsVisible == value)
            return;

        // Activated before the animator is used, and for hiding as well, so that the change can
        // play.
        SceneObject.SetActive(true);
        IsVisible = value;
        Animator.SetBool(AnimIsVisible, value);
        autoHideTimeLeft = m_AutoHideDelay;
        if (!value)
            FinishCounting();
    }

    /// <summary>Links the counter and shows it, or, given nothing, unlinks and hides it.</summary>
    public void Display(CurrencyDisplayValue? value)
    {
        CurrencyDisplayValue = value;
        SetIsVisible(value is not null);
    }

    public void Flash() => Animator.SetTrigger(AnimFlashRed);

    public void SetAutoHideEnabled(bool enabled) => m_AutoHide = enabled;

    protected override void OnWake() => FarmingCurrencyManager.OnCurrencyChanged += OnCurrencyChanged;

    protected override void OnDestroy() => FarmingCurrencyManager.OnCurrencyChanged -= OnCurrencyChanged;

    protected override void OnUpdate()
    {
        if (!IsVisible || CurrencyDisplayValue is not { } value)
            return;

        if (isCounting)
            Count(value);
        else
            Rest(value);
        // Rest may just have unlinked the counter, so the value taken at the top serves for this
        // last redraw.
        if (isDirty)
            UpdateUI(value);
    }

    private void OnCurrencyChanged(string currency, int amount)
    {
        isDirty = true;
        // A pickup restarts the wait, even in mid-count: with a delay of 2 s, pickups at 0 s and
        // 1.5 s start the count at 3.5 s.
        if (currency == CurrencyDisplayValue?.Name)
            countDelayTimeLeft = m_CountdownDelay;
    }

    private void Rest(CurrencyDisplayValue value)
    {
        if (!value.DisplayMatchesActualValue)
        {
            isDirty = isCounting = true;
            // Set here too, because the change may have come before this counter was linked to the
            // currency.
            countDelayTimeLeft = m_CountdownDelay;
        }
        else if (m_AutoHide && (autoHideTimeLeft -= Time.UnscaledDelta) <= 0f)
        {
            Display(null);
        }
    }

    private void Count(CurrencyDisplayValue value)
    {
        if (countDelayTimeLeft > 0f)
            countDelayTimeLeft -= Time.UnscaledDelta;
        else
            CloseGap(value);

        if (value.DisplayMatchesActualValue)
            FinishCounting();
    }

    private void CloseGap(CurrencyDisplayValue value)
    {
        var gap = MathF.Abs(value.Gap);
        if (!isPlayingSound && gap >= m_MinCountForSound)
        {
            Audio.Post("sfx_qvm_ui_currency_counter_start", SceneObject);
            isPlayingSound = true;
        }

        // The speed follows the gap down to a floor. With 0.5 and 500, a gap of 3000 closes at
        // 1500 per second; from 1000 down the rate stays at 500, so the tail does not drag.
        var rate = MathF.Max(m_CountRatio * gap, m_MinCountRate);
        // MoveTowards stops at the amount instead of passing it, so the gap can reach the exact 0
        // that DisplayMatchesActualValue tests for.
        value.DisplayedValue = Scalar.MoveTowards(value.DisplayedValue, value.ActualValue, rate * Time.UnscaledDelta);
        isDirty = true;
    }

    private void FinishCounting()
    {
        // Display(null) can come here twice, through the setter and through SetIsVisible; the
        // guard keeps the stop sound to one.
        if (!isCounting)
            return;

        isCounting = isPlayingSound = false;
        isDirty = true;
        autoHideTimeLeft = m_AutoHideDelay;
        Audio.Post("sfx_qvm_ui_currency_counter_stop", SceneObject);
    }

    private void UpdateUI(CurrencyDisplayValue value)
    {
        isDirty = false;
        Animator.SetBool(AnimEnableDeltaCounter, isCounting);
        m_CounterIcon.Sprite = IconRepository.GetSprite(value.IconID);
        // Rounded down: 120.7 of 150 shows 120, with 30 still to come.
        var shown = Scalar.FloorToInt(value.DisplayedValue);
        m_CounterLabel.Text = FarmingCurrencyUtility.FormatAmount(shown);
        // What is still to count is taken from the number shown, so that the two always add up to the amount.
        m_DeltaCounterLabel.Text = FarmingCurrencyUtility.FormatChange(Scalar.RoundToInt(value.ActualValue) - shown);
    }
}
