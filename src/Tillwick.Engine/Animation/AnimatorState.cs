namespace Tillwick.Engine.Animation;

/// <summary>A state as it is written in a controller: a clip, and the ways into it and out of it.</summary>
[Shorthand("clip")]
public sealed class AnimatorState : AnimationClip
{
    /// <summary>Enters this state from any other, or from those in <see cref="From"/>.</summary>
    [Authored("when")]
    internal Condition? When { get; private set; }

    [Authored("from")]
    internal List<string> From { get; private set; } = [];

    [Authored("to")]
    internal Dictionary<string, Condition> To { get; private set; } = [];

    /// <summary>The state that follows at the clip's end.</summary>
    [Authored("next")]
    internal string? Next { get; private set; }

    /// <summary>The seconds over which a transition into this state blends.</summary>
    [Authored("fade")]
    internal float? Fade { get; private set; }

    [Authored("speed")]
    internal float Speed { get; private set; } = 1f;

    [Authored("speedBy")]
    internal string? SpeedParameter { get; private set; }

    /// <summary>A parameter that gives the normalised time of the pose.</summary>
    [Authored("timeBy")]
    internal string? TimeParameter { get; private set; }

    /// <summary>The parameter that chooses the nearest of <see cref="Cases"/>, to play on top of the state's own clip.</summary>
    [Authored("by")]
    internal string? CaseParameter { get; private set; }

    [Authored("cases")]
    internal Dictionary<string, AnimationClip> Cases { get; private set; } = [];

    /// <summary>Mixes the two cases on either side of the parameter.</summary>
    [Authored("blend")]
    internal bool BlendsCases { get; private set; }

    /// <summary>Further states, each this one with a suffix to its name and a clip on top.</summary>
    [Authored("variants")]
    internal Dictionary<string, AnimationClip> Variants { get; private set; } = [];

    /// <summary>Starts each animator somewhere else in the loop, so that a field does not sway as one.</summary>
    [Authored("scatter")]
    internal bool Scatters { get; private set; }

    [Authored("tag")]
    internal string? Tag { get; private set; }

    [Authored("behaviours")]
    internal List<StateBehaviour> Behaviours { get; private set; } = [];
}
