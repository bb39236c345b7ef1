namespace Tillwick.Farming.State.Flows;

/// <summary>The ways of steering for which an automation trigger acts.</summary>
[Flags]
public enum TriggerCondition
{
    PointerInput = 0,
    DirectInput = 1,
    AllInput = 2,
}
