using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

/// <summary>
/// A brick kind on the creator's panel: a tap chooses it, or lets it go again, which leaves the panel erasing; a drag
/// from it pulls out a new brick of that kind under the finger.
/// </summary>
public sealed class BrickButton : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Authored]
    public BrickId kind;

    /// <summary>Shown while this kind is chosen.</summary>
    [Authored]
    private SceneObject m_Chosen = null!;

    /// <summary>The brick's picture, tinted with the chosen colour.</summary>
    [Authored]
    private Image m_Icon = null!;

    private bool m_Dragging;

    public void Show(bool chosen, Color colour)
    {
        m_Chosen.SetActive(chosen);
        m_Icon.Color = colour;
    }

    public void OnPointerClick(PointerEvent e) => BricksExperience.GetInstance()?.SetSelection(this);

    public void OnBeginDrag(PointerEvent e) =>
        m_Dragging = BricksExperience.GetInstance()?.StartSpawnDrag(e, kind) ?? false;

    public void OnDrag(PointerEvent e)
    {
        if (m_Dragging)
            BricksExperience.GetInstance()?.DragTo(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (m_Dragging)
            BricksExperience.GetInstance()?.EndDrag(e);
        m_Dragging = false;
    }
}
