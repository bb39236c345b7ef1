/*
 * Spreads the registered listeners round a ring centred on this object and tells them their places
 * on each update. A listener's index in the list is its slot, so a removal moves those behind it
 * down by one. Listeners past the maximum stay in the list but get no position until they move up.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Crops.Seeds;

/// <summary>A slowly turning ring of places around the hero, shared out among its listeners.</summary>
public sealed class SeedCreatureSlots : Singleton<SeedCreatureSlots>
{
    /// <summary>Radians a second by which the gaps close or open when the ring's company changes.</summary>
    private const float RespacingSpeed = 100f;

    private readonly List<ISeedMagnetListener> m_Listeners = [];

    [Authored]
    private float sinRotationSpeed;

    [Authored]
    private float sinRotationAmplitude;

    [Authored]
    private float rotationSpeed;

    [Authored]
    private float distanceOscillation;

    [Authored]
    private float distance;

    [Authored]
    private int maxSeedCreatures;

    private float m_Spacing = MathF.Tau;

    public bool HasFreeSlot => m_Listeners.Count < maxSeedCreatures;

    public void AddPositionListener(ISeedMagnetListener listener) => m_Listeners.Add(listener);

    public void RemovePositionListener(ISeedMagnetListener listener) => m_Listeners.Remove(listener);

    public Vector3 GetPositionForIndex(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= maxSeedCreatures)
            return Transform.Position;

        // Adding the slot index puts the slots at different phases, so they don't all drift in and
        // out together.
        var radius = distance + distanceOscillation * MathF.Sin(Time.Now + slotIndex);
        var swing = sinRotationAmplitude * MathF.Sin(sinRotationSpeed * Time.Now);
        var (sin, cos) = MathF.SinCos(rotationSpeed * Time.Now + swing + slotIndex * m_Spacing);
        return Transform.Position + new Vector3(cos, sin, 0f) * radius;
    }

    protected override void OnUpdate()
    {
        // The lower bound of 1 avoids dividing by zero on an empty ring. Four listeners give a
        // target of Tau / 4, about 1.57 radians.
        var evenSpacing = MathF.Tau / Math.Max(m_Listeners.Count, 1);
        m_Spacing = Scalar.MoveTowards(m_Spacing, evenSpacing, RespacingSpeed * Time.Delta);
        for (var slot = 0; slot < Math.Min(m_Listeners.Count, maxSeedCreatures); slot++)
            m_Listeners[slot].OnUpdateMagnetPosition(GetPositionForIndex(slot));
    }
}
