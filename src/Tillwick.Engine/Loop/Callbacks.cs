/*
 * Gives each callback a bit of its own, so that a class's overrides fit in one mask;
 * ComponentTraits parses method names into these members, so one renamed apart from its method is
 * no longer found.
 */
namespace Tillwick.Engine.Loop;

/// <summary>The overridable callbacks of a component, each named as its method less "On".</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    PhysicsStep = 1 << 0,
    Update = 1 << 1,
    Animate = 1 << 2,
    LateUpdate = 1 << 3,
    Wake = 1 << 4,
    Enable = 1 << 5,
    Start = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    FocusChanged = 1 << 9,
    PauseChanged = 1 << 10,
    Quit = 1 << 11,
    ChildrenChanged = 1 << 12,
    ParentChanged = 1 << 13,
    LayerChanged = 1 << 14,
    Moved = 1 << 15,
    TriggerEnter = 1 << 16,
    TriggerStay = 1 << 17,
    TriggerExit = 1 << 18,
    CollisionEnter = 1 << 19,
    CollisionStay = 1 << 20,
    CollisionExit = 1 << 21,
}
