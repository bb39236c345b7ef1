/*
 * Keeps a Toggle, its animator and an optional GameBoolean in step. A change of the toggle reaches
 * OnValueChanged, and Adopt then animates, raises the events, writes the flag and plays the sound.
 * In read-only mode OnValueChanged puts readOnlyValue back instead, and only SyncWithGameBoolean
 * still leads to Adopt. OnStart sets the first value unless ResetTo was called before it.
 */
using Tillwick.App.Widgets;
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Animates a toggle, sounds it, and keeps it in step with a shared flag; it can be made read-only.</summary>
public sealed class ToggleButtonController : Component
{
    private const float HideDelay = 0.8f;

    [Authored]
    public WiredEvent valueChangeEvent = new();

    [Authored]
    public WiredEvent valueOnEvent = new();

    [Authored]
    public WiredEvent valueOffEvent = new();

    [Authored]
    public WiredEvent readOnlyClickEvent = new();

    [Authored]
    private bool isReadOnly;

    [Authored]
    private bool readOnlyValue;

    [Authored]
    private bool useGameBoolOnStart = true;

    [Authored]
    private GameBoolean? gameBool;

    [Authored]
    private bool startOn;

    private bool startValueOverriden;

    public bool Value => toggle.IsOn;

    private Toggle toggle => field ??= Require<Toggle>();

    /// <summary>
    /// Null while the object is inactive, so animations asked for then are dropped, not kept for
    /// later.
    /// </summary>
    private Animator? _animator => SceneObject.IsActive ? Get<Animator>() : null;

    public void SetReadOnly(bool readOnly) => isReadOnly = readOnly;

    public void ResetTo(bool stateOn, bool onlyVisual)
    {
        startValueOverriden = true;
        if (!onlyVisual && !isReadOnly)
            toggle.IsOn = stateOn;
        _animator?.SetTrigger(stateOn ? "ResetOn" : "ResetOff");
    }

    public void ChangeValue(bool willBeOn)
    {
        if (isReadOnly)
            OnValueChanged(willBeOn);
        else
            toggle.IsOn = willBeOn;
    }

    /// <summary>Follows the shared flag, even when read-only.</summary>
    public void SyncWithGameBoolean()
    {
        if (gameBool != null && (isReadOnly || gameBool.state != Value))
            Adopt(gameBool.state);
    }

    /// <summary>For the toggle's change event.</summary>
    public void OnValueChanged(bool isOn)
    {
        if (!isReadOnly)
        {
            Adopt(isOn);
            return;
        }

        toggle.SetSilently(readOnlyValue);
        readOnlyClickEvent.Invoke();
    }

    public void MoveOffScreen() => _animator?.SetBool("Offscreen", true);

    public void MoveOnScreen() => _animator?.SetBool("Offscreen", false);

    public void HideToggleWithDelayCoroutine()
    {
        // The ?? binds before the ?:, so the shared flag decides when there is one, and the
        // toggle's own value otherwise.
        _animator?.SetTrigger(gameBool?.state ?? Value ? "ToOn" : "ToOff");
        if (SceneObject.IsActive)
            StartRoutine(GeneralTools.WaitAndDo(HideDelay, MoveOffScreen));
    }

    public void HideToggleInstantly()
    {
        // Comes before SetActive, because _animator is null once the object is inactive.
        _animator?.SetBool("Hide", true);
        SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (!startValueOverriden)
            ResetTo(useGameBoolOnStart && gameBool != null ? gameBool.state : startOn, onlyVisual: false);
    }

    private void Adopt(bool isOn)
    {
        // Set before the flag, so that outside read-only mode a SyncWithGameBoolean called in
        // answer to the flag's change finds both equal and stops.
        toggle.SetSilently(isOn);
        _animator?.SetTrigger(isOn ? "ToOn" : "ToOff");
        valueChangeEvent.Invoke();
        gameBool?.ChangeTo(isOn);
        (isOn ? valueOnEvent : valueOffEvent).Invoke();
        Audio.Post(isOn ? "sfx_ui_toggle_on" : "sfx_ui_toggle_off", SceneObject);
    }
}
