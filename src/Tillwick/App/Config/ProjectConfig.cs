using MardoviUtils;

namespace Tillwick.App.Config;

/// <summary>The identity of this build. Accounts and addresses come from the <see cref="DeploymentSettings"/>.</summary>
public static class ProjectConfig
{
    public const string APP_NAME = "qvm";
    public const string APP_VERSION = "1.0.7";
    public const int APP_AB_VERSION = 0;
    public const int APP_BUILDNUMBER = 231;
    public const bool FORCE_DISABLE_CLOUD = true;
    public const string MAIN_LEADERBOARD_ANDROID = "CREATE_LEADERBOARDS";
    public const string GAMESRV_EVENTID_GEMS_SOURCE = "EVENT_ID";
    public const string GAMESRV_EVENTID_GEMS_SINK = "EVENT_ID";

    public const string TitlePack = "doruzov_ozadezarav_title";
    public const string FarmPack = "doruzov_ozadezarav";
    public const string StreamedPack = "doruzov_ozadezarav_streamed";
    public const string FontsPack = "farming_fonts";
    public const string SoundBankPack = "soundbank_farming";

    /// <summary>The packs that come with the installation.</summary>
    public static readonly string[] INSTALL_TIME_ASSETBUNDLES =
    [
        TitlePack,
        FarmPack,
        StreamedPack,
        FontsPack,
        SoundBankPack,
    ];

    /// <summary>A language is stored as its index here, so the order is fixed. <see cref="Texts.Languages"/> are those shipped.</summary>
    public static readonly string[] LANGS =
    [
        "en",
        "es",
        "pt",
        "de",
        "it",
        "fr",
        "ja",
        "zh-Hans",
        "zh-Hant",
        "ko",
        "ru",
        "pt_port",
        "ar",
    ];

    public static string BUNDLE_IDENTIFIER => DeploymentSettings.Current.bundleIdentifier;

    public static string ANDROID_STORE_URL => DeploymentSettings.Current.storePageUrl;

    public static string ASSET_BUNDLES_URL => DeploymentSettings.Current.bundleServerUrl;

    public static string MARDOVI_URL_ANALYTICS => DeploymentSettings.Current.analyticsUrl;

    public static string ATTRIBUTION_DEVKEY => DeploymentSettings.Current.attributionKey;
}
