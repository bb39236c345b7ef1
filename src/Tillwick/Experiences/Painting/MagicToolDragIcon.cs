/*
 * Selects the tool on press, follows the finger while dragged, then returns to its place on the
 * tray. A drop over the canvas sends an unused copy there, and the icon hides when no further copy
 * is free. A copy that is put away calls Reset through its tool's icon, which shows it again.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>A magic tool's picture on the tray: a tap picks the tool, a drag carries a copy of it onto the canvas.</summary>
public sealed class MagicToolDragIcon
    : UIComponent,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    private MagicToolCommon tool = null!;

    [Authored]
    private SceneObject? selectBar;

    [Authored]
    private PainterNeue canvas = null!;

    private Vector2 m_Rest;
    private bool m_Dragging;

    public MagicToolCommon Tool => tool;

    public void OnPointerDown(PointerEvent e) => Selected(true);

    public void Selected(bool ok)
    {
        if (!ok)
            return;

        canvas.SelectMagicTool(tool, this);
        selectBar?.SetActive(true);
        SFXManager.Play("sfx_ui_button_b");
    }

    public void Deselect() => selectBar?.SetActive(false);

    public void Reset()
    {
        UIRect.AnchoredPosition = m_Rest;
        SceneObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEvent e) => m_Dragging = true;

    public void OnDrag(PointerEvent e)
    {
        if (m_Dragging && UIRect.Parent is UIRect parent && parent.TryScreenToLocal(e.Position, out var local))
            UIRect.AnchoredPosition = local - parent.Rect.Center;
    }

    public void OnEndDrag(PointerEvent e)
    {
        m_Dragging = false;
        // Goes back before the canvas test, so a drop anywhere returns the icon.
        UIRect.AnchoredPosition = m_Rest;
        if (!canvas.TryPixelAt(e.Position, out _))
            return;

        tool.GetUnusedTool()?.EnterCanvasAt(e.Position);
        // Asked again after the copy has entered, so that one no longer counts as free: with three
        // copies allowed, the third drop hides the icon.
        SceneObject.SetActive(tool.GetUnusedTool() is not null);
    }

    protected override void OnWake() => m_Rest = UIRect.AnchoredPosition;
}
