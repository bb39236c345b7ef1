namespace Tillwick.Farming.Missions.Hints;

/// <summary>How the name of a button's icon is written.</summary>
[Flags]
public enum ControlHintButtonNameOptions
{
    None = 0,
    DontIncludeDevice = 1,
    AddBrackets = 2,
}
