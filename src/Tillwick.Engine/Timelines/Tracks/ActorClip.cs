namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>What an actor does for a while: a clip or a state to play, parameters to set, somewhere to go.</summary>
public sealed class ActorClip : TimelineClip
{
    /// <summary>Plays on the timeline's clock, over whatever the actor's animator shows.</summary>
    [Authored("clip")]
    internal AnimationClip? Clip { get; private set; }

    /// <summary>A state that the actor's animator starts with the clip, and stays in.</summary>
    [Authored("state")]
    internal string? State { get; private set; }

    /// <summary>The state that the animator starts when the clip ends.</summary>
    [Authored("then")]
    internal string? NextState { get; private set; }

    [Authored("set")]
    internal Dictionary<string, ParameterValue> Parameters { get; private set; } = [];

    /// <summary>The local position that the actor reaches at the clip's end.</summary>
    [Authored("to")]
    internal Vector3? Destination { get; private set; }

    /// <summary>The object at whose place the actor arrives.</summary>
    [Authored("toward")]
    internal string? Landmark { get; private set; }

    [Authored("move")]
    internal Vector3? Step { get; private set; }

    /// <summary>The height of a leap.</summary>
    [Authored("arc")]
    internal float Arc { get; private set; }

    [Authored("ease")]
    internal Ease Ease { get; private set; }

    internal bool Moves => Destination is not null || Landmark is not null || Step is not null || Arc != 0f;

    protected override double UsualDuration => (Clip?.Length ?? 1f) / Speed;

    /// <summary>A number, or true for a bool or a trigger.</summary>
    internal readonly record struct ParameterValue(float Number) : IContentValue<ParameterValue>
    {
        public static ParameterValue Read(ContentNode node, ContentReader reader) =>
            new(Words.Scalar(node.Text) ?? throw node.Error("expected a number, true or false"));
    }
}
