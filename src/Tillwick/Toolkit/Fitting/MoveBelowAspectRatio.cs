namespace Tillwick.Toolkit.Fitting;

/// <summary>Moves on screens that are narrower than a ratio.</summary>
public sealed class MoveBelowAspectRatio : MoveByAspectRatio
{
    protected override bool Applies => Screen.Aspect < belowAspect;
}
