namespace Tillwick.Toolkit.Wording;

/// <summary>Mirrors a text or a picture back inside a mirrored layout, so that it reads correctly.</summary>
public sealed class RTLUIConverter : Component
{
    internal static Vector3 Mirrored => new(-1f, 1f, 1f);

    internal static bool IsRightToLeft => LocalizationUtility.Language == "ar";

    protected override void OnStart()
    {
        if (IsRightToLeft)
            Transform.LocalScale = Mirrored;
    }
}
