namespace MardoviUtils;

/// <summary>The desktop behind the native permissions class, which grants whatever is asked.</summary>
internal sealed class DesktopPermissions
{
    public void AskForPermission(string key) =>
        MainThread.Post(() => PlatformServices.Deliver("RequestPermissionsResult", bool.TrueString));

    public bool PermissionIsGranted(string key) => true;
}
