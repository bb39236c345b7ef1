namespace Tillwick.Family.Locks;

/// <summary>Content that can stay locked until stars or an ad open it: an avatar part, or a family message's content.</summary>
public interface ILockableContent
{
    /// <summary>The id under which its lock is kept.</summary>
    string LockId { get; }

    /// <summary><see cref="LockedContentManager.AVATAR_PART_TYPE"/> or <see cref="LockedContentManager.ZIBBO_TYPE"/>.</summary>
    string LockType { get; }
}
