namespace Tillwick.Toolkit.Fitting;

/// <summary>Moves on screens that are wider than a ratio.</summary>
public sealed class MoveOverAspectRatio : MoveByAspectRatio
{
    protected override bool Applies => Screen.Aspect > belowAspect;
}
