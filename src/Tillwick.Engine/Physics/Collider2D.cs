namespace Tillwick.Engine.Physics;

/// <summary>A shape in the flat world.</summary>
public abstract class Collider2D : Component;
