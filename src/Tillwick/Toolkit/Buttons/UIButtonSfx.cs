/*
 * Plays sounds for pointer events on the object; SetPressed and the methods ending in Sfx let
 * other code play them too, whatever ignorePointerEvents says. A press sounds at once and sets
 * down; while that is set, leaving and re-entering the button play the release and press sounds.
 * Letting go starts ReleaseUnlessClicked, which holds the release sound back to the end of the
 * frame to see whether a click came.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Buttons;

/// <summary>The press, release and click sounds of a button.</summary>
public class UIButtonSfx
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerClickHandler
{
    [Authored]
    public bool ignoreUpIfClick = true;

    [Authored]
    public string switchGroupSfx = "button";

    [Authored]
    public string switchStateSfx = "generic";

    [Authored]
    public SoundId pointerDownSfx = "sfx_ui_button_press";

    [Authored]
    public SoundId pointerUpSfx = "sfx_ui_button_release";

    [Authored]
    public SoundId pointerClickSfx = "sfx_ui_button_click";

    [Authored]
    public bool ignorePointerEvents;

    [Authored]
    public bool ignoreEnterAndExitEvents;

    private bool click;
    private bool down;

    public void SetPressed(bool pressed) => SFXUtility.TriggerSfx(SceneObject, pressed ? pointerDownSfx : pointerUpSfx);

    public void OnPressSfx() => SetPressed(true);

    public void OnReleaseSfx() => SetPressed(false);

    public void OnClickSfx() => SFXUtility.TriggerSfx(SceneObject, pointerClickSfx);

    public void SetClickSfx(string sfx) => pointerClickSfx = sfx;

    public void OnPointerDown(PointerEvent e)
    {
        if (ignorePointerEvents)
            return;

        (click, down) = (false, true);
        OnPressSfx();
    }

    public void OnPointerUp(PointerEvent e)
    {
        // Cleared even when events are ignored, so that a press begun before ignorePointerEvents
        // was set cannot leave it on.
        down = false;
        if (!ignorePointerEvents)
            StartRoutine(ReleaseUnlessClicked());
    }

    public void OnPointerEnter(PointerEvent e) => Cross(inside: true);

    public void OnPointerExit(PointerEvent e) => Cross(inside: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (ignorePointerEvents)
            return;

        (click, down) = (true, false);
        OnClickSfx();
    }

    protected override void OnStart() => Audio.SetSwitch(switchGroupSfx, switchStateSfx, SceneObject);

    private void Cross(bool inside)
    {
        if (down && !ignoreEnterAndExitEvents)
            SetPressed(inside);
    }

    // The click of the same press arrives after its release.
    private IEnumerator<Wait> ReleaseUnlessClicked()
    {
        yield return Wait.EndOfFrame;
        // A release with its click in the same frame plays only the click sound; with
        // ignoreUpIfClick off it plays both.
        if (!(ignoreUpIfClick && click))
            OnReleaseSfx();
    }
}
