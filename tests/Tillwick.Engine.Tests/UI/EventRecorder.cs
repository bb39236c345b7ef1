/*
 * Writes each event as the object's name and a word, such as "Row.down", into one list that tests
 * compare as a whole.
 */
namespace Tillwick.Engine.Tests.UI;

/// <summary>Writes down the presses, clicks and selections that reach its object.</summary>
public class EventRecorder
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler
{
    /// <summary>
    /// Static, so entries of different objects keep their common order; it outlasts a test and
    /// needs clearing before the next.
    /// </summary>
    public static List<string> Heard { get; } = [];

    public Action? Selected { get; set; }

    public void OnPointerDown(PointerEvent e) => Note("down");

    public void OnPointerUp(PointerEvent e) => Note("up");

    public void OnPointerClick(PointerEvent e) => Note("click");

    public void OnSelect(UIEvent e)
    {
        // Noted before the callback, which may move the selection and so add entries of its own.
        Note("select");
        Selected?.Invoke();
    }

    public void OnDeselect(UIEvent e) => Note("deselect");

    protected void Note(string what) => Heard.Add($"{Name}.{what}");
}
