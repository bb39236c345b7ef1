namespace Tillwick.Engine.UI;

/// <summary>An unseen graphic that only catches pointers.</summary>
public sealed class PointerArea : Graphic
{
    protected override void Draw(Batch batch) { }
}
