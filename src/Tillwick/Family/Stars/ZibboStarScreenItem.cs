namespace Tillwick.Family.Stars;

/// <summary>One option of the star screen; its kind says what pressing it does (1 asks for an ad).</summary>
public sealed class ZibboStarScreenItem : Component
{
    [Authored]
    public int kind = StarManager.WatchAdKind;

    public void Press() => StarManager.AttemptPurchase(this);
}
