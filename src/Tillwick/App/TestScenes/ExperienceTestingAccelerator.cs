namespace Tillwick.App.TestScenes;

/// <summary>An experience's testing shortcuts, named by the entry they belong to; nothing reads the name in play.</summary>
public sealed class ExperienceTestingAccelerator : TestingAccelerator
{
    [Authored]
    public string activityID = "";
}
