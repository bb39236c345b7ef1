namespace Tillwick.Toolkit.Scrolling;

/// <summary>Sits on a scroll view and glides it to one of its rows.</summary>
public interface IScrollSnapper
{
    void SnapTo(UIRect target);
}
