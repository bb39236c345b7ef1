/*
 * Writes the authored density and colour to the shader globals at each update, so changed values
 * take effect by themselves. Nothing here resets them when the component is disabled.
 */
namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Gives the shaders the haze that lies over distant scenery.</summary>
public sealed class FarmingFogEffect : Component
{
    private static readonly ShaderProperty FogDensity = "_FogDensity";
    private static readonly ShaderProperty FogColor = "_FogColor";

    [Authored]
    private float m_FogDensity = 1f;

    [Authored]
    private Color m_FogColor = Color.White;

    protected override void OnUpdate()
    {
        Shader.Globals.SetFloat(FogDensity, m_FogDensity);
        Shader.Globals.SetColor(FogColor, m_FogColor);
    }
}
