namespace Tillwick.App.TestScenes;

/// <summary>Moves the sprite-size rig's camera one way for as long as it is held down.</summary>
public sealed class MoveCameraBtn : Component, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public SpriteSizeTests controller = null!;

    [Authored]
    public string direction = "up";

    public bool btnDown;

    public void OnPointerDown(PointerEvent e) => btnDown = true;

    public void OnPointerUp(PointerEvent e) => btnDown = false;

    protected override void OnUpdate()
    {
        if (btnDown)
            controller.MoveCam(direction);
    }
}
