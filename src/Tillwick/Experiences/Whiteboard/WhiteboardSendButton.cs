namespace Tillwick.Experiences.Whiteboard;

/// <summary>The board's send button: a tap sends the drawing to the timeline.</summary>
public sealed class WhiteboardSendButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => Whiteboard.GetInstance()?.DoSendDrawing();
}
