/*
 * Steps a sprite renderer through the frames of a named animation. Play picks the animation and
 * rewinds it; OnUpdate then advances CurrentTime, which counts frames rather than seconds, and
 * passes its floor to CurrentFrame, whose setter swaps the sprite.
 */
namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Plays named flip-book animations on its sprite renderer.</summary>
public sealed class SimpleSpriteAnimation : Component
{
    [Authored]
    private Dictionary<string, SpriteAnimation> animations = [];

    private SpriteAnimation? currentAnimation;

    /// <summary>Frames since the start.</summary>
    public float CurrentTime { get; private set; }

    public int CurrentFrame
    {
        get;
        set
        {
            // Without sprites the value is dropped; Clamp would otherwise throw on an upper bound
            // of -1.
            if (currentAnimation is not { m_Sprites: { Count: > 0 } sprites })
                return;

            // With 4 sprites, a value of 5 gives frame 1 when looping and frame 3, the last, when
            // not.
            field = currentAnimation.m_Loop
                ? (int)Scalar.Repeat(value, sprites.Count)
                : Math.Clamp(value, 0, sprites.Count - 1);
            Require<SpriteRenderer>().Sprite = sprites[field];
        }
    }

    public void Play(string name)
    {
        // An unknown name throws here, before the current animation is replaced.
        currentAnimation = animations[name];
        Rewind();
    }

    protected override void OnEnable() => Rewind();

    protected override void OnUpdate()
    {
        if (currentAnimation is null)
            return;

        CurrentTime +=
            (currentAnimation.m_UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * currentAnimation.m_AnimationSpeed;
        CurrentFrame = Scalar.FloorToInt(CurrentTime);
    }

    /// <summary>
    /// Going through the CurrentFrame setter shows the first sprite at once, not at the next
    /// update.
    /// </summary>
    private void Rewind() => CurrentTime = CurrentFrame = 0;

    /// <summary>The frames of one animation, and how many of them pass in a second.</summary>
    public sealed class SpriteAnimation
    {
        public List<Sprite> m_Sprites = [];
        public float m_AnimationSpeed;
        public bool m_UseUnscaledTime;
        public bool m_Loop;
    }
}
