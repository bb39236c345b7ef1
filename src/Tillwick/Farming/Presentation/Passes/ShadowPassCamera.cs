namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Draws the large shadows into one map that the ground reads, so that they merge instead of adding up.</summary>
[ExecutionOrder(500)]
public sealed class ShadowPassCamera : Component
{
    private static readonly ShaderProperty ShadowColor = "_FarmingShadowColor";

    [Authored]
    private Camera m_ShadowCamera;

    [Authored]
    private Color m_ShadowColor;

    [Authored]
    private Shader m_ShadowSpriteShader;

    [Authored]
    private RawImage? m_DebugPreview;

    /// <summary>The map's share of the screen's size: a small one is quick, and gives soft edges.</summary>
    [Authored]
    private float m_Resolution = 1f;

    private Camera MainCamera => field ??= Require<Camera>();
    private CameraTexture ShadowMap => field ??= new CameraTexture(m_ShadowCamera, "_FarmingShadowMap");

    protected override void OnEnable()
    {
        m_ShadowCamera.SetReplacementShader(m_ShadowSpriteShader);
        ShadowMap.Ensure(m_Resolution);
    }

    protected override void OnLateUpdate()
    {
        m_ShadowCamera.Enabled = MainCamera.Enabled;
        (m_ShadowCamera.FieldOfView, m_ShadowCamera.Aspect) = (MainCamera.FieldOfView, MainCamera.Aspect);
        var map = ShadowMap.Ensure(m_Resolution);
        m_DebugPreview?.Texture = map;
        Shader.Globals.SetColor(ShadowColor, m_ShadowColor);
    }

    protected override void OnDisable()
    {
        m_ShadowCamera.Enabled = false;
        ShadowMap.Release();
    }
}
