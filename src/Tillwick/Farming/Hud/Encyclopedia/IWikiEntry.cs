using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>A data asset that the encyclopedia can show.</summary>
public interface IWikiEntry : IUsesRemoteInstanceParameters
{
    /// <summary>The asset's name, which is its key in the discovery table.</summary>
    string Name { get; }
    string DisplayName { get; }
    string DisplayDescription { get; }
    SpriteAssetReference? WikiIcon { get; }
    bool ExcludeFromWiki { get; }
}
