/*
 * Keeps an entity's hit points in its save record and turns hits into damage, healing or
 * destruction. OnDamage notes the hit, subtracts it, reports it to the events, the damage number
 * and the handlers, and then branches on what is left: above zero the healing delay starts again,
 * otherwise the entity is destroyed or an overkill window opens. A write through CurrentHitpoints
 * also refreshes the counter. The record must exist before hit points are written, so CreateData
 * and SetData call their base first. Healing and the overkill window run as separate routines that
 * a further hit can restart.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Records;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.World.Damage;

/// <summary>An entity with saved hit points that can be beaten down, heals over time and pays when it falls.</summary>
public partial class FarmingWorldDamageable : FarmingWorldEntity
{
    public static readonly SoundId ComboHitSound = new("sfx_qvm_fruit_hit");

    /// <summary>Version 0 kept the hit points as a whole number.</summary>
    private const int DataVersion = 1;

    [Authored]
    private Transform? m_damageIndicatorPosition;

    [Authored]
    private FarmingEntityHitPointIndicator? m_HitPointCounter;

    private IDamageReceivedHandler[] m_DamageHandlers = [];
    private int m_HitPointsID;
    private Routine? m_Regeneration;
    private Routine? m_OverkillWindow;

    /// <summary>Raised for every landed hit that came with a combo, except on clutter.</summary>
    public static event Action<FarmingCombo>? OnComboDamageReceived;

    /// <summary>Raised for every landed hit.</summary>
    public event Action? OnDamageReceived;

    public DamageData LastDamageData { get; set; }
    public FarmingCombo? LastDamageCombo { get; set; }
    public bool IsRegenerating { get; private set; }
    public bool DestroyOnOverkillEnd { get; set; } = true;

    public float CurrentHitpoints
    {
        get => HasData ? Data.GetFloatProperty(m_HitPointsID) : 0f;
        set
        {
            Data.SetFloatProperty(m_HitPointsID, value);
            OnHitPointsChanged();
        }
    }

    public virtual int MinBaseHitPoints => 1;
    public virtual int MaxBaseHitPoints => 1;
    public virtual bool RandomBaseHitPoints => false;
    public virtual float RealtimeHitPointRegenDelay => 0f;

    /// <summary>Hit points regained each second.</summary>
    public virtual float RealtimeHitPointRegen => 0f;

    /// <summary>Whether it stays standing at 0 hit points for as long as further hits keep coming.</summary>
    public virtual bool AllowOverkill => false;
    public virtual float OverkillWindowDuration => 2f;

    protected Transform? DamageIndicatorPosition
    {
        get => m_damageIndicatorPosition;
        set => m_damageIndicatorPosition = value;
    }

    protected FarmingEntityHitPointIndicator? HitPointCounter => m_HitPointCounter.OrNull;

    public virtual void SetHitPoints(float value) => CurrentHitpoints = value;

    /// <summary>Whether a combo that hits it spares the crop or collectable of the same cell.</summary>
    public virtual bool StopsComboOnDamage() => false;

    public virtual void OnDamage(DamageData damageData, FarmingCombo? combo)
    {
        // AcceptHit stores the hit before it tests IsDestroyed, so LastDamageData and
        // LastDamageCombo change even when the hit is turned away here.
        if (!AcceptHit(damageData, combo))
            return;

        LoseHitPoints(damageData);
        if (combo is not null)
        {
            OnComboDamageReceived?.Invoke(combo);
            PlayComboHit();
        }
        // Hit points are not clamped at zero, and only a negative rest picks the overkill style: 3
        // points less a hit of 5 leave -2 and a small overkill number, while a hit of 3 leaves 0
        // and a plain one.
        ShowDamageNumber(damageData, CurrentHitpoints < 0f ? OverkillDamageSize.Small : null);
        NotifyDamageHandlers(damageData);

        if (CurrentHitpoints > 0f)
        {
            StartHitPointRegen();
            return;
        }

        // Healing must stop first, or an entity inside its overkill window could climb above zero
        // again and still be destroyed when the window closes.
        StopHitPointRegen();
        if (AllowOverkill)
            ExtendOverkill(damageData, combo);
        else
            Destroy(damageData.Instigator, combo);
    }

    /// <summary>Starts healing over time, or starts the delay before it again.</summary>
    public void StartHitPointRegen()
    {
        if (RealtimeHitPointRegen > 0f && CurrentHitpoints < MaxBaseHitPoints)
            RestartRoutine(ref m_Regeneration, Regenerate());
    }

    public override FarmingWorldEntityData CreateData()
    {
        var data = base.CreateData();
        // The upper bound of Range is exclusive, hence the + 1: a minimum of 2 and a maximum of 4
        // give 2, 3 or 4. The base call has already registered the slot that this write needs.
        CurrentHitpoints = RandomBaseHitPoints ? Rng.Range(MinBaseHitPoints, MaxBaseHitPoints + 1) : MaxBaseHitPoints;
        StartHitPointRegen();
        return data;
    }

    public override void SetData(FarmingWorldEntityData data)
    {
        base.SetData(data);
        // The saved value arrives with the record and not through the setter, so the counter has
        // to be refreshed by hand.
        OnHitPointsChanged();
        StartHitPointRegen();
    }

    protected override int GetCurrentDataVersion() => DataVersion;

    protected override void RegisterCustomProperties() => m_HitPointsID = Data.RegisterProperty<float>();

    protected override void OnUpgradeData()
    {
        if (Data.version >= DataVersion)
            return;

        // The old layout is registered only to read the whole number, which must happen before the
        // indices are cleared for the float layout. Setting the version marks the record as
        // converted, so a later load does not read the float as an int. SetData clears the indices
        // once more before the normal registration.
        Data.ClearPropertyIndices();
        var wholeID = Data.RegisterProperty<int>();
        Data.AllocateProperties();
        var hitPoints = Data.GetIntProperty(wholeID);

        Data.ClearPropertyIndices();
        var floatID = Data.RegisterProperty<float>();
        Data.AllocateProperties();
        Data.SetFloatProperty(floatID, hitPoints);
        Data.version = DataVersion;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_DamageHandlers = [.. GetAll<IDamageReceivedHandler>()];
        WarnOfLateDrops();
    }

    protected override void OnEnable()
    {
        // Without a record the hit points read 0, so healing could start and its first write would
        // throw.
        if (HasData)
            StartHitPointRegen();
    }

    protected override void OnDisable() => IsRegenerating = false;

    protected override void OnStreamedArtInstantiated()
    {
        base.OnStreamedArtInstantiated();
        m_HitPointCounter =
            ContentStreamer?.StreamedInstance?.GetInChildren<FarmingEntityHitPointIndicator>() ?? m_HitPointCounter;
        OnHitPointsChanged();
    }

    protected virtual void OnHitPointsChanged() => HitPointCounter?.SetValue(CurrentHitpoints);

    protected virtual void OnOverkillTimerExpired() { }

    /// <summary>Notes a hit; false when there is nothing left to hit.</summary>
    protected bool AcceptHit(DamageData damageData, FarmingCombo? combo)
    {
        LastDamageData = damageData;
        LastDamageCombo = combo;
        return !IsDestroyed;
    }

    protected void LoseHitPoints(DamageData damageData)
    {
        CurrentHitpoints -= damageData.Damage;
        OnDamageReceived?.Invoke();
    }

    protected void PlayComboHit()
    {
        Audio.Post(ComboHitSound, SceneObject);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    /// <summary>Shows the hit's number, in the overkill style when a size is given.</summary>
    protected void ShowDamageNumber(DamageData damageData, OverkillDamageSize? overkillSize)
    {
        var position = m_damageIndicatorPosition?.Position2D ?? damageData.HitPosition;
        if (overkillSize is { } size)
            DamageNumbersManager.SpawnOverkillDamageIndicator(this, damageData.Damage, position, size);
        else
            DamageNumbersManager.SpawnDamageIndicator(this, damageData.Damage, position);
    }

    protected void NotifyDamageHandlers(DamageData damageData)
    {
        foreach (var handler in m_DamageHandlers)
            handler.OnDamageReceived(damageData.DamageType);
    }

    protected void StopHitPointRegen()
    {
        m_Regeneration?.Stop();
        IsRegenerating = false;
    }

    /// <summary>Counts a hit below zero and opens the overkill window anew.</summary>
    protected void ExtendOverkill(DamageData damageData, FarmingCombo? combo)
    {
        // A hit that leaves exactly 0 opens the window without counting as overkill.
        if (CurrentHitpoints < 0f)
            OnOverkillDamage(damageData, combo);
        RestartRoutine(ref m_OverkillWindow, CloseOverkillWindow(damageData.Instigator, combo));
    }

    private IEnumerator<Wait> CloseOverkillWindow(IDamageInstigator? instigator, FarmingCombo? combo)
    {
        // A further hit in the window restarts this routine with its own arguments, so the last
        // instigator and combo are the ones handed to Destroy.
        yield return Wait.Seconds(OverkillWindowDuration);
        OnOverkillTimerExpired();
        if (DestroyOnOverkillEnd)
            Destroy(instigator, combo);
    }

    private IEnumerator<Wait> Regenerate()
    {
        IsRegenerating = false;
        if (RealtimeHitPointRegenDelay > 0f)
            yield return Wait.Seconds(RealtimeHitPointRegenDelay);

        IsRegenerating = true;
        while (CurrentHitpoints < MaxBaseHitPoints)
        {
            yield return Wait.NextFrame;
            // The cap ends the loop exactly at the maximum: at 9.9 of 10 with 6 points a second, a
            // frame of 0.05 seconds adds 0.3 and stores 10, not 10.2.
            CurrentHitpoints = Math.Min(CurrentHitpoints + Time.Delta * RealtimeHitPointRegen, MaxBaseHitPoints);
        }
        IsRegenerating = false;
    }
}
