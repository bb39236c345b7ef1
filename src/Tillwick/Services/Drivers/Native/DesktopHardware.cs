namespace MardoviUtils;

/// <summary>The desktop behind the native hardware class.</summary>
internal sealed class DesktopHardware
{
    /// <summary>Only remembered: Escape is also a farming key and must never raise a system prompt.</summary>
    public bool IsExitDialogEnabled { get; private set; } = true;

    public string GetMemoryInfo() =>
        $"heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 10:#,#}k, used {GC.GetTotalMemory(false) >> 10:#,#}k";

    public void EnableExitSystemDialog(bool enable) => IsExitDialogEnabled = enable;

    public void MoveTaskToBack() => Application.Minimise();

    public bool IsOnLowBatteryMode() => false;

    public bool IsOnLowDataMode() => false;

    public bool hasSystemFeature(string feature) => false;
}
