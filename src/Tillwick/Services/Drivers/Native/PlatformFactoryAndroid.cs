/*
 * Decides which class serves each driver interface. Analytics and game services are virtual
 * because PlatformFactoryDummy swaps just those two; the other drivers are the same under both
 * factories.
 */
namespace MardoviUtils;

/// <summary>The drivers that reach the device through the native bridge.</summary>
public class PlatformFactoryAndroid : IPlatformFactory
{
    public IStoreImpl NewStore() => new StoreAndroid();

    public virtual ICloudServices NewCloudServices() => new CloudServices();

    public virtual IGameServicesInternal NewGameServices() => new GameServicesAndroid();

    public IMediaSharePlatform NewMediaShare() => new MediaShareAndroid();

    public IHardware NewHardware() => new HardwareAndroid();

    public INotifications NewNotifications() => new NotificationsAndroid();

    public IPermissions NewPermissions() => new PermissionsAndroid();
}
