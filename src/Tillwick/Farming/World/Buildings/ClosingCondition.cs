namespace Tillwick.Farming.World.Buildings;

/// <summary>When a building closes.</summary>
public enum ClosingCondition
{
    /// <summary>With its shop's hours, or in the dead of night when it has no shop.</summary>
    Immediate,
    WaitForCharacterSleep,
}
