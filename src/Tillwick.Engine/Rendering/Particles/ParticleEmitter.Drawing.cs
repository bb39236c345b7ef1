/*
 * Draws an emitter's living particles as textured quads and measures the box that holds them.
 * `MeasureBounds` and `DrawEffect` walk the same particles and share `SpriteOf` and `ScaleOf`;
 * whatever moves or enlarges a quad in `DrawParticle` must also be allowed for in the bounds.
 * Positions are local, or in world space under `WorldSpace`, so measuring brings them back to
 * local and drawing drops the transform.
 */
namespace Tillwick.Engine.Rendering.Particles;

public sealed partial class ParticleEmitter
{
    // Ties to a particle's chance without following the choice of its sprite.
    private const float PhaseSpread = 97f;

    private static Sprite? s_Dot;

    protected override Bounds? MeasureBounds()
    {
        if (ParticleCount == 0)
            return new Bounds(Vector3.Zero, Vector3.Zero);

        var toLocal = WorldSpace ? Transform.WorldToLocal : Matrix4x4.Identity;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var reach = 0f;
        foreach (ref var particle in Particles)
        {
            var position = Vector3.Transform(particle.Position, toLocal);
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            var rect = SpriteOf(particle).Rect;
            // The distance to the furthest corner holds at any rotation: a rect from -0.5 to 0.5
            // at scale 2 reaches about 1.41. Flutter can only narrow it.
            var extent = Vector2.Max(-rect.Min, rect.Max) * ScaleOf(particle);
            reach = MathF.Max(reach, extent.Length());
        }

        // World sizes become local ones; the floor avoids dividing by a scale of zero. `Sway` is
        // local already, so it joins afterwards.
        reach /= WorldSpace ? MathF.Max(WorldScale, float.Epsilon) : 1f;
        return new Bounds((min + max) / 2f, max - min + ((new Vector2(reach) + Sway) * 2f).XY0);
    }

    internal override void DrawEffect(Batch batch)
    {
        if (ParticleCount == 0)
            return;

        var sway = WorldSpace ? Sway * WorldScale : Sway;
        if (WorldSpace)
            batch.Transform = Matrix4x4.Identity;

        // The ends of `Size` may be written in either order.
        var largest = MathF.Max(Size.Max, Size.Min) * (WorldSpace ? WorldScale : 1f);
        Sprite? current = null;
        var uv = default(Rect);
        foreach (ref var particle in Particles)
        {
            var sprite = SpriteOf(particle);
            if (sprite != current)
                (current, uv) = (sprite, batch.Use(sprite, largest));
            DrawParticle(batch, particle, sprite.Rect, uv, sway);
        }
    }

    private void DrawParticle(Batch batch, in Particle particle, Rect rect, Rect uv, Vector2 sway)
    {
        var phase = particle.Chance * PhaseSpread;
        var swing = phase + particle.Age * SwayRate * MathF.Tau;
        // Sines stay within 1, so the swing never exceeds the `Sway` that the bounds allow for.
        var center = particle.Position + (sway * new Vector2(MathF.Sin(swing), MathF.Sin(swing * 2f))).XY0;

        var scale = ScaleOf(particle);
        // The cosine passes through zero to negative, so the quad narrows, then shows mirrored.
        if (Flutter != 0f)
            scale.X *= MathF.Cos(phase + particle.Age * Flutter * MathF.Tau);
        // With `Stretch` set, the quad's long axis follows the velocity, and `Rotation` adds to
        // that.
        var course = Stretch is null ? 0f : MathF.Atan2(particle.Velocity.Y, particle.Velocity.X);
        var heading = Heading(particle.Rotation + course);
        var right = new Vector3(heading.X, heading.Y, 0f) * scale.X;
        var up = new Vector3(-heading.Y, heading.X, 0f) * scale.Y;

        var color = ColorOf(particle);
        var corner = center + right * rect.X + up * rect.Y;
        (right, up) = (right * rect.Width, up * rect.Height);
        batch.Quad(
            new Vertex(corner, new Vector2(uv.X, uv.Y), color),
            new Vertex(corner + right, new Vector2(uv.X + uv.Width, uv.Y), color),
            new Vertex(corner + right + up, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color),
            new Vertex(corner + up, new Vector2(uv.X, uv.Y + uv.Height), color)
        );
    }

    private Sprite SpriteOf(in Particle particle)
    {
        if (Sprites.Length == 0)
            return Sprite ?? (s_Dot ??= Sprite.Get("particles.svg#dot"));

        var share = Flipbook ? particle.Age / particle.Lifetime : particle.Chance;
        // A share of 1 would give an index one past the end, hence the cap.
        return Sprites[Math.Min((int)(share * Sprites.Length), Sprites.Length - 1)];
    }

    private Vector2 ScaleOf(in Particle particle)
    {
        var size = particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1f);
        // Stretch lengthens x alone: 0.5 at speed 4 gives three times the length. Null counts as
        // 0.
        return new Vector2(size * (1f + (Stretch * particle.Velocity.Length() ?? 0f)), size);
    }

    private Color ColorOf(in Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(life);
        // Fades are shares of the lifetime: at life 0.05, a `FadeIn` of 0.2 gives a quarter of the
        // alpha. A fade of 0 is not divided by while life stays within 0 to 1.
        var appearing = life < FadeIn ? life / FadeIn : 1f;
        var vanishing = 1f - life < FadeOut ? (1f - life) / FadeOut : 1f;
        return color with { A = color.A * appearing * vanishing };
    }
}
