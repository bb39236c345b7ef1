namespace Tillwick.Farming.Presentation.Animating;

/// <summary>A named row of frames, given outright or by name to be fetched when first played.</summary>
public sealed class ImageAnimation
{
    public string name = "";
    public Sprite[] m_Sprites = [];

    /// <summary>Frames a second.</summary>
    public float m_AnimationSpeed = 8f;
    public bool m_UseUnscaledTime;
    public bool m_Loop;
    public bool m_LoadAsync;
    public string[] m_ResourcePaths = [];
}
