/*
 * Passes permission requests on by name; AskForPermission returns nothing, as DesktopPermissions
 * posts the answer to be delivered later through PlatformServices.
 */
namespace MardoviUtils;

/// <summary>The permissions driver over the native bridge.</summary>
public sealed class PermissionsAndroid : IPermissions
{
    private readonly NativeObject javaObj = new("Permissions");

    public void AskForPermission(string permissionKey) => javaObj.Call("AskForPermission", permissionKey);

    public bool PermissionIsGranted(string permissionKey) => javaObj.Call<bool>("PermissionIsGranted", permissionKey);
}
