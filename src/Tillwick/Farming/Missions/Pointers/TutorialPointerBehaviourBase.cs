using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Widgets;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Base of the components that choose where a tutorial hand points. The hand hides when one is removed.</summary>
public abstract class TutorialPointerBehaviourBase : Component
{
    protected static Vector2 HeroPosition => TillwickCharacterController.Instance.Transform.Position2D;

    protected TutorialPointer Pointer { get; private set; } = null!;

    protected override void OnWake() => Pointer = Require<TutorialPointer>();

    protected override void OnDestroy() => Pointer.OrNull?.StopRoutine();
}
