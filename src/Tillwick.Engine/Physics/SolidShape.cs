/*
 * Copies a collider's convex parts into solver fixtures, placed relative to an anchor: the owning
 * body's position, or the collider's own transform when it has no body. The constructor records
 * the body, layer, material and local parts, and TryFollow compares the collider with that record.
 * Once it answers false, the caller has to Remove this shape and construct another, because
 * existing fixtures are not reshaped.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tillwick.Engine.Physics;

/// <summary>A solid collider's fixtures in the solver, on its body's twin or on a static body of its own.</summary>
internal sealed class SolidShape
{
    private const float SmallestArea = 1e-5f;

    private readonly Collider2D m_Collider;
    private readonly Body2D? m_Owner;
    private readonly Body m_Body;
    private readonly Layer m_Layer;
    private readonly PhysicsMaterial2D? m_Material;
    private readonly Convex[] m_LocalParts;
    private readonly List<Fixture> m_Fixtures = [];

    public SolidShape(Collider2D collider, World world)
    {
        (m_Collider, m_Owner, m_Layer) = (collider, collider.Body, collider.SceneObject.Layer);
        m_Material = m_Owner?.Material;
        m_Body = m_Owner?.Twin ?? world.CreateBody(Solver.ToSolver(Anchor));
        m_LocalParts = [.. collider.Parts];
        foreach (ref var part in m_LocalParts.AsSpan())
        {
            // The local part is written back into the array for TryFollow to compare with. Parts
            // too small for a fixture stay in it as well, so lengths and indices keep matching.
            part = part.Moved(ToLocal);
            if (part.Area > SmallestArea)
                AddFixture(part);
        }
    }

    private Vector2 Anchor => m_Owner?.Position ?? m_Collider.Transform.Position2D;

    private Matrix4x4 ToLocal =>
        m_Owner is { Angle: not 0f } owner
            ? Matrix4x4.CreateTranslation(-Anchor.XY0) * Matrix4x4.CreateRotationZ(-owner.Angle)
            : Matrix4x4.CreateTranslation(-Anchor.XY0);

    /// <summary>Keeps up with a move; false after any other change, which needs new fixtures.</summary>
    public bool TryFollow()
    {
        var parts = m_Collider.Parts;
        if (
            m_Collider.IsTrigger
            || m_Collider.Body != m_Owner
            || m_Collider.SceneObject.Layer != m_Layer
            || m_Owner?.Material != m_Material
            || parts.Length != m_LocalParts.Length
        )
            return false;

        for (int i = 0; i < parts.Length; i++)
        {
            if (!parts[i].Moved(ToLocal).Resembles(m_LocalParts[i]))
                return false;
        }

        // The anchor cancels a bodyless collider's translation, so its parts still match and
        // moving the static body is enough; a turn that alters the parts has already returned
        // false.
        if (m_Owner is null)
            m_Body.Position = Solver.ToSolver(Anchor);
        return true;
    }

    public void Remove()
    {
        // The static body was created for this shape alone and takes its fixtures along. A twin
        // can carry other colliders' fixtures, so only those listed here leave it.
        if (m_Owner is null)
            m_Body.World.Remove(m_Body);
        else
            m_Fixtures.ForEach(m_Body.Remove);
    }

    private void AddFixture(in Convex part)
    {
        Shape shape = part.IsCircle
            ? new CircleShape(part.Radius, density: 1f) { Position = Solver.ToSolver(part.Points[0]) }
            : new PolygonShape(Solver.ToVertices(part.Points), density: 1f);
        var fixture = m_Body.CreateFixture(shape);
        fixture.Friction = m_Material?.Friction ?? 0f;
        fixture.Restitution = m_Material?.Bounciness ?? 0f;
        fixture.Tag = m_Collider;
        m_Fixtures.Add(fixture);
    }
}
