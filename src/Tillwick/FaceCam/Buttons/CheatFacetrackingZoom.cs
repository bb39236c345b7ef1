namespace Tillwick.FaceCam.Buttons;

/// <summary>
/// A developer's control on the camera screen: it slides the object named "FTZoom" nearer or further, to judge how
/// the followed face frames at another distance.
/// </summary>
public sealed class CheatFacetrackingZoom : Component
{
    public const string ZoomObjectName = "FTZoom";

    /// <summary>The camera that looks at what is zoomed; kept for the scene, as the zoom moves the object itself.</summary>
    [Authored]
    public Camera? cam;

    private SceneObject? m_Zoomed;

    /// <summary>Moves the zoomed object along its depth by this much; without one nothing moves.</summary>
    [Message]
    public void Zoom(float zoom)
    {
        if (!m_Zoomed.IsAlive)
            return;
        var transform = m_Zoomed!.Transform;
        transform.Position += new Vector3(0f, 0f, zoom);
    }

    protected override void OnStart() => m_Zoomed = Stage.Find(ZoomObjectName);
}
