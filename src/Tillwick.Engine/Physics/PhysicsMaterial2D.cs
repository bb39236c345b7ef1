namespace Tillwick.Engine.Physics;

/// <summary>How the solid colliders of a body rub and bounce on what they meet; without one they do neither.</summary>
public sealed class PhysicsMaterial2D : DataAsset
{
    /// <summary>How much a sliding contact holds back, from 0 for none; the two sides' values are multiplied out.</summary>
    [Authored]
    public float Friction { get; set; }

    /// <summary>The share of the speed into a contact that comes back out of it, from 0 to 1.</summary>
    [Authored]
    public float Bounciness { get; set; }
}
