namespace Tillwick.Farming.Economy.Cards;

/// <summary>The place in the card renderer's texture that holds the picture of one side of a card.</summary>
public sealed class CardSprite(RenderTexture texture, Rect rect, SceneObject cardInstance)
{
    private static readonly ShaderProperty s_Texture = "_Texture";
    private static readonly ShaderProperty s_TextureTiling = "_TextureTiling";

    private readonly int m_FrameCreated = Time.Frame;

    private ShaderValues? m_PropertyBlock;

    public RenderTexture Texture => texture;

    /// <summary>In pixels of the texture.</summary>
    public Rect Rect => rect;
    public SceneObject CardInstance => cardInstance;
    public float TimeCreated { get; } = Time.UnscaledNow;
    public bool IsHighPriority { get; set; }
    public bool NotCreatedThisFrame => m_FrameCreated != Time.Frame;

    /// <summary>The frame in which its place was last drawn, and shows it since; -1 before the first.</summary>
    public int PicturedIn { get; set; } = -1;

    /// <summary>A side with an actor on it has to be pictured over and over.</summary>
    public bool IsAnimated { get; } = cardInstance.Get<FarmingCardHelper>() is not null;

    /// <summary>The share of the texture's width and height, then the lower left corner.</summary>
    public Vector4 GetTextureScaleTranslation() =>
        new(rect.Width / texture.Width, rect.Height / texture.Height, rect.X / texture.Width, rect.Y / texture.Height);

    public ShaderValues GetPropertyBlock()
    {
        if (m_PropertyBlock is null)
        {
            m_PropertyBlock = new();
            m_PropertyBlock.SetTexture(s_Texture, texture);
            m_PropertyBlock.SetVector(s_TextureTiling, GetTextureScaleTranslation());
        }

        return m_PropertyBlock;
    }
}
