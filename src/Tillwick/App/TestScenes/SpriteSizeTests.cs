/*
 * Holds a camera's position step and an index into a list of zoom sizes. MoveCameraBtn calls
 * MoveCam each frame while held. ZoomIn and ZoomOut shift the index within the list, then
 * ApplyZoom sets the camera's size and refreshes the buttons.
 */
namespace Tillwick.App.TestScenes;

/// <summary>Moves and zooms a camera in steps, so that sprites can be judged at the sizes the game shows them.</summary>
public sealed class SpriteSizeTests : Component
{
    [Authored]
    public Camera cam = null!;

    /// <summary>World units per frame.</summary>
    [Authored]
    public float moveCameraSpeed = 0.1f;

    [Authored]
    public List<float> zoomValues = [];

    [Authored]
    public Button? zoomInBtn;

    [Authored]
    public Button? zoomOutBtn;

    public int selectedZoom;

    /// <summary>
    /// Sets only the buttons; the camera keeps its own size until the first zoom.
    /// </summary>
    protected override void OnStart() => UpdateButtons();

    public void MoveCam(string direction)
    {
        // The step is not scaled by time: 0.1 at 60 frames a second makes 6 units a second. An
        // unknown direction moves nothing.
        var step = direction switch
        {
            "up" => new Vector3(0f, moveCameraSpeed, 0f),
            "down" => new Vector3(0f, -moveCameraSpeed, 0f),
            "right" => new Vector3(moveCameraSpeed, 0f, 0f),
            "left" => new Vector3(-moveCameraSpeed, 0f, 0f),
            _ => Vector3.Zero,
        };
        cam.Transform.Position += step;
    }

    public void ZoomIn()
    {
        if (selectedZoom + 1 < zoomValues.Count)
            selectedZoom++;
        ApplyZoom();
    }

    public void ZoomOut()
    {
        selectedZoom = Math.Max(0, selectedZoom - 1);
        ApplyZoom();
    }

    private void ApplyZoom()
    {
        if (zoomValues.Count > 0)
            cam.OrthographicSize = zoomValues[selectedZoom];
        UpdateButtons();
    }

    public bool CanZoomOut => selectedZoom != 0;

    /// <summary>
    /// With three sizes, index 2 is the last, since 2 + 1 equals the count.
    /// </summary>
    public bool CanZoomIn => selectedZoom + 1 != zoomValues.Count;

    private void UpdateButtons()
    {
        if (zoomOutBtn is not null)
            zoomOutBtn.Interactable = CanZoomOut;
        if (zoomInBtn is not null)
            zoomInBtn.Interactable = CanZoomIn;
    }
}
