namespace Tillwick.Farming.Bosses.Fights;

/// <summary>How far a boss day has come.</summary>
public enum BossFightPhase
{
    Idle,
    Activation,
    Intro,
    Fight,
    End,
}
