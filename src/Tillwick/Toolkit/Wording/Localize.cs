/*
 * Replaces label keys with their texts through LocalizationUtility on waking, and reports
 * undefined keys when content is checked.
 */
using MardoviUtils;

namespace Tillwick.Toolkit.Wording;

/// <summary>Localises every label on and below its object when it wakes.</summary>
public sealed class Localize : Component
{
    protected override void OnWake() => LocalizationUtility.Localize(SceneObject);

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var label in GetAllInChildren<IText>(includeInactive: true))
        {
            // Text that does not look like a key passes as plain wording.
            if (TextKey.LooksLikeKey(label.Text) && !Texts.Definitions.Contains(label.Text))
                check.Unknown("text", label.Text, Texts.Definitions.Select(lines => lines.Key));
        }
    }
}
