/*
 * Gives the pulse kinds named methods that pass their type on to Play, which does nothing here, so
 * callers need no check for the platform.
 */
namespace Tillwick.Toolkit.Buttons;

/// <summary>Asks the device for a pulse. The desktop has nothing to pulse with.</summary>
public static class HapticFeedback
{
    /// <summary>
    /// Every named method ends here and WorldSpaceButton calls it directly, so a body added here
    /// would serve them all.
    /// </summary>
    public static void Play(HapticFeedbackType type) { }

    public static void NotificationError() => Play(HapticFeedbackType.notificationError);

    public static void NotificationSuccess() => Play(HapticFeedbackType.notificationSuccess);

    public static void NotificationWarning() => Play(HapticFeedbackType.notificationWarning);

    public static void ImpactLight() => Play(HapticFeedbackType.impactLight);

    public static void ImpactMedium() => Play(HapticFeedbackType.impactMedium);

    public static void ImpactHeavy() => Play(HapticFeedbackType.impactHeavy);

    public static void SelectionChanged() => Play(HapticFeedbackType.selectionChanged);
}
