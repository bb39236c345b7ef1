namespace Tillwick.Engine.UI;

/// <summary>The base of components that live on a <see cref="UI.UIRect"/>.</summary>
public abstract class UIComponent : Component
{
    public UIRect UIRect => (UIRect)Transform;

    /// <summary>False while content or a copy is still setting the members, when no listener should hear of it.</summary>
    private protected bool IsInScene => SceneObject.Scene is not null;

    /// <summary>Asks for the layout around this object to be rebuilt before the next drawing.</summary>
    public void MarkLayoutDirty()
    {
        if (Transform is UIRect rect)
            LayoutSystem.MarkDirty(rect);
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void SetLayoutValue<T>(ref T store, T value)
    {
        if (Replace(ref store, value))
            MarkLayoutDirty();
    }

    /// <summary>Stores a value and answers whether it differs from the old one.</summary>
    protected static bool Replace<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;

        store = value;
        return true;
    }
}
