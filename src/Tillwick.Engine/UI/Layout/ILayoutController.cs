namespace Tillwick.Engine.UI.Layout;

/// <summary>A component that sizes its own rectangle, or places its children, during layout.</summary>
public interface ILayoutController
{
    void Arrange(UIAxis axis);
}
