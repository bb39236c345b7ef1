namespace Tillwick.Farming.Missions.Tasks;

/// <summary>When a task reports its tutorial step.</summary>
public enum AnalyticsEventCondition
{
    Never,
    OnlyFirstProgress,
    EveryProgress,
    Completion,
}
