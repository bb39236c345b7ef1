namespace Tillwick.Toolkit.Pointers;

/// <summary>Hears the click that a <see cref="ClickCapturer"/> caught.</summary>
public interface ClickCapturerListener
{
    void OnClick();
}
