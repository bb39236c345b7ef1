namespace Tillwick.Farming.Creatures.Hits;

/// <summary>One hit: how hard, by whom, from which side, with what and where.</summary>
public record struct DamageData(
    float Damage,
    IDamageInstigator? Instigator,
    Vector2Int DirectionVector,
    Vector2 HitPosition,
    FarmingDamageSourceType DamageType
)
{
    public DamageData(
        float damage,
        IDamageInstigator? instigator,
        Vector2Int direction,
        FarmingDamageSourceType damageType
    )
        : this(damage, instigator, direction, Vector2.Zero, damageType) { }

    /// <summary>Plain damage from nobody.</summary>
    public static implicit operator DamageData(float damage) =>
        new(damage, null, Vector2Int.Zero, FarmingDamageSourceType.NONE);
}
