/*
 * Decides whether kids mode is on from the edition's behaviour and the slot's memento.
 * InitializeMemento must have loaded the memento before the setter has any effect, while the
 * getter also works without one. Resolve holds the whole rule and reads no static state.
 */
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.UI.Menus;

/// <summary>The gentle mode without boss or crop eaters: the edition sets it, and a slot may override it.</summary>
public static class FarmingKidsModeManager
{
    private static KidsModeMemento? s_Memento;

    public static bool KidsModeEnabled
    {
        get => Resolve(GameVersionSettings.KidsModeBehaviour, s_Memento);
        set
        {
            // Without a memento there is nowhere to keep the choice, and a forced behaviour would
            // outrank it, so the value is dropped silently.
            if (
                s_Memento is null
                || GameVersionSettings.KidsModeBehaviour
                    is KidsModeSettingBehaviour.FORCED_OFF
                        or KidsModeSettingBehaviour.FORCED_ON
            )
                return;

            s_Memento.HasUserOverride = true;
            s_Memento.OverrideKidsMode = value;
        }
    }

    public static void InitializeMemento() => s_Memento = KidsModeMemento.LoadFromStorage();

    /// <summary>
    /// Forced behaviours are matched first, so an override counts only for the others. OPTIONAL_ON
    /// with an override of false gives false; without an override it gives true, and OPTIONAL_OFF
    /// gives false.
    /// </summary>
    public static bool Resolve(KidsModeSettingBehaviour behaviour, KidsModeMemento? memento) =>
        behaviour switch
        {
            KidsModeSettingBehaviour.FORCED_OFF => false,
            KidsModeSettingBehaviour.FORCED_ON => true,
            _ when memento is { HasUserOverride: true } => memento.OverrideKidsMode,
            _ => behaviour == KidsModeSettingBehaviour.OPTIONAL_ON,
        };

    /// <summary>The player's choice as a slot stores it.</summary>
    public sealed class KidsModeMemento : FarmingMementoLoader<KidsModeMemento>
    {
        public const string SAVE_KEY = "QVM_KIDS_MODE";
        public const int SAVE_VERSION = 1;

        /// <summary>
        /// Tells a chosen false in OverrideKidsMode from no choice at all.
        /// </summary>
        public bool HasUserOverride;
        public bool OverrideKidsMode;
    }
}
