namespace Tillwick.Engine.Animation;

/// <summary>A further set of states that overrides, or adds to, whatever it animates in the layers below.</summary>
public sealed class AnimatorLayer
{
    [Authored("states")]
    internal Dictionary<string, AnimatorState> States { get; init; } = [];

    /// <summary>The state to start in, when it is not the first.</summary>
    [Authored("start")]
    internal string? Start { get; init; }

    [Authored("weight")]
    internal float Weight { get; init; } = 1f;

    [Authored("additive")]
    internal bool IsAdditive { get; init; }
}
