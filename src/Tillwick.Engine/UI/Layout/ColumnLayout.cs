namespace Tillwick.Engine.UI.Layout;

/// <summary>Lines children up from top to bottom.</summary>
public class ColumnLayout : StackLayout
{
    public override UIAxis MainAxis => UIAxis.Vertical;
}
