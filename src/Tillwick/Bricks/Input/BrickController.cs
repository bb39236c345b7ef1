using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

/// <summary>
/// Lets a finger take a brick, and what stands on it, and carry it; a fixed brick passes the drag to the camera. While
/// the creator's panel is erasing, a tap or a drag wipes away the bricks the finger touches.
/// </summary>
public sealed class BrickController
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerClickHandler,
        IPointerEnterHandler
{
    private Brick m_Brick = null!;
    private bool m_Panning;

    protected override void OnWake() => m_Brick = Require<Brick>();

    public void OnBeginDrag(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is not { IsBuilding: true } experience)
            return;
        if (experience.Erasing && m_Brick.movable)
        {
            experience.AddToDestroy(m_Brick);
            return;
        }
        m_Panning = !m_Brick.movable || !experience.BeginDrag(m_Brick, e);
        if (m_Panning)
            experience.Cam.BeginPan(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is not { } experience)
            return;
        if (m_Panning)
            experience.Cam.Pan(e);
        else
            experience.DragTo(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is not { } experience)
            return;
        if (m_Panning)
            experience.Cam.EndPan(e);
        else
            experience.EndDrag(e);
        m_Panning = false;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is { IsBuilding: true, Erasing: true } experience && m_Brick.movable)
        {
            experience.AddToDestroy(m_Brick);
            experience.EndErase();
        }
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (e.IsDown && BricksExperience.GetInstance() is { IsBuilding: true, Erasing: true } experience)
            experience.AddToDestroy(m_Brick);
    }
}
