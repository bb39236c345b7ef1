namespace MardoviUtils;

/// <summary>Makes one platform's set of drivers; every call makes a new one.</summary>
public interface IPlatformFactory
{
    IStoreImpl NewStore();

    ICloudServices NewCloudServices();

    IGameServicesInternal NewGameServices();

    IMediaSharePlatform NewMediaShare();

    IHardware NewHardware();

    INotifications NewNotifications();

    IPermissions NewPermissions();
}
