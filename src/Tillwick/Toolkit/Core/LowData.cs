using MardoviUtils;

namespace Tillwick.Toolkit.Core;

/// <summary>Whether the device asks apps to spare its data: big downloads can then wait for a better connection.</summary>
public static class LowData
{
    private static IHardware? s_Hardware;

    /// <summary>Starts watching the device's setting; until then, and where the device has none, it reads off.</summary>
    public static void SetupMonitor() => s_Hardware = Services.GetInstance().GetHardware();

    public static bool IsOn() => s_Hardware?.IsOnLowDataMode() ?? false;
}
