/*
 * Adds up elapsed time as a count of frames and shows the sprite that this count wraps to. At 8
 * frames a second, half a second moves it on by 4 sprites.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Loops a row of sprites on the renderer beside it.</summary>
public sealed class SpriteAnimationLoop : Component
{
    [Authored]
    private Sprite[] m_Sprites = [];

    /// <summary>Frames a second.</summary>
    [Authored]
    private float m_AnimationSpeed = 8f;

    [Authored]
    private bool m_UseUnscaledTime;

    public SpriteRenderer Renderer => field ??= Require<SpriteRenderer>();
    public float CurrentTime { get; set; }

    public int CurrentFrame
    {
        get;
        set
        {
            // With 5 sprites, 7 is stored as 2. With none, neither the frame nor the renderer
            // changes.
            if (m_Sprites.Length > 0)
                Renderer.Sprite = m_Sprites[field = (int)Scalar.Repeat(value, m_Sprites.Length)];
        }
    }

    /// <summary>
    /// Setting the frame here shows the first sprite at once, without waiting for an update.
    /// </summary>
    protected override void OnEnable() => (CurrentTime, CurrentFrame) = (0f, 0);

    protected override void OnUpdate()
    {
        CurrentTime += (m_UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * m_AnimationSpeed;
        CurrentFrame = Scalar.FloorToInt(CurrentTime);
    }
}
