namespace Tillwick.Farming.Economy.Pickups;

/// <summary>The one emitter of the twinkle that shows where a pickup was collected.</summary>
public sealed class FarmingCurrencyFxSpawner : Component
{
    private static FarmingCurrencyFxSpawner? s_Instance;

    [Authored]
    private bool emit = true;

    private ParticleEmitter? m_Emitter;

    public static void SpawnCollectFXOnPosition(Vector3 position)
    {
        if (s_Instance.OrNull is { emit: true, m_Emitter: { } emitter })
            emitter.Emit(1, position);
    }

    protected override void OnStart()
    {
        s_Instance = this;
        m_Emitter = GetInChildren<ParticleEmitter>();
    }
}
