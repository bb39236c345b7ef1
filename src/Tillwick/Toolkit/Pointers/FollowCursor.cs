/*
 * Answers pressed and hovering from the animator's current state, not from input, and sets the
 * group's alpha to 0 at start, which makes IsVisible false.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Pointers;

/// <summary>An on-screen cursor. It stays transparent, because the desktop draws its own pointer.</summary>
public sealed class FollowCursor : Singleton<FollowCursor>
{
    [Authored]
    private CanvasGroup? canvasGroup;

    [Authored]
    private Animator? targetAnimator;

    public static bool IsVisible => GetInstance()?.canvasGroup?.Alpha > 0.5f;

    public bool IsPressed() => IsIn("A_QVM_Cursor_Pressed");

    public bool IsHovering() => IsIn("A_QVM_Cursor_Hovering");

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        canvasGroup?.Alpha = 0f;
    }

    /// <summary>
    /// The combined state counts for both questions, so IsPressed and IsHovering are then both
    /// true; without an animator they are both false.
    /// </summary>
    private bool IsIn(string state) =>
        targetAnimator?.CurrentState() is { } current
        && (current.Is(state) || current.Is("A_QVM_Cursor_Hovering_Pressed"));
}
