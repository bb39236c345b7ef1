namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Turns the signals of the boss's entrance into requests to the boss.</summary>
public sealed class BossActivationCutscene : Component
{
    private const string ErosionSound = "sfx_qvm_squid_erosion";

    [Message]
    public void SpawnBossPrimary()
    {
        FarmingBossFightEvent.RequestBossSpawnPrimary();
        Audio.Post("sfx_qvm_squid_head_spawn", SceneObject);
        Audio.Post(ErosionSound, SceneObject);
    }

    [Message]
    public void SpawnBossSecondary()
    {
        FarmingBossFightEvent.RequestBossSpawnSecondary();
        Audio.Post(ErosionSound, SceneObject);
    }
}
