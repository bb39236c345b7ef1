namespace Tillwick.Toolkit.Dragging;

/// <summary>
/// Sets how far a press must travel before it becomes a drag as a length on the screen, so that a tap by a small,
/// unsteady finger stays a tap on every display.
/// </summary>
public sealed class DragThresholdSetter : Component
{
    [Authored]
    public float editorDragThreshold = 0.3f;

    [Authored]
    public float mobileDragThreshold = 0.2f;

    [Authored]
    public float desktopDragThreshold = 0.3f;

    protected override void OnStart() => UpdateDragThreshold();

    /// <summary>
    /// The threshold in inches for where the app runs: this edition is played in a desktop window, by mouse or by a
    /// touch screen beside it, so it takes the desktop length; the others stay for the editions that run elsewhere.
    /// </summary>
    public float GetDragThreshold() => desktopDragThreshold;

    public void UpdateDragThreshold()
    {
        if (EventSystem.Current is { } events)
            events.DragThreshold = PixelsFor(GetDragThreshold(), Screen.Dpi);
    }

    /// <summary>Whole pixels for a length in inches, cut towards zero.</summary>
    public static float PixelsFor(float inches, float dpi) => MathF.Truncate(dpi * inches);
}
