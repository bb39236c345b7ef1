/*
 * Holds the tunables of fever mode and offers some of them to other types through static
 * properties, which throw when the scene has no fever mode. InitializeExternally runs the instance
 * through RemoteGameDesign before it loads the memento, because a newly created memento takes its
 * first maximum from BaseMaxScore.
 */
using MardoviUtils;
using Tillwick.Farming.Missions.Tutorials;

namespace Tillwick.Farming.Economy.Fever;

// The numbers behind fever mode.
public sealed partial class FarmingFeverMode
{
    /// <summary>
    /// Stands in for the saved maximum until the tutorial is complete; fevers that end before then
    /// do not raise the saved one.
    /// </summary>
    [Authored, GameDesignParam]
    private int FEVER_MAX_TUTORIAL = 40;

    [Authored, GameDesignParam]
    private int FEVER_MAX_BASE = 5;

    /// <summary>
    /// Added after each fever up to the cap. With these defaults the goal runs 5, 15, 25 and so on
    /// to 175, then stays at 180.
    /// </summary>
    [Authored, GameDesignParam]
    private int FEVER_MAX_INCR = 10;

    [Authored, GameDesignParam]
    private int FEVER_MAX_CAP = 180;

    [Authored, GameDesignParam]
    private bool FEVER_MAX_RESET_ON_SEASON_CHANGE;

    [Authored, GameDesignParam]
    private float FEVER_DURATION = 20f;

    [Authored, GameDesignParam]
    private int FEVER_COMBO_REWARD = 1;

    [Authored, GameDesignParam]
    private float FEVER_MODE_COOLDOWN = 300f;

    /// <summary>Seconds without new points after which all are lost; 0 keeps them.</summary>
    [Authored, GameDesignParam]
    private float FEVER_DECAY_DELAY;

    [Authored, GameDesignParam]
    private float FEVER_RANGE = 4f;

    [Authored, GameDesignParam]
    private float FEVER_CROP_COOLDOWN = 1.2f;

    public static int BaseMaxScore => Current.FEVER_MAX_BASE;
    public static float ScoreDecayDelay => Current.FEVER_DECAY_DELAY;
    public static float Duration => Current.FEVER_DURATION;
    public static float Cooldown => Current.FEVER_MODE_COOLDOWN;
    public static float CropEffectCooldown => Current.FEVER_CROP_COOLDOWN;
    public static float EffectRange => Current.FEVER_RANGE;

    private static FarmingFeverMode Current =>
        GetInstance() ?? throw new InvalidOperationException("The scene has no fever mode.");

    /// <summary>The points that the next fever needs.</summary>
    public static int GetFeverMax() =>
        TutorialManager.IsTutorialComplete() ? Memento.CurrentMax : Current.FEVER_MAX_TUTORIAL;
}
