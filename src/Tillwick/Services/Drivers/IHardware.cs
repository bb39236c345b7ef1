namespace MardoviUtils;

/// <summary>Facts about the device, and its handling of the app's window.</summary>
public interface IHardware
{
    string GetMemoryInfo();

    void EnableExitSystemDialog(bool enable);

    void MoveTaskToBack();

    bool IsTablet();

    bool IsOnLowBatteryMode();

    bool IsOnLowDataMode();
}
