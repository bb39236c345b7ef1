/*
 * Turns pointer events into wired events, animator triggers, sounds and a haptic request. Press
 * and release share React; OnClick takes its own path, with neither trigger nor sound. Each path
 * does nothing unless the component is running and IsInteractable is true, also when other code
 * calls OnPress, OnRelease or OnClick directly.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Buttons;

/// <summary>A button for an object of the world.</summary>
public class WorldSpaceButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Authored]
    public WiredEvent onClick = new();

    [Authored]
    public WiredEvent onButtonDown = new();

    [Authored]
    public WiredEvent onButtonUp = new();

    [Authored]
    private string sendTriggerOnPress = "Pressed";

    [Authored]
    private string sendTriggerOnNormal = "Normal";

    [Authored]
    private HapticFeedbackType onClickHapticFeedbackType;

    [Authored]
    private SoundId onPressSfx = "sfx_kidside_roulette_button_press";

    [Authored]
    private SoundId onReleaseSfx = "sfx_kidside_roulette_button_release";

    public bool IsInteractable { get; set; } = true;

    public void SetInteractable(bool interactable) => IsInteractable = interactable;

    public Animator? GetAnimator() => Get<Animator>();

    public void OnPointerDown(PointerEvent e) => OnPress();

    public void OnPointerUp(PointerEvent e) => OnRelease();

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>
    /// Without triggerSFX the default SoundId is passed; the event and the animator trigger still
    /// go out.
    /// </summary>
    public void OnPress(bool triggerSFX = true) =>
        React(onButtonDown, sendTriggerOnPress, triggerSFX ? onPressSfx : default);

    public void OnRelease(bool triggerSFX = true) =>
        React(onButtonUp, sendTriggerOnNormal, triggerSFX ? onReleaseSfx : default);

    public void OnClick()
    {
        if (!IsRunning || !IsInteractable)
            return;

        onClick.Invoke();
        HapticFeedback.Play(onClickHapticFeedbackType);
    }

    private void React(WiredEvent reaction, string trigger, SoundId sound)
    {
        if (!IsRunning || !IsInteractable)
            return;

        // The checks are not made again after this, so a listener that turns IsInteractable off
        // does not hold back the trigger and sound of the same press or release.
        reaction.Invoke();
        if (trigger != "")
            GetAnimator()?.SetTrigger(trigger);
        SFXUtility.TriggerSfx(SceneObject, sound);
    }
}
