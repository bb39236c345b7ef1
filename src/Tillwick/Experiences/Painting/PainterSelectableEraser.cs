using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>The tool bar's eraser; its sizes are a group that it opens.</summary>
public sealed class PainterSelectableEraser : PainterSelectableElement
{
    protected override void OnChangeValue(bool value)
    {
        if (!value)
            return;

        Menu?.SetEraser();
        SFXManager.Play("sfx_ui_button_b");
    }
}
