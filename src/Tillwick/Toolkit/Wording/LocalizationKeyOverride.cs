using MardoviUtils;

namespace Tillwick.Toolkit.Wording;

/// <summary>The key of the object's label, for a label whose own text is something else.</summary>
public sealed class LocalizationKeyOverride : Component
{
    [Authored]
    public TextKey l10nKey;
}
