/*
 * Answers, through static properties, which features and defaults the running edition has. The
 * values are authored in one asset, which the first property read loads by name and later reads
 * reuse. Two of the answers also depend on kids mode and are worked out anew at each read. The
 * edition questions at the end are fixed in code and do not touch the asset, so asking them does
 * not load it.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Farming.State.Editions;

/// <summary>The edition of the game that this build is: its defaults and the features it has.</summary>
public sealed class GameVersionSettings : DataAsset
{
    private const string AssetName = "GameVersionSettings_MobilePremium";

    /// <summary>
    /// Stays null until Instance is first read; nothing here clears it afterwards.
    /// </summary>
    private static GameVersionSettings? s_Instance;

    [Authored]
    private FarmingVersionType m_VersionType;

    [Authored]
    private FarmingInputDeviceType m_DefaultInputDeviceType;

    [Authored]
    private FarmingControlScheme m_DefaultControlScheme;

    [Authored]
    private FarmingControlScheme[] m_AllowedControlSchemes = [];

    [Authored]
    private CameraZoomPreset m_DefaultCameraZoomPreset;

    [Authored]
    private KidsModeSettingBehaviour m_KidsModeSettingBehaviour;

    [Authored]
    private bool m_SkipTutorial;

    [Authored]
    private bool m_AllowCropEaters = true;

    [Authored]
    private bool m_AllowBossFights = true;

    [Authored]
    private bool m_AllowTownGazetteMissions = true;

    [Authored]
    private bool m_AllowCosmeticsItems = true;

    [Authored]
    private bool m_EnableMailSystem = true;

    [Authored]
    private bool m_AllowInterstitialAds = true;

    public static FarmingInputDeviceType DefaultInputDeviceType => Instance.m_DefaultInputDeviceType;
    public static FarmingControlScheme DefaultControlScheme => Instance.m_DefaultControlScheme;
    public static IReadOnlyList<FarmingControlScheme> AllowedControlSchemes => Instance.m_AllowedControlSchemes;
    public static CameraZoomPreset DefaultCameraZoomPreset => Instance.m_DefaultCameraZoomPreset;
    public static KidsModeSettingBehaviour KidsModeBehaviour => Instance.m_KidsModeSettingBehaviour;
    public static bool SkipTutorial => Instance.m_SkipTutorial;
    /// <summary>
    /// Kids mode can only take this away: an authored false stays false, and a caller that keeps
    /// the result misses a later switch of the mode.
    /// </summary>
    public static bool AllowCropEaters => Instance.m_AllowCropEaters && !FarmingKidsModeManager.KidsModeEnabled;
    public static bool AllowBossFights => Instance.m_AllowBossFights && !FarmingKidsModeManager.KidsModeEnabled;
    public static bool AllowTownGazetteMissions => Instance.m_AllowTownGazetteMissions;
    public static bool AllowCosmeticsItems => Instance.m_AllowCosmeticsItems;
    public static bool EnableMailSystem => Instance.m_EnableMailSystem;
    public static bool AllowInterstitialAds => Instance.m_AllowInterstitialAds;

    public FarmingVersionType VersionType => m_VersionType;

    private static GameVersionSettings Instance => s_Instance ??= Assets.Require<GameVersionSettings>(AssetName);

    /// <summary>
    /// A constant, unlike VersionType, which returns what the asset was authored with; authoring
    /// another edition there does not change this answer.
    /// </summary>
    public static FarmingVersionType GetCurrentVersionType() => FarmingVersionType.MOBILE_PREMIUM;

    public static bool IsMobile() => true;

    public static bool IsDesktopPCConsoleOrAppleTV() => false;

    public static bool IsFreeToPlay() => false;
}
