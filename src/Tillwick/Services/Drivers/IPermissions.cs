namespace MardoviUtils;

/// <summary>The platform's permissions; an answer arrives through <see cref="PlatformServices.OnRequestPermissionsResult"/>.</summary>
public interface IPermissions
{
    void AskForPermission(string permissionKey);

    bool PermissionIsGranted(string permissionKey);
}
