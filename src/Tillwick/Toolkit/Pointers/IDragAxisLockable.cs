namespace Tillwick.Toolkit.Pointers;

/// <summary>Marks an object whose drags may be locked to one axis, so that two receivers can share its gestures.</summary>
public interface IDragAxisLockable;
