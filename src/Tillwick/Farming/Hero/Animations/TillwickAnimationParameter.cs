namespace Tillwick.Farming.Hero.Animations;

/// <summary>A switch of the hero's animator that shows where he is rather than what he does.</summary>
public enum TillwickAnimationParameter
{
    WATER_CONTACT = 1,
    UMBRELLA,
    UNDERWATER,
    DROWNING,
}
