using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.FaceCam.Availability;

/// <summary>
/// Gets leave to listen to the child, the microphone's and the speech recogniser's, gently: a question of our own
/// first, a moment before each step, the settings' question once refused, and a look again on coming back from the
/// settings. The scene hears the outcome through four events. Here no recogniser listens, so the stand-in permission
/// system answers for it.
/// </summary>
public sealed partial class SpeechRecognitionPermissionHelper : PermissionFlow
{
    public const string SpeechKey = "speech_recognition";
    public const string MicrophoneKey = "microphone";

    [Authored]
    public bool CheckOnStart = true;

    [Authored]
    public ObjectTemplate? popUpAskPermission;

    [Authored]
    public ObjectTemplate? popUpAskSettings;

    [Authored]
    public ObjectTemplate? popUpAskMicrophonePermission;

    [Authored]
    public ObjectTemplate? popUpAskAskMicrophoneSettings;

    [Authored]
    public Transform? popupLayer;

    /// <summary>The keys of the four questions' texts, in the order of the templates.</summary>
    [Authored]
    public string askTextKey = "";

    [Authored]
    public string settingsTextKey = "";

    [Authored]
    public string microphoneAskTextKey = "";

    [Authored]
    public string microphoneSettingsTextKey = "";

    /// <summary>A settings screen's switch for listening, kept in step with the permissions.</summary>
    [Authored]
    public ToggleButtonController? toogle;

    /// <summary>A settings screen's switch for the camera.</summary>
    [Authored]
    public ToggleButtonController? toogleFT;

    private static bool s_PopupInScene;

    public FaceTracking.MicrophonePermission micrphonePermissionStatus = FaceTracking.MicrophonePermission.notAsked;

    /// <summary>Whether one of these questions is waiting or showing, anywhere.</summary>
    public static bool popupInScene => s_PopupInScene;

    /// <summary>The recogniser's language, from the family's.</summary>
    public string DetectionLanguage { get; private set; } = "en-US";

    public SpeechAuthorizationStatus Status =>
        MockPermissionsSystem.MockPermissionToSpeechStatus(MockPermissionsSystem.GetPermissionStatus(SpeechKey));

    public bool SpeechRecognitionPermissionGranted => Status == SpeechAuthorizationStatus.Authorized;

    public bool MicrophonePermissionGranted => FaceTracking.IsMicrophoneAuthorised;

    public bool IsMicrophoneSupported() => Microphone.IsSupported;

    public bool IsGranted()
    {
        CheckMicrophone();
        RefreshSupported();
        return SpeechRecognitionPermissionGranted
            && micrphonePermissionStatus == FaceTracking.MicrophonePermission.granted;
    }

    public void CheckMicrophone()
    {
        if (!IsMicrophoneSupported())
        {
            EngineLog.Error("MICROPHONE NOT SUPPORTED");
            return;
        }
        if (MicrophonePermissionGranted)
            micrphonePermissionStatus = FaceTracking.MicrophonePermission.granted;
        else if (micrphonePermissionStatus == FaceTracking.MicrophonePermission.granted)
            micrphonePermissionStatus = FaceTracking.MicrophonePermission.denied;
    }

    public void Check()
    {
        CheckMicrophone();
        RefreshSupported();
    }

    public void InvokeIfGranted()
    {
        CheckMicrophone();
        RefreshSupported();
        if (supported && IsGranted())
            permissionGrantedEvent.Invoke();
    }

    /// <summary>The listening switch goes off, its off events with it, where leave is still missing.</summary>
    public void RefreshToggleAfterPermissionCheck()
    {
        if (IsGranted() || toogle is not { } toggle)
            return;
        toggle.SetReadOnly(false);
        toggle.ChangeValue(false);
        toggle.SetReadOnly(true);
    }

    protected override void OnStart()
    {
        s_PopupInScene = false;
        if (CheckOnStart)
            Check();
        DetectionLanguage = LanguageFor(FamilyLanguage());
        toogle?.ResetTo(IsGranted(), onlyVisual: true);
        toogleFT?.ResetTo(FaceTracking.hasCamPermission, onlyVisual: true);
    }

    protected override void OnDestroy() => PlatformServices.OnApplicationResume -= OnResumeAfterPrompt;

    /// <summary>The recogniser's language for one of ours; English and any other listen as American English.</summary>
    public static string LanguageFor(string? code) =>
        code switch
        {
            "zh-Hant" => "zh-HK",
            "zh-Hans" => "zh-CN",
            "ko" => "ko-KR",
            "es" => "es-ES",
            "it" => "it-IT",
            "ru" => "ru-RU",
            "fr" => "fr-FR",
            "de" => "de-DE",
            "ar" => "ar-SA",
            "pt" => "pt-BR",
            "ja" => "ja-JP",
            "pt_port" => "pt-PT",
            _ => "en-US",
        };

    private static string? FamilyLanguage()
    {
        var index = FamilyInfoManager.GetInstance()?.GetLanguage() ?? -1;
        return index >= 0 && index < ProjectConfig.LANGS.Length ? ProjectConfig.LANGS[index] : null;
    }

    // The stand-in recogniser is always there to answer.
    private void RefreshSupported() => supported = true;
}
