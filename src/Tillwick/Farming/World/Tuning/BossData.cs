/*
 * Supplies one boss's name, description, icon and wiki flag to the encyclopedia from authored
 * fields. A single localization key yields both texts: DisplayName looks it up as it is,
 * DisplayDescription with the wiki suffix, so changing the key moves both at once.
 */
using MardoviUtils;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>A boss's entry in the encyclopedia.</summary>
public class BossData : FarmingDataAsset, IWikiEntry, IUsesRemoteInstanceParameters
{
    [Authored]
    private SpriteAssetReference? m_DefaultIcon;

    [Authored]
    private string m_NameL10NKey = "";

    [Authored]
    private bool m_ExcludeFromWiki;

    public string DisplayName => LocalizeKeyOrName(m_NameL10NKey);
    public string DisplayDescription => LocalizeKeyOrName(m_NameL10NKey, L10NWikiSuffix);
    public SpriteAssetReference? WikiIcon => m_DefaultIcon;
    public bool ExcludeFromWiki => m_ExcludeFromWiki;

    public void ProcessInstanceParameters() => RemoteGameDesign.ProcessInstanceParams(this);
}
