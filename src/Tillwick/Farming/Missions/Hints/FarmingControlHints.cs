/*
 * Keeps one static list of providers in order of priority, and the hint strip reads the first.
 * Providers register and unregister themselves, and those whose hints vary can build them with
 * GetOrCreateControlHintData, which keeps one hint per name for as long as the provider is
 * registered.
 */
namespace Tillwick.Farming.Missions.Hints;

/// <summary>The hint providers at work, highest priority first, and the hints that each has made.</summary>
public static class FarmingControlHints
{
    private static readonly List<(IFarmingControlHintProvider Provider, List<ControlHintData> Hints)> Providers = [];

    public static IFarmingControlHintProvider? CurrentProvider => Providers.Count > 0 ? Providers[0].Provider : null;

    /// <summary>Among equals the latest comes first, as the screen on top should.</summary>
    public static void RegisterProvider(IFarmingControlHintProvider provider)
    {
        // The count of higher priorities is the place to insert. With 200 and 10 listed, a new 200
        // goes to index 0 and a new 10 to index 1, each ahead of its equal. Priorities are
        // compared only here, so one that changes later does not move its provider.
        if (IndexOf(provider) < 0)
            Providers.Insert(
                Providers.Count(entry => entry.Provider.GetHintPriority() > provider.GetHintPriority()),
                (provider, [])
            );
    }

    public static void UnregisterProvider(IFarmingControlHintProvider provider)
    {
        // The provider's hints go with its entry, so it starts with an empty list if it registers
        // again.
        if (IndexOf(provider) is >= 0 and var index)
            Providers.RemoveAt(index);
    }

    /// <summary>The provider's hint of that name, now for this action; null if the provider is not registered.</summary>
    public static ControlHintData? GetOrCreateControlHintData(
        IFarmingControlHintProvider provider,
        string actionNameKey,
        InputAction? action
    )
    {
        // The same object is returned for a name each time and changed in place, so a caller that
        // kept it sees the new action too.
        var hint = GetOrCreate(provider, actionNameKey);
        hint?.InputAction = action;
        return hint;
    }

    public static ControlHintData? GetOrCreateControlHintData(
        IFarmingControlHintProvider provider,
        string actionNameKey,
        string iconName
    )
    {
        var hint = GetOrCreate(provider, actionNameKey);
        // An action would take precedence over the icon when the hint is shown, so it is cleared.
        hint?.InputAction = null;
        hint?.IconName = iconName;
        return hint;
    }

    private static ControlHintData? GetOrCreate(IFarmingControlHintProvider provider, string actionNameKey)
    {
        if (IndexOf(provider) is not (>= 0 and var index))
            return null;

        var hints = Providers[index].Hints;
        foreach (var hint in hints)
        {
            if (hint.ActionNameKey.Key == actionNameKey)
                return hint;
        }

        hints.Add(new ControlHintData { ActionNameKey = actionNameKey });
        return hints[^1];
    }

    private static int IndexOf(IFarmingControlHintProvider provider)
    {
        for (int i = 0; i < Providers.Count; i++)
        {
            if (Providers[i].Provider == provider)
                return i;
        }

        return -1;
    }
}
