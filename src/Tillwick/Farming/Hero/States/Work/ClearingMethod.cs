/*
 * Gathers in one value what a clearing blow needs for its damage source, so that
 * TillwickClearingState can look it up once on entry and reuse it for animation, notification,
 * tool and sound. The same lookup answers questions about a cell before the state is entered, such
 * as which hint to show. A null ToolItem means that no tool belongs to the source.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>How the hero clears one kind of thing: with what, how it looks and sounds, and how fast he repeats.</summary>
internal readonly record struct ClearingMethod(
    string? ToolItem,
    string HintKey,
    TillwickAnimationType Animation,
    CharacterActionType Action,
    SoundId Sound
)
{
    /// <summary>
    /// Sources without an arm of their own get an idle entry instead of an exception, so callers
    /// may pass NONE. HANDS also has no tool, which makes HasToolsForClearingMethod answer false
    /// for it.
    /// </summary>
    public static ClearingMethod Of(FarmingDamageSourceType source) =>
        source switch
        {
            FarmingDamageSourceType.SCYTHE => new(
                "tool_sickle_1",
                "QVM_ACTIONHINT_CLEAR_SCHYTE",
                SICKLE,
                CharacterActionType.Scythe,
                "sfx_qvm_scythe"
            ),
            FarmingDamageSourceType.AXE => new(
                "tool_axe_1",
                "QVM_ACTIONHINT_CLEAR_AXE",
                AXE,
                CharacterActionType.Axe,
                "sfx_qvm_axe"
            ),
            FarmingDamageSourceType.HAMMER => new(
                "tool_hammer_1",
                "QVM_ACTIONHINT_CLEAR_HAMMER",
                HAMMER,
                CharacterActionType.Hammer,
                "sfx_qvm_hammer"
            ),
            FarmingDamageSourceType.PICKAXE => new(
                "tool_pickaxe_1",
                "QVM_ACTIONHINT_CLEAR_PICKAXE",
                PICKAXE,
                CharacterActionType.Pickaxe,
                "sfx_qvm_pickaxe"
            ),
            FarmingDamageSourceType.HANDS => new(
                null,
                "",
                PULL_OUT_DESTROY,
                CharacterActionType.ClearWithHands,
                "sfx_qvm_plant_shake"
            ),
            _ => new(null, "", IDLE, CharacterActionType.None, default),
        };
}
