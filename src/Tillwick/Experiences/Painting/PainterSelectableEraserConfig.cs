/*
 * Switching this element's toggle on hands its authored size, sprite and spacing to the paint
 * menu.
 */
namespace Tillwick.Experiences.Painting;

/// <summary>One size of the eraser.</summary>
public sealed class PainterSelectableEraserConfig : PainterSelectableElement
{
    [Authored]
    private float size = 1f;

    [Authored]
    private Sprite? sprite;

    [Authored]
    private float spacing = 1f;

    protected override void OnChangeValue(bool value)
    {
        // Switching off sends nothing, so the last settings sent stay in force.
        if (value)
            Menu?.SetEraserConfig(size, sprite, spacing);
    }
}
