/*
 * Links this character to the singing helper and lets it roam only while EnableWork holds as well
 * as the authored setting.
 */
using Tillwick.Farming.Creatures.Helpers;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Mum off duty: the twin that the singing helper turns into.</summary>
public sealed class FarmingWorldRoamingMom : FarmingRoamingCharacter
{
    private const string HelperName = "char_mom";

    [Authored]
    private FarmingMom? m_HelperMom;

    public FarmingMom? HelperMom
    {
        get => m_HelperMom;
        set => m_HelperMom = value;
    }

    protected override bool EnableRoaming => base.EnableRoaming && EnableWork;

    protected override void OnStart()
    {
        base.OnStart();
        // A helper set beforehand is kept, and the spawn animation is then not hooked up here.
        if (m_HelperMom.IsAlive)
            return;

        m_HelperMom = Stage.Find(HelperName)?.Get<FarmingMom>();
        ArtStreamer?.OnContentInstanced.Add(TriggerSpawnAnimation);
    }
}
