namespace MardoviUtils;

/// <summary>The moments at which the analytics ask the app for its custom dimensions.</summary>
public enum CustomDimensionTrigger
{
    Constructor,
    EnterScreen,
    LevelAchieved,
    RemoteParamsVersion,
    NoMoreTimers,
}
