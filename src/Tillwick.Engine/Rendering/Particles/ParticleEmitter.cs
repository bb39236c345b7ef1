namespace Tillwick.Engine.Rendering.Particles;

/// <summary>Gives birth to small sprites that fly, turn, fade and die. Angles are in degrees, times in seconds.</summary>
public sealed partial class ParticleEmitter : EffectRenderer
{
    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    [Authored]
    public float Delay { get; set; }

    /// <summary>The length of a round. With zero, a stream never ends and bursts end with the last of them.</summary>
    [Authored]
    public float Duration { get; set; }

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    [Authored]
    public bool UnscaledTime { get; set; }

    [Authored]
    public StopAction WhenStopped { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    [Authored]
    public bool WorldSpace { get; set; } = true;

    [Authored]
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the emitter travels.</summary>
    [Authored]
    public float RatePerUnit { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    [Authored]
    public MinMax Burst { get; set; }

    [Authored]
    public ParticleBurst[] Bursts { get; set; } = [];

    [Authored]
    public EmitterShape Shape { get; set; }

    /// <summary>The width and height of the shape; zero is a point.</summary>
    [Authored]
    public Vector2 Area { get; set; }

    /// <summary>Where particles head: 0 is right and 90 up. Unset, they fly away from the middle.</summary>
    [Authored]
    public MinMax? Direction { get; set; }

    [Authored]
    public MinMax Speed { get; set; }

    [Authored]
    public MinMax Lifetime { get; set; } = 1f;

    /// <summary>A multiple of the size at which the sprite is drawn.</summary>
    [Authored]
    public MinMax Size { get; set; } = 1f;

    [Authored]
    public MinMax Rotation { get; set; }

    [Authored]
    public MinMax Spin { get; set; }

    /// <summary>A steady push in the world's directions, such as wind.</summary>
    [Authored]
    public Vector2 Force { get; set; }

    [Authored]
    public float Gravity { get; set; }

    [Authored]
    public float Drag { get; set; }

    /// <summary>How far particles swing to each side of their path.</summary>
    [Authored]
    public Vector2 Sway { get; set; }

    /// <summary>Swings a second.</summary>
    [Authored]
    public float SwayRate { get; set; } = 0.5f;

    /// <summary>Turns a second about the particle's own upright axis, as a leaf or a coin makes.</summary>
    [Authored]
    public float Flutter { get; set; }

    /// <summary>When set, a particle's right side leads, and it grows longer by this share for each unit of speed.</summary>
    [Authored]
    public float? Stretch { get; set; }

    /// <summary>With no sprite at all, particles are round dots a quarter of a unit wide.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle picks one, or with <see cref="Flipbook"/> shows them all in turn.</summary>
    [Authored]
    public Sprite[] Sprites { get; set; } = [];

    [Authored]
    public bool Flipbook { get; set; }

    /// <summary>The colour of the particles born from now on.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle picks one, which multiplies <see cref="Color"/>.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    [Authored]
    public Gradient? ColorOverLife { get; set; }

    [Authored]
    public Curve? SizeOverLife { get; set; }

    /// <summary>The share of its life over which a particle appears.</summary>
    [Authored]
    public float FadeIn { get; set; }

    [Authored]
    public float FadeOut { get; set; } = 0.3f;
}
