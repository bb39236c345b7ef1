/*
 * Passes device questions by name to the native Hardware object; only IsTablet is worked out here,
 * from the screen's proportions.
 */
namespace MardoviUtils;

/// <summary>The hardware driver over the native bridge.</summary>
public sealed class HardwareAndroid : IHardware
{
    private const float NarrowestPhone = 1.6f;

    private readonly NativeObject javaObj = new("Hardware");

    public string GetMemoryInfo() => javaObj.Call<string>("GetMemoryInfo");

    public void EnableExitSystemDialog(bool enable) => javaObj.Call("EnableExitSystemDialog", enable);

    public void MoveTaskToBack() => javaObj.Call("MoveTaskToBack");

    public bool IsOnLowBatteryMode() => javaObj.Call<bool>("IsOnLowBatteryMode");

    public bool IsOnLowDataMode() => javaObj.Call<bool>("IsOnLowDataMode");

    /// <summary>
    /// Divides the longer side by the shorter, so orientation does not matter: 1024 by 768 gives
    /// 1.33, a tablet, and 1920 by 1080 gives 1.78, a phone. A ratio of exactly 1.6 counts as a
    /// phone.
    /// </summary>
    public bool IsTablet() =>
        (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height) < NarrowestPhone;

    public bool IsChromebook() => javaObj.Call<bool>("hasSystemFeature", "org.chromium.arc.device_management");
}
