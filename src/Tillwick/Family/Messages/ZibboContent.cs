using Tillwick.Family.Locks;

namespace Tillwick.Family.Messages;

/// <summary>An activity that a family message can invite its receiver to, which may stay locked until it is given.</summary>
public sealed class ZibboContent : DataAsset, ILockableContent
{
    [Authored]
    public string activityId = "";

    public string LockId => activityId;

    public string LockType => LockedContentManager.ZIBBO_TYPE;
}
