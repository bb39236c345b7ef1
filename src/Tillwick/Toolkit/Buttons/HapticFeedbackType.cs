namespace Tillwick.Toolkit.Buttons;

/// <summary>The kinds of pulse that a device can give.</summary>
public enum HapticFeedbackType
{
    none,
    notificationError,
    notificationSuccess,
    notificationWarning,
    impactLight,
    impactMedium,
    impactHeavy,
    selectionChanged,
}
