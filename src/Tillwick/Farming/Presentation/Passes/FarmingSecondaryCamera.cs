/*
 * Draws a view into a screen-sized texture that shaders read, either once or for as long as
 * rendering is enabled. Both ways make sure of the texture first.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Takes the picture of the old view that a cross-fade holds.</summary>
public sealed class FarmingSecondaryCamera : FarmingSingleton<FarmingSecondaryCamera>
{
    public Camera RenderCamera => field ??= Require<Camera>();

    private CameraTexture Picture => field ??= new CameraTexture(RenderCamera, "_SecondaryCameraTexture");

    /// <summary>
    /// Keeps its own target through the copy, so that it goes on drawing into the texture.
    /// </summary>
    public void MatchCamera(Camera other)
    {
        var target = RenderCamera.Target;
        RenderCamera.CopyFrom(other);
        RenderCamera.Target = target;
    }

    public void SetRenderingEnabled(bool value)
    {
        if (value)
            Picture.Ensure();
        RenderCamera.Enabled = value;
    }

    public void Render()
    {
        Picture.Ensure();
        RenderCamera.Render();
    }

    protected override void OnEnable() => SetRenderingEnabled(false);

    /// <summary>
    /// Stops the camera before its texture is disposed.
    /// </summary>
    protected override void OnDisable()
    {
        SetRenderingEnabled(false);
        Picture.Release();
    }
}
