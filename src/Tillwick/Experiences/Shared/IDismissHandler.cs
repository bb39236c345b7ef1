namespace Tillwick.Experiences.Shared;

/// <summary>Something on a screen that closes in its own way when the screen around it closes.</summary>
public interface IDismissHandler
{
    void Dismiss();
}
