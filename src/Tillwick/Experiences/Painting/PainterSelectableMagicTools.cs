using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>The tool bar's magic wand: it opens the tray of magic tools.</summary>
public sealed class PainterSelectableMagicTools : PainterSelectableElement
{
    protected override void OnChangeValue(bool value)
    {
        SFXManager.Play("sfx_ui_button_b");
        if (!value)
            Menu?.Canvas.DeselectMagicTool();
    }
}
