/*
 * Hands each pointer callback's own authored type straight to HapticFeedback.Play, with no state
 * kept between them, so a click asks for its pulse in addition to those of the press and release.
 */
namespace Tillwick.Toolkit.Pointers;

/// <summary>Asks for a pulse on a press, a release and a click.</summary>
public sealed class HapticFeedbackTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Authored]
    private HapticFeedbackType onClickHapticFeedbackType;

    [Authored]
    private HapticFeedbackType onDownHapticFeedbackType;

    [Authored]
    private HapticFeedbackType onUpHapticFeedbackType;

    /// <summary>What a press plays.</summary>
    public HapticFeedbackType OnDownType
    {
        // Reads and writes the field that OnPointerDown looks up at each press, so a new value
        // counts from the next press.
        get => onDownHapticFeedbackType;
        set => onDownHapticFeedbackType = value;
    }

    public void OnPointerDown(PointerEvent e) => HapticFeedback.Play(onDownHapticFeedbackType);

    public void OnPointerUp(PointerEvent e) => HapticFeedback.Play(onUpHapticFeedbackType);

    public void OnPointerClick(PointerEvent e) => HapticFeedback.Play(onClickHapticFeedbackType);
}
