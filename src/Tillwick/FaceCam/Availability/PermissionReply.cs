using System.Globalization;

namespace Tillwick.FaceCam.Availability;

/// <summary>Reads a permission reply's number; anything that is not a known state counts as a refusal.</summary>
public static class PermissionReply
{
    public static FaceTracking.ZibboCamPermission Parse(string? reply) =>
        int.TryParse(reply, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 2
            ? (FaceTracking.ZibboCamPermission)value
            : FaceTracking.ZibboCamPermission.denied;
}
