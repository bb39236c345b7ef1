using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Core;

/// <summary>Makes sure that a scene begins with time running at its normal speed.</summary>
public sealed class TimescaleReset : Component
{
    protected override void OnWake()
    {
        if (Time.Scale != 1f)
            Log.w("Timescale was not reset to 1.0 when exiting scene {0}", ScenesManager.GetInstance()?.GetLastScene());
        Time.Scale = 1f;
    }
}
