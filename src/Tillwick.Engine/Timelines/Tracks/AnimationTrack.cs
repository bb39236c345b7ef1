/*
 * Gives each play a new ActorMixer, and checks that the actor has what the clips ask for. Both
 * find the animator through AnimatorOf, so the check looks at the one that the mixer will use.
 */
namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>Moves and animates one actor.</summary>
public sealed class AnimationTrack : Track<ActorClip>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new ActorMixer();

    /// <summary>The actor's animator, which may sit on its art; the director's own object borrows none from its cast.</summary>
    internal static Animator? AnimatorOf(SceneObject actor, TimelineDirector director) =>
        actor == director.SceneObject ? actor.Get<Animator>() : actor.GetInChildren<Animator>(includeInactive: true);

    protected internal override void Check(TimelineDirector director, Action<string> report)
    {
        // CheckTarget has already reported a missing actor, unless code is to bind it later.
        if (CheckTarget(director, report) is not { } actor)
            return;

        Animator? animator = AnimatorOf(actor, director);
        foreach (ActorClip clip in Clips)
        {
            clip.Clip?.CheckOn(animator?.SceneObject ?? actor, report);
            foreach (string state in new[] { clip.State, clip.NextState }.OfType<string>())
            {
                // Without an animator the answer is null, which also counts as a missing state;
                // parameters are treated alike.
                if (animator?.HasState(state) != true)
                    report($"the actor has no state {state}");
            }

            foreach (string parameter in clip.Parameters.Keys.Where(name => animator?.HasParameter(name) != true))
                report($"the actor has no parameter {parameter}");
            // A name listed in the bindings without an object passes, since code may still bind
            // it.
            if (clip.Landmark is { } landmark && director.Resolve(landmark) is null && !director.IsBoundLater(landmark))
                report($"there is no object {landmark} below the director");
        }
    }
}
