namespace Tillwick.Experiences.Sheep;

public sealed partial class Sheep
{
    /// <summary>The kinds of state, by which states say which may follow them.</summary>
    public enum SheepStateKind
    {
        Walking,
        Running,
        Jumping,
        Flying,
        Grazing,
        Sleeping,
        Tap,
        Dragging,
    }

    /// <summary>One thing a sheep can be doing, with what it does on entry, each frame and on leaving.</summary>
    public abstract class SheepState(Sheep sheep)
    {
        public Sheep sheep = sheep;

        public abstract SheepStateKind Kind { get; }

        public virtual bool CanTransitionTo(SheepStateKind type) => true;

        public virtual void EnterState() { }

        public virtual void UpdateState() { }

        public virtual void ExitState() { }

        /// <summary>The state of this same kind that another sheep keeps.</summary>
        public SheepState GetSheepState(Sheep targetSheep) =>
            Kind switch
            {
                SheepStateKind.Walking => targetSheep.walkingState,
                SheepStateKind.Running => targetSheep.runningState,
                SheepStateKind.Jumping => targetSheep.jumpingState,
                SheepStateKind.Flying => targetSheep.fallingState,
                SheepStateKind.Grazing => targetSheep.grazingState,
                SheepStateKind.Sleeping => targetSheep.sleepingState,
                SheepStateKind.Tap => targetSheep.tapState,
                _ => targetSheep.draggingState,
            };
    }
}
