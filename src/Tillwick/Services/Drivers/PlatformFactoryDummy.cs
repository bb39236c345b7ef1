namespace MardoviUtils;

/// <summary>The native drivers, but with game services that pretend and analytics that only log; a developer setting picks it.</summary>
public sealed class PlatformFactoryDummy : PlatformFactoryAndroid
{
    public override ICloudServices NewCloudServices() => new CloudServicesDummy();

    public override IGameServicesInternal NewGameServices() => new GameServicesDummy();
}
