namespace Tillwick.Engine.UI.Layout;

/// <summary>Lines children up from left to right.</summary>
public class RowLayout : StackLayout
{
    public override UIAxis MainAxis => UIAxis.Horizontal;
}
