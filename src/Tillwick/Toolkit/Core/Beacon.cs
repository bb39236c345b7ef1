namespace Tillwick.Toolkit.Core;

/// <summary>Lets code and cutscenes find an object by a name of its choosing.</summary>
public sealed class Beacon : Component
{
    [Authored]
    private string m_OverrideTrackedName = "";

    public string TrackedName => string.IsNullOrWhiteSpace(m_OverrideTrackedName) ? Name : m_OverrideTrackedName;

    protected override void OnStart() => BeaconTracker.Register(this);

    protected override void OnDestroy() => BeaconTracker.Unregister(this);
}
