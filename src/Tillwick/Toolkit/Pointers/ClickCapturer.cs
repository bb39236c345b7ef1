namespace Tillwick.Toolkit.Pointers;

/// <summary>Covers the screen to catch one click, tells its listener, and goes.</summary>
public sealed class ClickCapturer : Component, IPointerClickHandler
{
    private ClickCapturerListener? listener;

    public void Setup(ClickCapturerListener value) => listener = value;

    public void OnPointerClick(PointerEvent e)
    {
        listener?.OnClick();
        SceneObject.Destroy();
    }
}
