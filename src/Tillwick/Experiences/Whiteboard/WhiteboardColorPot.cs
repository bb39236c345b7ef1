namespace Tillwick.Experiences.Whiteboard;

/// <summary>A pot of one of the board's colours: a tap picks it, and the chosen pot stands a little taller.</summary>
public sealed class WhiteboardColorPot : Component, IPointerClickHandler
{
    [Authored]
    private int index;

    private Vector3 restScale;

    public int Index => index;

    protected override void OnWake() => restScale = Transform.LocalScale;

    public void OnPointerClick(PointerEvent e)
    {
        if (Whiteboard.GetInstance() is not { } board)
            return;
        board.SetColorIndex(index);
        Audio.Post("sfx_whiteboard_color", SceneObject);
    }

    protected override void OnUpdate()
    {
        var chosen = Whiteboard.GetInstance() is { } board && board.ColorIndex == index;
        Transform.LocalScale = chosen ? restScale * 1.2f : restScale;
    }
}
