/*
 * Finds a vendor's first-visit settings and keeps, by vendor name, the record of visits that are
 * over. The static methods go through the singleton, and the record is loaded by OnStart or by the
 * first call that needs it, whichever comes first.
 */
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Missions.FirstVisits;

/// <summary>Knows which vendors have a first visit with free items, and whose is over.</summary>
public sealed class ShopFTUEManager : Singleton<ShopFTUEManager>
{
    [Authored]
    private ShopScreenFTUESettings[] m_VendorFTUESettings = [];

    private ShopFTUEMemento? m_Memento;

    private static ShopFTUEMemento? Memento =>
        GetInstance() is { } manager ? manager.m_Memento ??= ShopFTUEMemento.LoadFromStorage() : null;

    public static ShopScreenFTUESettings? GetSettingsForVendor(FarmingVendorData? vendor) =>
        GetInstance()?.m_VendorFTUESettings.FirstOrDefault(settings => settings.VendorData == vendor);

    public static bool GetIsFTUEEnabled(FarmingVendorData? vendor) => GetSettingsForVendor(vendor)?.Enabled ?? true;

    public static bool GetIsFTUEComplete(FarmingVendorData? vendor) => GetIsFTUEComplete(GetSettingsForVendor(vendor));

    /// <summary>
    /// A missing record gives null, and null != false is true, so without settings, manager or
    /// record the visit counts as over and nothing is given away. Only a record that lacks the name
    /// yields false.
    /// </summary>
    public static bool GetIsFTUEComplete(ShopScreenFTUESettings? settings) =>
        settings is null || Memento?.HasKey(settings.VendorData.Name) != false;

    public static void SetFTUEComplete(FarmingVendorData? vendor)
    {
        if (GetSettingsForVendor(vendor) is { Enabled: true } settings)
            Memento?.AddKey(settings.VendorData.Name);
    }

    protected override void OnStart() => m_Memento ??= ShopFTUEMemento.LoadFromStorage();
}
