namespace Tillwick.Toolkit.Buttons;

/// <summary>Raises one event on the first tap and another on the second, and forgets the first after a while.</summary>
public sealed class DoubleTapButton : Component
{
    [Authored]
    public WiredEvent OnFirstTap = new();

    [Authored]
    public WiredEvent OnReset = new();

    [Authored]
    public WiredEvent OnSecondTap = new();

    [Authored]
    private bool startTapped;

    [Authored]
    private float timeToAutoReset = 3f;

    private float timer;
    private bool _tapped;

    public void Tap() => Tap(soft: false);

    /// <summary>A soft tap always counts as a first one.</summary>
    public void Tap(bool soft)
    {
        (_tapped && !soft ? OnSecondTap : OnFirstTap).Invoke();
        _tapped = true;
    }

    public void Reset()
    {
        (timer, _tapped) = (0f, false);
        OnReset.Invoke();
    }

    protected override void OnWake() => _tapped |= startTapped;

    protected override void OnUpdate()
    {
        if (_tapped && timeToAutoReset > 0f && (timer += Time.Delta) > timeToAutoReset)
            Reset();
    }
}
