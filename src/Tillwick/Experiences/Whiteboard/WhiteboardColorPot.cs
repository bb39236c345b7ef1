using Tillwick.KidHome.Pickers;

namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// A pot of one of the board's colours: a tap picks it, and brings it to the middle of the strip that holds it, and
/// the chosen pot stands a little taller.
/// </summary>
public sealed class WhiteboardColorPot : Component, IPointerClickHandler
{
    [Authored]
    private int index;

    private Vector3 restScale;
    private Toggle? toggle;
    private SnapScrollColorPicker? strip;

    public int Index => index;

    protected override void OnWake()
    {
        restScale = Transform.LocalScale;
        toggle = Get<Toggle>();
        strip = GetInParents<SnapScrollColorPicker>();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Whiteboard.GetInstance() is not { } board)
            return;
        board.SetColorIndex(index);
        if (strip is { } picker && toggle is { } own)
        {
            own.IsOn = true;
            picker.OnItemPickedTap();
        }
        Audio.Post("sfx_whiteboard_color", SceneObject);
    }

    protected override void OnUpdate()
    {
        var chosen = Whiteboard.GetInstance() is { } board && board.ColorIndex == index;
        Transform.LocalScale = chosen ? restScale * 1.2f : restScale;
    }
}
