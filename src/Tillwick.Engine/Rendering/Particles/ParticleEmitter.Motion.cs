/*
 * Keeps an emitter's living particles packed at the front of one array, where only the first
 * ParticleCount entries count. AddParticle rolls a newborn's traits, and Place puts it in world
 * space or the emitter's own, as WorldSpace says. MoveParticles ages and moves the living once a
 * step, before that step's births, and drops the dead. All changes to them invalidate the bounds,
 * so that the renderer measures its box afresh.
 */
namespace Tillwick.Engine.Rendering.Particles;

public sealed partial class ParticleEmitter
{
    private const int FirstCapacity = 16;
    private const int MostSpareBuffers = 64;

    private static Random s_Seeds = Rng.Stream(0);

    // The first buffers of emitters that went empty, for the first births of those to come: effects come and go by
    // the dozen, and their first bursts need not allocate.
    private static readonly Stack<Particle[]> s_SpareBuffers = new();

    private Particle[] m_Particles = [];

    public int ParticleCount { get; private set; }

    /// <summary>The living particles, oldest first.</summary>
    internal Span<Particle> Particles => m_Particles.AsSpan(0, ParticleCount);

    // A stream of its own: how many sparks fly must never change what the game rolls next.
    private Random Chance => field ??= Rng.Stream(s_Seeds.Next());

    /// <summary>
    /// Emitters that have already rolled keep their stream; only those that first roll afterwards
    /// draw from the new seed.
    /// </summary>
    internal static void Seed(int seed) => s_Seeds = Rng.Stream(seed);

    private void AddParticle(Vector3 origin, float age)
    {
        if (ParticleCount >= MaxParticles)
            return;
        if (ParticleCount == 0 && m_Particles.Length == 0 && s_SpareBuffers.TryPop(out var spare))
            m_Particles = spare;
        else if (ParticleCount == m_Particles.Length)
            Array.Resize(ref m_Particles, Math.Max(FirstCapacity, ParticleCount * 2));

        var (offset, outwards) = PickBirthplace();
        var heading = Direction is { } direction ? Heading(float.DegreesToRadians(direction.Pick(Chance))) : outwards;
        var particle = new Particle
        {
            Velocity = heading * Speed.Pick(Chance),
            Color = Colors.Length == 0 ? Color : Color * Colors[Chance.Next(Colors.Length)],
            Age = age,
            Lifetime = MathF.Max(Lifetime.Pick(Chance), float.Epsilon),
            Size = Size.Pick(Chance),
            Rotation = float.DegreesToRadians(Rotation.Pick(Chance)),
            Spin = float.DegreesToRadians(Spin.Pick(Chance)),
            Chance = Chance.NextSingle(),
        };
        // A birth partway through a step has already flown for its age: at speed 6 and age 0.01 it
        // starts 0.06 further on.
        Place(ref particle, origin, offset + particle.Velocity * age);
        m_Particles[ParticleCount++] = particle;
        InvalidateBounds();
    }

    private (Vector2 Offset, Vector2 Outwards) PickBirthplace()
    {
        var outwards = Heading(Chance.NextSingle() * MathF.Tau);
        // The square root spreads births evenly over a disc: a roll of 0.25 lands at half the
        // radius, which encloses a quarter of the area.
        if (Shape != EmitterShape.Box)
            return (
                outwards * Area / 2f * (Shape == EmitterShape.Ring ? 1f : MathF.Sqrt(Chance.NextSingle())),
                outwards
            );

        var offset = new Vector2(Chance.NextSingle() - 0.5f, Chance.NextSingle() - 0.5f) * Area;
        // The exact middle has no direction to normalize, so it takes the random one.
        return (offset, offset == Vector2.Zero ? outwards : Vector2.Normalize(offset));
    }

    private void Place(ref Particle particle, Vector3 origin, Vector2 offset)
    {
        var toWorld = Transform.LocalToWorld;
        if (!WorldSpace)
        {
            particle.Position = Vector3.Transform(origin, Transform.WorldToLocal) + offset.XY0;
            return;
        }

        particle.Position = origin + Vector3.TransformNormal(offset.XY0, toWorld);
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, toWorld);
        particle.Size *= WorldScale;
    }

    private float WorldScale => Vector3.TransformNormal(Vector3.UnitY, Transform.LocalToWorld).Length();

    private void MoveParticles(float seconds)
    {
        if (ParticleCount == 0)
            return;

        // Forces grow with the emitter, so that a scaled effect keeps its shape.
        var push = (Force - new Vector2(0f, Gravity)) * WorldScale * seconds;
        // In the emitter's own space the scale cancels out: at a uniform scale of 2, the push is
        // doubled above and halved here.
        if (!WorldSpace)
            push = Vector2.TransformNormal(push, Transform.WorldToLocal);
        // Being exponential, drag does not depend on step length: two half steps keep the same
        // share as one whole.
        var kept = MathF.Exp(-Drag * seconds);

        // Survivors slide forward in order: when B of A, B, C dies, C moves to index 1. This index
        // never passes the one being read, so no unread particle is overwritten.
        var survivors = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + push) * kept;
            particle.Position += (particle.Velocity * seconds).XY0;
            particle.Rotation += particle.Spin * seconds;
            m_Particles[survivors++] = particle;
        }
        ParticleCount = survivors;
        InvalidateBounds();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ParticleCount != 0 || m_Particles.Length != FirstCapacity || s_SpareBuffers.Count >= MostSpareBuffers)
            return;

        s_SpareBuffers.Push(m_Particles);
        // Letting go of the array here keeps two emitters from ever writing to the same buffer.
        m_Particles = [];
    }

    private void RemoveParticles()
    {
        ParticleCount = 0;
        InvalidateBounds();
    }

    private static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
