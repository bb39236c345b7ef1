namespace Tillwick.Farming.Hero.Character;

/// <summary>Something that can be thrown back.</summary>
public interface IKnockbackHandler
{
    void ApplyKnockback(Vector2 direction);
}
