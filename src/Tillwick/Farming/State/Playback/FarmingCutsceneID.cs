/*
 * Numbers the cutscenes, with NONE at -1 since 0 is a real one: a field left unset means
 * QVM_INTRO, so an empty one must be set to NONE.
 */
namespace Tillwick.Farming.State.Playback;

/// <summary>The game's cutscenes.</summary>
public enum FarmingCutsceneID
{
    NONE = -1,
    QVM_INTRO = 0,
    QVM_SLEEP_FLOW = 1,
    QVM_TUTO_INTRO = 2,
    QVM_TUTO_DUDID_STEAL = 3,
    QVM_TUTO_SEEDCREATURE_AUTOPLANT = 4,
    QVM_TUTO_QVM_FALLASLEEP = 5,
    QVM_TUTO_DUDIDSTORE = 6,
    QVM_TUTO_EXIT_SIGN = 7,
    QVM_SEED_SHOP_INTRO = 8,
    QVM_SLEEP_FLOW_END = 10,
    QVM_SLEEP_FLOW_END_BOSSFIGHT = 11,
    QVM_BOSS_ACTIVATE = 20,
    QVM_BOSS_DEFEAT = 21,
    QVM_TODO_LIST = 22,
}
