using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>Undo and redo in one toggle: it is on while there is a change to take back.</summary>
public sealed class PainterSelectableUndo : PainterSelectableElement
{
    private bool holdUndo;
    private bool skippedFirstSfx;

    /// <summary>The canvas says whether it has a change to take back; that is not the child's own tap.</summary>
    public void OnPaintChanged(bool haveUndoableChanges)
    {
        holdUndo = true;
        if (GetToggle() is { } toggle)
            toggle.IsOn = haveUndoableChanges;
        holdUndo = false;
    }

    protected override void OnChangeValue(bool value)
    {
        if (holdUndo || Menu is null)
            return;

        Menu.SetUndo();
        if (skippedFirstSfx)
            SFXManager.Play(value ? "sfx_experience_paint_egg_open" : "sfx_experience_paint_egg_close");
        skippedFirstSfx = true;
    }

    // Its first frame must not undo, whatever the toggle shows.
    protected override void OnStart() { }
}
