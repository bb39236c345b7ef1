using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>Undo and redo in one toggle: it is on while there is a change to take back.</summary>
public sealed class PainterSelectableUndo : PainterSelectableElement
{
    private bool m_HoldUndo;
    private bool m_SkippedFirstSfx;

    /// <summary>The canvas says whether it has a change to take back; that is not the child's own tap.</summary>
    public void OnPaintChanged(bool haveUndoableChanges)
    {
        m_HoldUndo = true;
        if (GetToggle() is { } toggle)
            toggle.IsOn = haveUndoableChanges;
        m_HoldUndo = false;
    }

    protected override void OnChangeValue(bool value)
    {
        if (m_HoldUndo || Menu is null)
            return;

        Menu.SetUndo();
        if (m_SkippedFirstSfx)
            SFXManager.Play(value ? "sfx_experience_paint_egg_open" : "sfx_experience_paint_egg_close");
        m_SkippedFirstSfx = true;
    }

    // Its first frame must not undo, whatever the toggle shows.
    protected override void OnStart() { }
}
