namespace Tillwick.Farming.World.Damage;

/// <summary>How large the number of an overkill hit is drawn.</summary>
public enum OverkillDamageSize
{
    Small,
    Medium,
    Large,
}
