using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Scales its object's own frame for the language, while its children keep their size.</summary>
public sealed class ScaleByLanguage : Component
{
    [Authored]
    private Dictionary<string, Vector3> languageScalesList = [];

    [Authored]
    private Vector3 defaultScale = Vector3.One;

    protected override void OnStart()
    {
        var scale = languageScalesList.GetValueOrDefault(LocalizationUtility.Language, defaultScale);
        Transform.LocalScale = scale;
        foreach (var child in Transform.Children)
            child.LocalScale = Vector3.One / scale;
    }
}
