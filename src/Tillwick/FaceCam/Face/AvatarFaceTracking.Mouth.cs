namespace Tillwick.FaceCam.Face;

public partial class AvatarFaceTracking
{
    private const int MouthShapes = (int)BlendShapeConfig.TovanBlendShapes.COUNT;
    private const float FullWeight = 100f;

    /// <summary>The blend-shape index of mouth shape s in mouth mesh m, or -1 where that mesh lacks it.</summary>
    public int[,] bsi { get; } = new int[MouthShapes, MaxMouthMeshes];

    public float tongueInitialWidth { get; private set; }

    public float tongueInitialHeight { get; private set; }

    public float tongueTime { get; private set; }

    public bool MeshMouthShown { get; private set; }

    private Vector3 m_TongueRestScale = Vector3.One;

    /// <summary>Sets each mouth mesh's shapes from the map of the latest coefficients.</summary>
    private void SetBS()
    {
        if (blendConfig is not { } map || !MeshMouthShown)
            return;
        map.EnsureSized();
        var meshes = Math.Min(mouthMeshes.Count, MaxMouthMeshes);
        for (var s = 0; s < MouthShapes; s++)
        {
            var weight = Math.Clamp(map.Evaluate(s, blendsFloat), 0f, 1f) * FullWeight;
            for (var m = 0; m < meshes; m++)
            {
                if (bsi[s, m] >= 0)
                    mouthMeshes[m].SetBlendShapeWeight(bsi[s, m], weight);
            }
        }
    }

    /// <summary>
    /// The tongue comes out while "tongueOut" passes its threshold and goes back at the other rate, which content
    /// gives as a negative one; it shows once well out, as long and as wide as the opening and the funnel make it.
    /// </summary>
    private void ProcessTongue()
    {
        var rate = Blend("tongueOut") > cfg.tongueOpenThreshold ? cfg.tongueOpenSpeed : cfg.tongueCloseSpeed;
        tongueTime = Math.Clamp(tongueTime + rate * Time.Delta, 0f, 1f);
        if (tongueSprite is not { } tongue || tongueInitialWidth <= 0f || tongueInitialHeight <= 0f)
            return;
        tongue.Enabled = tongueTime > cfg.tongueEnableThreshold;
        var funnel = Blend("mouthFunnel");
        var width = tongueInitialWidth * Factor(cfg.tongueWidthCurve, funnel);
        var length =
            tongueInitialHeight
            * cfg.tongueMaxLengthCoef
            * (cfg.tongueOpenCurve is { Keys.Count: > 0 } open ? open.Evaluate(tongueTime) : tongueTime)
            * Factor(cfg.tongueMaxLengthCurve, funnel);
        tongue.Transform.LocalScale = new Vector3(
            m_TongueRestScale.X * width / tongueInitialWidth,
            m_TongueRestScale.Y * length / tongueInitialHeight,
            m_TongueRestScale.Z
        );
    }

    /// <summary>A factor curve that is not given changes nothing.</summary>
    private static float Factor(Curve? curve, float at) => curve is { Keys.Count: > 0 } ? curve.Evaluate(at) : 1f;

    /// <summary>
    /// Swaps the drawn mouth for the mesh mouth, or back. The drawn mouth stays where no mesh mouth is given, so that
    /// an avatar is never left without one.
    /// </summary>
    public void SetMeshMouthState(bool active)
    {
        var hasMeshes = mouthMeshes.Count > 0;
        foreach (var sprite in mouthSpritesToHide)
            sprite.Enabled = !active || !hasMeshes;
        foreach (var mesh in mouthMeshes)
            mesh.Transform.Parent?.SceneObject.SetActive(active);
        MeshMouthShown = active && hasMeshes;
        if (active)
            FindMouthShapes();

        if (tongueSprite is not { } tongue)
            return;
        if (!active)
        {
            tongueTime = 0f;
            tongue.Enabled = false;
            if (tongueInitialHeight > 0f)
                tongue.Transform.LocalScale = m_TongueRestScale;
            return;
        }
        m_TongueRestScale = tongue.Transform.LocalScale;
        var size = tongue.Sprite?.Size ?? Vector2.Zero;
        (tongueInitialWidth, tongueInitialHeight) = (size.X * m_TongueRestScale.X, size.Y * m_TongueRestScale.Y);
    }

    private void FindMouthShapes()
    {
        for (var m = 0; m < MaxMouthMeshes; m++)
        {
            var mesh = m < mouthMeshes.Count ? mouthMeshes[m].Mesh : null;
            for (var s = 0; s < MouthShapes; s++)
                bsi[s, m] = mesh?.BlendShapeIndex(BlendShapeConfig.MouthShapeNames[s]) ?? -1;
        }
    }
}
