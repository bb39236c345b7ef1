/*
 * Keeps the tutorial's tuning values in static fields. Their initialisers run before the static
 * constructor's body, so the defaults are already in place when RemoteGameDesign processes the
 * type.
 */
using MardoviUtils;

namespace Tillwick.Farming.Missions.Tutorials;

/// <summary>The tutorial's tunables.</summary>
public static class TutorialParameters
{
    /// <summary>
    /// In seconds since the hero's last counted action, as TutorialManager measures it.
    /// </summary>
    [GameDesignParam]
    public static float TutorialMissionInactivityDelay = 10f;

    [GameDesignParam]
    public static float TutorialMissionAutoSkipDelay = 30f;

    /// <summary>
    /// In seconds. At 0, TutorialManager's grace wait takes no frame at all.
    /// </summary>
    [GameDesignParam]
    public static float MissionGraceTime = 0f;

    [GameDesignParam]
    public static float FirstPortalSpawnDelay = 2f;

    [GameDesignParam]
    public static string SeedEntityName = "seedcreature_corn";

    [GameDesignParam]
    public static string StoneItemFilter = "reward_stone";

    [GameDesignParam]
    public static string StoneCollectableFilter = "coll_spring_stone";

    [GameDesignParam]
    public static int PostTutorialStaminaRemainder = -9;

    [GameDesignParam]
    public static float TutorialHandPlayerDistance = 2f;

    [GameDesignParam]
    public static float TutorialRescueSeedChance = 0.5f;

    static TutorialParameters() => RemoteGameDesign.ProcessStaticParams(typeof(TutorialParameters));
}
