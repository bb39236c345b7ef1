namespace Tillwick.Engine.UI.Events;

/// <summary>Lets a pointer handler in the world stand aside, so that pointers reach what lies behind its colliders.</summary>
public interface IPointerFilter
{
    bool WantsPointer { get; }
}
