namespace Tillwick.Experiences.Painting;

/// <summary>Stretches an object to the main camera's view as the scene starts, or covers the view keeping its shape.</summary>
public sealed class ScaleAxisToScreen : Component
{
    [Authored]
    private ScreenScaleAxis scaleAxis = new();

    public float height { get; private set; }

    public float width { get; private set; }

    protected override void OnStart()
    {
        if (Camera.Main is not { } camera)
            return;

        height = 2f * camera.OrthographicSize;
        width = height * Screen.Width / Screen.Height;
        var kept = Transform.LocalScale;
        var across = width * scaleAxis.scaleXToScreenWidth;
        var up = height * scaleAxis.scaleYToScreenHeight;
        if (scaleAxis.preserveRatio)
            across = up = MathF.Max(across, up);
        Transform.LocalScale = scaleAxis.useZAsY ? new Vector3(across, kept.Y, up) : new Vector3(across, up, kept.Z);
    }
}
