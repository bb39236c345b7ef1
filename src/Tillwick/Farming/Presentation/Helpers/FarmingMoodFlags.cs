namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Raises a named flag for as long as it is enabled.</summary>
public sealed class FarmingMoodFlags : Component
{
    private static readonly Dictionary<string, int> Flags = [];

    [Authored]
    private string m_FlagName;

    public static bool IsFlagSet(string flag) => Flags.GetValueOrDefault(flag) > 0;

    protected override void OnEnable() => Flags[m_FlagName] = Flags.GetValueOrDefault(m_FlagName) + 1;

    protected override void OnDisable() => Flags[m_FlagName]--;
}
