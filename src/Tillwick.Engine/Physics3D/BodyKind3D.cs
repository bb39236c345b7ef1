namespace Tillwick.Engine.Physics3D;

/// <summary>What moves a <see cref="Body3D"/>.</summary>
public enum BodyKind3D
{
    /// <summary>Never moves by itself; code may still put it somewhere else.</summary>
    Static,

    /// <summary>Gravity, forces and whatever it meets.</summary>
    Dynamic,

    /// <summary>Its velocity and <see cref="Body3D.MovePosition"/> alone; it pushes dynamic bodies and is never pushed.</summary>
    Kinematic,
}
