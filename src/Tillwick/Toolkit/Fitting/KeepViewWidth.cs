namespace Tillwick.Toolkit.Fitting;

/// <summary>
/// Keeps a width of the world in view of an orthographic camera on a window narrower than it was composed for. The
/// camera shows more above rather than less at the sides, and its lower edge stays where it was, so that figures on
/// the ground keep their places and the extra room opens up in the sky.
/// </summary>
public sealed class KeepViewWidth : Component
{
    [Authored]
    private float m_Width = 15f;

    private float usualSize;
    private float usualY;

    protected override void OnStart()
    {
        var camera = Require<Camera>();
        (usualSize, usualY) = (camera.OrthographicSize, Transform.LocalPosition.Y);
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDestroy() => Screen.Resized -= Fit;

    private void Fit()
    {
        var camera = Require<Camera>();
        var size = MathF.Max(usualSize, m_Width / 2f / Screen.Aspect);
        camera.OrthographicSize = size;
        Transform.LocalPosition = Transform.LocalPosition.WithY(usualY + size - usualSize);
    }
}
