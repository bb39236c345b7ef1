using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.KidHome.Popups;

/// <summary>
/// Shows the pop-ups that want the home's first moments one after another: each provider in its order, after its
/// delay, and the next only once the one before is done.
/// </summary>
public sealed class HomeStartupPopupQueueManager : Singleton<HomeStartupPopupQueueManager>
{
    private static readonly List<IHomeStartupPopupProvider> registeredProviders = [];

    [Authored]
    private float m_InitialDelayDuration;

    public bool IsBusy { get; private set; }

    public static IReadOnlyList<IHomeStartupPopupProvider> RegisteredProviders => registeredProviders;

    public static void RegisterProvider(IHomeStartupPopupProvider provider)
    {
        try
        {
            registeredProviders.Add(provider);
        }
        catch (Exception e)
        {
            Log.e("Could not register a home pop-up provider: {0}", e);
        }
    }

    public static void UnregisterProvider(IHomeStartupPopupProvider provider)
    {
        try
        {
            registeredProviders.Remove(provider);
        }
        catch (Exception e)
        {
            Log.e("Could not unregister a home pop-up provider: {0}", e);
        }
    }

    /// <summary>Starts one run over a snapshot of the providers; ignored without a manager or while one runs.</summary>
    public static void StartPopupQueue()
    {
        if (GetInstance() is not { IsBusy: false } manager)
            return;

        var snapshot = registeredProviders.ToArray();
        var orders = Array.ConvertAll(snapshot, provider => provider.GetOrder());
        var positions = new int[snapshot.Length];
        for (int i = 0; i < positions.Length; i++)
            positions[i] = i;
        // The sort must keep registration order among equal orders, which Array.Sort does not promise.
        Array.Sort(positions, (a, b) => orders[a] != orders[b] ? orders[a].CompareTo(orders[b]) : a.CompareTo(b));
        manager.StartRoutine(manager.RunQueue(Array.ConvertAll(positions, i => snapshot[i])));
    }

    private IEnumerator<Wait> RunQueue(IHomeStartupPopupProvider[] providers)
    {
        IsBusy = true;
        if (m_InitialDelayDuration > 0f)
            yield return Wait.RealSeconds(m_InitialDelayDuration);

        foreach (var provider in providers)
        {
            float delay = provider.GetDelay();
            if (delay > 0f)
                yield return Wait.RealSeconds(delay);
            provider.ShowPopup();
            do yield return Wait.NextFrame;
            while (!provider.GetIsDone());
        }
        IsBusy = false;
    }
}
