/*
 * Keeps a static map that exists only between this component's waking and its destruction; outside
 * that span registering does nothing and a lookup gives null.
 */
namespace Tillwick.Toolkit.Core;

/// <summary>The scene's beacons by name; of two with one name, the later counts.</summary>
public sealed class BeaconTracker : Component
{
    private static Dictionary<string, Beacon>? TrackedObjects;

    public static Beacon? Get(string trackedName) => TrackedObjects?.GetValueOrDefault(trackedName);

    internal static void Register(Beacon beacon) => TrackedObjects?[beacon.TrackedName] = beacon;

    internal static void Unregister(Beacon beacon)
    {
        // If a second beacon took the name, the first one's destruction must leave it findable.
        if (Get(beacon.TrackedName) == beacon)
            TrackedObjects?.Remove(beacon.TrackedName);
    }

    protected override void OnWake() => TrackedObjects = [];

    protected override void OnDestroy() => TrackedObjects = null;
}
