namespace Tillwick.Engine.Tweens;

/// <summary>How a tween repeats.</summary>
public enum LoopStyle
{
    Restart,
    BackAndForth,
}
