/*
 * Works out a wind vector on each physics step and offers it as Force, for others to apply. How
 * strong it is depends on m_Intensity, which is chosen when a day begins from the weather
 * FarmingWeather holds at that moment. That weather must therefore be set before OnDayBegin is
 * raised.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Skies;

/// <summary>Turns a stormy day into a gusting force on the hero and on particles.</summary>
public sealed class FarmingWind : FarmingSingleton<FarmingWind>
{
    private const float GustSpeed = 3f;

    [Authored]
    private float m_Intensity;

    [Authored, GameDesignParam]
    private float m_DefaultIntensity;

    [Authored, GameDesignParam]
    private float m_StormIntensity = 1f;

    [Authored, GameDesignParam]
    private float m_WindScale = 1f;

    [Authored, GameDesignParam]
    private float m_Turbulence = 1f;

    /// <summary>The weight of the quick gusts beside the slow swing.</summary>
    [Authored, GameDesignParam]
    private float m_Noise = 1f;

    public float Intensity
    {
        get => m_Intensity;
        set => m_Intensity = value;
    }
    public Vector2 Force { get; set; }

    /// <summary>
    /// Noise between 0 and 1 is stretched to between -1 and 1, so 0.5 means still air on that axis.
    /// The axes sample different points, which keeps them from moving in step.
    /// </summary>
    public Vector2 GetWindVector(float t) => 2f * new Vector2(Noise.At(t, t / 2f), Noise.At(t / 2f, t)) - Vector2.One;

    public void UpdateWindIntensity() => m_Intensity = FarmingWeather.IsStormy ? m_StormIntensity : m_DefaultIntensity;

    protected override void OnWake()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        base.OnWake();
    }

    protected override void OnStart() => FarmingTimeOfDay.OnDayBegin += UpdateWindIntensity;

    protected override void OnPhysicsStep()
    {
        // Intensity scales the clock as well as the strength below, so a stronger wind also shifts
        // faster.
        var t = Time.PhysicsNow * m_Turbulence * m_Intensity;
        Force =
            m_Intensity > 0f
                ? (GetWindVector(t) + GetWindVector(GustSpeed * t) * m_Noise) * (m_WindScale * m_Intensity)
                : Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayBegin -= UpdateWindIntensity;
        base.OnDestroy();
    }
}
