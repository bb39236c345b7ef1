using Tillwick.App.Navigation;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Mole;

/// <summary>
/// Runs the mole game: moles pop up in a garden of holes laid out in columns, and a playhead sweeps the columns in a
/// loop, every mole singing when its column is reached, so that where the moles stand makes the tune.
/// </summary>
public sealed class MoleGame : Component
{
    /// <summary>The audio parameter a mole's voice follows: the ratio its hole raises it by.</summary>
    public const string PitchParameter = "pitch";

    private static readonly int ActiveHash = Animator.Hash("Active");
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    [Authored]
    public MoleAvatar molePrefab = null!;

    [Authored]
    public MoleAvatarFamilyMember familyMolePrefab = null!;

    /// <summary>Seconds per loop, one entry per tempo.</summary>
    [Authored]
    public List<float> lapsTime = [4f];

    /// <summary>The columns, in playing order.</summary>
    [Authored]
    public List<MoleColumn> allSlots = [];

    [Authored]
    public List<LapClips> lapClips = [];

    [Authored]
    public int intialMoleCount = 4;

    [Authored]
    public int maxMoleCount = 6;

    [Authored]
    public float spawnMoleInterval = 0.7f;

    [Authored]
    public List<Color> moleColors = [];

    [Authored]
    public bool stopLastColumn = true;

    [Authored]
    public MoleGameArea moleGameArea = null!;

    /// <summary>Where new moles are put in the scene.</summary>
    [Authored]
    public Transform? moleParent;

    public List<FamilyMember> familyMembers = [];
    public List<FamilyMember> activeMoleFamilyMembers = [];
    public int currLapTimeIndex;
    public float normalizedTimer;
    public float lastNormalizedTimer;
    public int currColumn = -1;
    public bool initialized;
    public int lastMoleColorIdx = -1;
    public bool family;

    private readonly List<MoleAvSlot> m_Slots = [];
    private readonly List<MoleAvSlot> m_Picked = [];
    private readonly List<string> m_Backing = [];
    private readonly List<int> m_ColourChoices = [];

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator<Wait> Opening()
    {
        if (FamilyInfoManager.GetInstance() is { } manager)
            familyMembers = [.. manager.GetMembers()];
        for (int i = 0; i < intialMoleCount; i++)
        {
            yield return Wait.Seconds(0.35f);
            SpawnRndMoles(1);
        }
        initialized = true;
        yield return Wait.Seconds(1f);
        for (int i = intialMoleCount; i < maxMoleCount; i++)
        {
            yield return Wait.Seconds(spawnMoleInterval);
            SpawnRndMoles(1);
        }
    }

    protected override void OnUpdate()
    {
        if (!initialized || lapsTime.Count == 0)
            return;
        normalizedTimer += Time.Delta / lapsTime[currLapTimeIndex];
        UpdateSlotSounds();
        UpdateOtherSounds(normalizedTimer, lastNormalizedTimer);
        lastNormalizedTimer = normalizedTimer;
    }

    public void GoBackBtn() => ScenesManager.GetInstance()?.PreviousScene();

    public void SpawnRndMoles(int count)
    {
        var free = GetFreeSlots();
        for (int i = 0; i < count && free.Count > 0; i++)
        {
            int pick = Rng.Range(0, free.Count);
            var slot = free[pick];
            if (family)
            {
                family = false;
                SpawnFamilyMole(slot);
            }
            else
            {
                family = true;
                SpawnMole(slot);
            }
            free.RemoveAt(pick);
        }
    }

    public void SpawnFamilyMole(MoleAvSlot slot)
    {
        if (FamilyInfoManager.GetInstance() is null || familyMembers.Count == 0)
        {
            SpawnMole(slot);
            return;
        }
        int pick = Rng.Range(0, familyMembers.Count);
        var member = familyMembers[pick];
        familyMembers.RemoveAt(pick);
        activeMoleFamilyMembers.Add(member);
        var mole = familyMolePrefab.Spawn(moleParent ?? Transform);
        mole.orderInLayerController?.RefreshRenderers();
        mole.SetUpFamilyMember(member);
        mole.Initialize(this, slot);
    }

