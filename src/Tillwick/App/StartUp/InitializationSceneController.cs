using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.StartUp;

/// <summary>Waits for the services, counts the start, preloads the farm's packs and hands over to the title.</summary>
public sealed class InitializationSceneController : Singleton<InitializationSceneController>
{
    private const string SAVE_KEY = "LOADINGCONTROLLER";
    private const int SAVE_VERSION = 0;

    public sealed class Memento
    {
        public int sessionsCounter;
    }

    /// <summary>A scene that was opened before the services existed, and that start-up returns to.</summary>
    public static string? SceneOpenedDirectly { get; set; }

    public Memento memento =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    public static ScenesManager.Scenes GetBeginScene(bool startup)
    {
        IntroLogo.mode = IntroLogo.LogoMode.INTRO;
        return ScenesManager.Scenes.QVM_MAIN_MENU;
    }

    protected override void OnStart() => StartRoutine(Begin());

    private static void LoadBank(string url)
    {
        if (Audio.LoadBank("QVM") != BankResult.Success)
            Log.e(">>> Load bank FAILED");
    }

    private static void PreloadPacks(ODRController packs)
    {
        // First, because a bank that is already cached is reported as soon as its pack arrives.
        packs.OnSuccesfulWriteSoundbankFile += LoadBank;
        packs.PreLoadResourceTag(ProjectConfig.StreamedPack);
        packs.PreLoadResourceTag(ProjectConfig.FontsPack);
        packs.PreLoadResourceTag(ProjectConfig.SoundBankPack);
    }

    private IEnumerator<Wait> Begin()
    {
        yield return Services.WaitForInit();
        SceneObject.KeepAcrossScenes();
        memento.sessionsCounter++;
        var services = Services.GetInstance();
        services
            .GetAnalytics()
            .SendEvent(services.GetHardware().IsTablet() ? "launch_tablet" : "launch_mobile", "", "", 1);
        if (ODRController.GetInstance() is { } packs)
            PreloadPacks(packs);

        if (SceneOpenedDirectly is { } opened)
        {
            ScenesManager.GetInstance()?.OpenDirectly(opened);
            yield break;
        }

        var scene = GetBeginScene(startup: false);
        Log.d("Loading BeginScene: {0}", scene);
        ScenesManager.GetInstance()?.LoadScene(scene, skipTransition: true, ProjectConfig.TitlePack);
    }
}
