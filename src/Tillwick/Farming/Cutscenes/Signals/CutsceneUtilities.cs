/*
 * Offers small actions for a cutscene's signals: moving, showing and hiding the hero, spawning
 * things, sounds, coins and screen fades. Spawning takes two signals, one that stores a position
 * and a later one that puts something there. Apart from the signals, the component keeps its
 * listed overlay sprites enabled from its start until it is destroyed.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>General things for a cutscene's signals to do, and the sprites that stay above the circle wipe meanwhile.</summary>
public sealed class CutsceneUtilities : Component
{
    /// <summary>
    /// Static, so every instance shares it and it outlasts a cutscene. A spawn that comes before
    /// any position was set lands at the origin, and one that sets none reuses the last.
    /// </summary>
    private static Vector3 s_NextSpawnPosition;

    [Authored]
    private string[] m_CircleFocusOverlayIDs = [];

    /// <summary>
    /// Null while there is no living hero, in which case the calls made through it do nothing.
    /// </summary>
    private static TillwickCharacterController? Hero => TillwickCharacterController.Instance.OrNull;

    public void TeleportPlayer(Transform target) => Hero?.SetPosition(target.Position2D);

    /// <summary>
    /// Switches the hero on or off just like SetPlayerCharacterActive; it does not change the way
    /// he faces.
    /// </summary>
    [Message]
    public void TurnPlayer(bool isActive) => SetPlayerCharacterActive(isActive);

    [Message]
    public void SetPlayerCharacterActive(bool isActive)
    {
        if (isActive)
            Hero?.ActivateCharacter(false);
        else
            Hero?.DeactivateCharacter(false);
    }

    public void SetNextSpawnPosition(Vector3 position) => s_NextSpawnPosition = position;

    public void SetNextSpawnTransform(Transform place) => s_NextSpawnPosition = place.Position;

    [Message]
    public void SpawnEntityByName(string entityName) =>
        FarmingBehaviour.World.SpawnDetachedEntity(entityName, s_NextSpawnPosition);

    [Message]
    public void SpawnDudidCoin() =>
        FarmingCurrencySpawner.SpawnCurrencyCollectable(s_NextSpawnPosition, FarmingCurrencyCollectableType.DudidCoin);

    /// <summary>
    /// Plays the sound alone; neither a coin in the world nor the balance is touched.
    /// </summary>
    [Message]
    public void TossDudidCoin() => Audio.Post("sfx_qvm_coin_toss", SceneObject);

    /// <summary>
    /// Credits the coin directly, while SpawnDudidCoin puts a collectable into the world.
    /// </summary>
    [Message]
    public void AddDudidCoin()
    {
        Audio.Post("sfx_qvm_coin_get", SceneObject);
        FarmingCurrencyManager.AddCurrency("coin", 1);
    }

    [Message]
    public void OpenShopSound() => Audio.Post("sfx_qvm_shop_transition_in", SceneObject);

    [Message]
    public void EyeRubSound() => Audio.Post("sfx_qvm_rubs_eyes", SceneObject);

    [Message]
    public void FadeIn() => FarmingFader.GetInstance()?.FadeIn();

    [Message]
    public void FadeOut() => FarmingFader.GetInstance()?.FadeOut();

    protected override void OnStart() => SetOverlaysEnabled(true);

    /// <summary>
    /// Undoes OnStart by the same ids, so the list must not change in between or some sprites would
    /// stay enabled.
    /// </summary>
    protected override void OnDestroy() => SetOverlaysEnabled(false);

    private void SetOverlaysEnabled(bool isEnabled)
    {
        foreach (string id in m_CircleFocusOverlayIDs)
            CircleFocusOverlaySprites.SetOverlaySpritesEnabled(id, isEnabled);
    }
}
