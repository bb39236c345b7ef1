namespace Tillwick.Experiences.Whiteboard;

/// <summary>Sits on the eraser's model and tells the eraser when the model lands on its tray.</summary>
public sealed class WhiteboardEraserBody : Component
{
    [Authored]
    public WhiteboardEraser Eraser = null!;

    [Authored]
    public Collider3D RestCollider = null!;

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (collision.Other == RestCollider)
            Eraser.OnBodyTouched(collision.Other);
    }
}
