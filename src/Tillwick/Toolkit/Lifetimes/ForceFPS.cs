/*
 * Sets the application-wide target of 60 frames a second on waking.
 */
namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Caps the frame rate.</summary>
public sealed class ForceFPS : Component
{
    private const int targetFPS = 60;

    protected override void OnWake() => Application.TargetFrameRate = targetFPS;
}
