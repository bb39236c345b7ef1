namespace Tillwick.Engine.UI;

/// <summary>A component that hears when its object's <see cref="UIRect"/> changes size or pivot.</summary>
public interface IRectListener
{
    void OnRectChanged();
}
