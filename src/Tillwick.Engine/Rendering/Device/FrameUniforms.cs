/*
 * Writes one view's matrix, position and target size, with both clocks, into the shared shader
 * globals, then hands the same globals to the lighting.
 */
namespace Tillwick.Engine.Rendering.Device;

/// <summary>Sets the globals that <c>frame.glsl</c> declares.</summary>
internal static class FrameUniforms
{
    /// <summary>
    /// Each string converts to a property once, when the type is initialised, so publishing repeats
    /// no conversion.
    /// </summary>
    private static readonly ShaderProperty s_ViewProjection = "_ViewProjection";
    private static readonly ShaderProperty s_CameraPosition = "_CameraPosition";
    private static readonly ShaderProperty s_ScreenSize = "_ScreenSize";
    private static readonly ShaderProperty s_Time = "_Time";
    private static readonly ShaderProperty s_UnscaledTime = "_UnscaledTime";

    /// <summary>
    /// Each call overwrites the last view's values, so publish again before drawing another view.
    /// </summary>
    public static void Publish(in View view, Vector2Int targetSize)
    {
        var globals = Shader.Globals;
        globals.SetMatrix(s_ViewProjection, view.ViewProjection);
        globals.SetVector(s_CameraPosition, view.Position);
        globals.SetVector(s_ScreenSize, new Vector2(targetSize.X, targetSize.Y));
        globals.SetFloat(s_Time, (float)Time.Now);
        globals.SetFloat(s_UnscaledTime, (float)Time.UnscaledNow);
        Lighting.Publish(globals);
    }
}
