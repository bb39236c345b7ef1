using Tillwick.App.Config;

namespace Tillwick.Toolkit.Wording;

/// <summary>Shows the build number in the object's label.</summary>
public sealed class BuildNumberInfo : Component
{
    protected override void OnStart() => Require<IText>().Text = $"Build {ProjectConfig.APP_BUILDNUMBER}";
}
