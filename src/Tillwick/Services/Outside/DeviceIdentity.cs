/*
 * Creates a GUID on the first read, saves it at once and returns the stored text for as long as
 * the key remains in the preferences.
 */
namespace MardoviUtils;

/// <summary>A random identifier of this installation, made once.</summary>
public static class DeviceIdentity
{
    private const string Key = "device_identifier";

    public static string UniqueIdentifier
    {
        get
        {
            if (!Preferences.Has(Key))
            {
                Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(Key);
        }
    }
}
