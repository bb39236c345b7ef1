namespace Tillwick.FaceCam.Panel;

/// <summary>A keeper's control that brings the camera screen's framed avatar nearer or further, for a clean capture.</summary>
public sealed class CheatFacetrackingZoom : Component
{
    public const string ZoomObjectName = "FTZoom";

    [Authored]
    public Camera? cam;

    private Transform? m_Zoomed;

    protected override void OnStart() => m_Zoomed = Stage.Find(ZoomObjectName)?.Transform;

    /// <summary>Moves the framed avatar along the view by so many units.</summary>
    public void Zoom(float zoom)
    {
        if (m_Zoomed is { } zoomed)
            zoomed.Position += new Vector3(0f, 0f, zoom);
    }
}