    public void SpawnMole(MoleAvSlot slot)
    {
        var mole = molePrefab.Spawn(moleParent ?? Transform);
        mole.orderInLayerController?.RefreshRenderers();
        mole.Initialize(this, slot);
        mole.SetBaseColor(ConsumeRndMoleColor());
    }

    /// <summary>Takes a flung mole away and puts a new one in its place, so the number of moles stays the same.</summary>
    public void ReplaceAvatar(BaseMoleAvatar mole)
    {
        if (mole is MoleAvatarFamilyMember { member: { } member } && activeMoleFamilyMembers.Remove(member))
            familyMembers.Add(member);
        mole.SceneObject.Destroy();
        SpawnRndMoles(1);
    }

    /// <summary>Every hole, column by column. The list is reused: copy it to keep it.</summary>
    public List<MoleAvSlot> GetAllSlots()
    {
        m_Slots.Clear();
        foreach (var column in allSlots)
            m_Slots.AddRange(column.slots);
        return m_Slots;
    }

    public List<MoleAvSlot> GetFreeSlots()
    {
        var free = new List<MoleAvSlot>();
        foreach (var slot in GetAllSlots())
        {
            if (slot.GetCurrentAvatar() is null)
                free.Add(slot);
        }
        return free;
    }

    public List<MoleAvSlot> GetOccupiedSlots()
    {
        var taken = new List<MoleAvSlot>();
        foreach (var slot in GetAllSlots())
        {
            if (slot.GetCurrentAvatar() is not null)
                taken.Add(slot);
        }
        return taken;
    }

    /// <summary>A colour other than the last one's; grey when there is no other.</summary>
    public Color ConsumeRndMoleColor()
    {
        m_ColourChoices.Clear();
        for (int i = 0; i < moleColors.Count; i++)
        {
            if (i != lastMoleColorIdx)
                m_ColourChoices.Add(i);
        }
        if (m_ColourChoices.Count == 0)
            return Grey;
        lastMoleColorIdx = m_ColourChoices[Rng.Range(0, m_ColourChoices.Count)];
        return moleColors[lastMoleColorIdx];
    }

    /// <summary>The sun's tap: the next tempo. The playhead keeps its place in the loop.</summary>
    public void NextLapTime()
    {
        currLapTimeIndex++;
        if (currLapTimeIndex >= lapsTime.Count)
            currLapTimeIndex = 0;
    }

    public MoleGameArea GetMoleGameArea() => moleGameArea;

    public void UpdateSlotSounds()
    {
        if (allSlots.Count == 0)
            return;
        int index = ColumnAt(normalizedTimer, allSlots.Count);
        if (index == currColumn)
            return;
        if (currColumn >= 0 && stopLastColumn)
            StopSounds(allSlots[currColumn]);
        currColumn = index;
        PlaySounds(allSlots[currColumn]);
    }

    /// <summary>Plays each backing key whose step begins between the two times.</summary>
    public void UpdateOtherSounds(float currT, float lastT)
    {
        m_Backing.Clear();
        foreach (var track in lapClips)
        {
            int steps = track.clips.Count;
            if (steps == 0)
                continue;
            int step = ColumnAt(currT, steps);
            if (step != ColumnAt(lastT, steps) && !string.IsNullOrEmpty(track.clips[step]))
                m_Backing.Add(track.clips[step]);
        }
        if (m_Backing.Count == 0 || SFXManager.GetInstance() is not { } sfx)
            return;
        foreach (var key in m_Backing)
            sfx.PlayInLayer(key);
    }

    public void PlaySounds(MoleColumn column)
    {
        foreach (var slot in column.slots)
            slot.PlaySound();
        column.dotAnimator?.SetTrigger(ActiveHash);
    }

    public void StopSounds(MoleColumn column)
    {
        foreach (var slot in column.slots)
            slot.StopSound();
    }

    /// <summary>Which of <paramref name="count"/> equal steps the fraction of <paramref name="laps"/> falls in.</summary>
    public static int ColumnAt(float laps, int count)
    {
        float fraction = laps - MathF.Floor(laps);
        return Math.Min((int)(fraction * count), count - 1);
    }
}
