using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// The Christmas tree of the home in its season: the child hangs the ornaments on its hooks, and once every hook holds
/// one, with the star on top, the tree lights up in patterns.
/// </summary>
public sealed class XmasTree : Component
{
    public const string StarName = "Star";
    private const float VoiceDelay = 1f;
    private const float LaneJitter = 0.2f;
    private static readonly int TREE_DONE = Animator.Hash("ShipDone");

    [Authored]
    public Transform avatarParent = null!;

    [Authored]
    public List<XmasTreeOrnament> ornaments = [];

    [Authored]
    public List<XmasTreeOrnamentSlot> ornamentSlots = [];

    [Authored]
    public XmasTreeOrnamentSlot? starSlot;

    [Authored]
    public List<GlowPattern> glowPatterns = [];

    [Authored]
    public AnimatorController? adultAnimator;

    [Authored]
    public AnimatorController? kidAnimator;

    [Authored]
    public float minXSpawnArea = -3f;

    [Authored]
    public float maxXSpawnArea = 3f;

    [Authored]
    public float minYSpawnArea = -8f;

    [Authored]
    public float maxYSpawnArea = -7f;

    private FamilyMember? kidMember;
    private BipedAvatarArt? avatarInstanced;
    private bool gameFinished;
    private float glowTimer;
    private int currentPattern;
    private int currentLightSet;
    private int currentCycle;

    public bool IsFinished => gameFinished;

    public int LightSteps { get; private set; }

    public int CurrentPattern => currentPattern;

    protected override void OnStart()
    {
        TurnOffLights();
        kidMember = InteractionAvatar.PlayingMember();
        if (kidMember is not null)
            avatarInstanced = InteractionAvatar.Spawn(
                kidMember,
                avatarParent,
                kidMember.kind == FamilyMember.Kind.KID ? kidAnimator : adultAnimator
            );
    }

    protected override void OnEnable() => TurnOffLights();

    protected override void OnDisable()
    {
        gameFinished = false;
        for (int i = 0; i < ornaments.Count; i++)
        {
            var ornament = ornaments[i];
            ornament.SetColliders(true);
            ornament.Reset();
            ornament.LayOnFloor(
                new Vector3(
                    SpawnX(i, ornaments.Count),
                    Rng.Range(minYSpawnArea, maxYSpawnArea),
                    ornament.Transform.LocalPosition.Z
                )
            );
        }
    }

    /// <summary>
    /// A place along the floor in the ornament's own lane, a little to either side: strewn at random, ornaments would
    /// pile on each other and a small hand could not reach the one beneath.
    /// </summary>
    private float SpawnX(int index, int count)
    {
        if (count < 2)
            return Rng.Range(minXSpawnArea, maxXSpawnArea);
        float lane = (maxXSpawnArea - minXSpawnArea) / (count - 1);
        float centre = minXSpawnArea + lane * index;
        return centre + Rng.Range(-lane, lane) * LaneJitter;
    }

    /// <summary>Ends the game once every hook holds an ornament; no hooks at all count as all used.</summary>
    public void CheckOrnaments()
    {
        if (gameFinished)
            return;
        foreach (var slot in ornamentSlots)
            if (!slot.IsBeingUsed())
                return;

        gameFinished = true;
        avatarInstanced?.GetAnimator()?.SetTrigger(TREE_DONE);
        foreach (var ornament in ornaments)
            ornament.SetColliders(false);
        if (starSlot?.GetCurrentOrnament() is { } top && top.SceneObject.Name == StarName)
        {
            starSlot.particles?.SetActive(true);
            Audio.Post("sfx_activity_xmastree_complete_star", SceneObject);
        }
        else
        {
            Audio.Post("sfx_activity_xmastree_complete", SceneObject);
        }
        InteractionAvatar.CountInteraction();
        StartRoutine(VoiceLater());
    }

    private IEnumerator<Wait> VoiceLater()
    {
        yield return Wait.Seconds(VoiceDelay);
        Audio.Post("voiceover_xmastreecompleted", SceneObject);
    }

    protected override void OnUpdate()
    {
        if (!gameFinished || glowPatterns.Count == 0)
            return;
        glowTimer += Time.Delta;
        var pattern = glowPatterns[currentPattern % glowPatterns.Count];
        if (glowTimer <= pattern.tickTime)
            return;

        glowTimer = 0f;
        (currentPattern, currentLightSet, currentCycle) = NextStep(
            glowPatterns,
            currentPattern,
            currentLightSet,
            currentCycle
        );
        LightSteps++;
        TurnOffLights();
        var now = glowPatterns[currentPattern];
        if (currentLightSet < now.lightSets.Count)
            TurnOnLightset(now.lightSets[currentLightSet]);
    }

    /// <summary>One step of the light show: the next set, the next pass after the last set, the next pattern after the last pass.</summary>
    public static (int Pattern, int LightSet, int Cycle) NextStep(
        IReadOnlyList<GlowPattern> patterns,
        int pattern,
        int lightSet,
        int cycle
    )
    {
        lightSet++;
        if (lightSet < patterns[pattern].lightSets.Count)
            return (pattern, lightSet, cycle);
        cycle++;
        if (cycle <= patterns[pattern].cycles)
            return (pattern, 0, cycle);
        return ((pattern + 1) % patterns.Count, 0, 0);
    }

    public void TurnOffLights()
    {
        foreach (var slot in ornamentSlots)
            slot.TurnOffGlow();
    }

    public void TurnOnLightset(LightSet set)
    {
        foreach (var slot in set.light)
            slot.Glow();
    }
}
