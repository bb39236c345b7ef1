/*
 * Ties each scene's stored number to the name under which the stage loads it. The loading code
 * goes from enum to name through NameOf, and OpenDirectly searches the same table from name to
 * enum, so the names must stay unique for that search to be exact. A new scene needs both an enum
 * member and a table entry.
 */
namespace Tillwick.App.Navigation;

public sealed partial class ScenesManager
{
    /// <summary>The numbers are stored in content and must not change.</summary>
    public enum Scenes
    {
        /// <summary>
        /// Zero is also the enum's default, so currentScene reads as INITIALIZATION until something
        /// sets it. PreviousScene refuses to go back to it.
        /// </summary>
        INITIALIZATION = 0,
        /// <summary>
        /// RecordDeparture leaves this scene out of the history, so the back key does not return to
        /// it.
        /// </summary>
        NEW_MEMBER_KIND_SELECTION = 1,
        /// <summary>
        /// The loading screen used when no look names its own.
        /// </summary>
        LOADING = 3,
        /// <summary>
        /// Destination of last resort for an offline video and a failed pack. Loading it through
        /// LoadScene clears the back history.
        /// </summary>
        HOME = 6,
        /// <summary>
        /// The one destination that ShowLoadingAndLoad checks the connection for.
        /// </summary>
        VIDEO_PLAYER = 7,
        SHEEP_EXPERIENCE = 9,
        BEAT_BOX_EXPERIENCE = 10,
        CEREAL_EXPERIENCE = 11,
        AVATAR_CREATOR_EDITOR = 16,
        FAMILYDIORAMA_EXPERIENCE = 17,
        MOLE_EXPERIENCE = 18,
        DINO_EXPERIENCE = 20,
        STICKERS_EXPERIENCE = 21,
        CAULDRON_EXPERIENCE = 22,
        PAINT_EXPERIENCE = 23,
        PAINT_GALLERY = 24,
        FACE_TRACKING_TEST = 25,
        /// <summary>
        /// Like INITIALIZATION and LOADING, it does not count as a ready scene for
        /// PushNotificationsManager.
        /// </summary>
        INTRO_SCENE = 26,
        VIDEO_LAUNCH_TEST = 27,
        CITY_EXPERIENCE = 28,
        QVM_EXPERIENCE = 29,
        RORIRIVADA_EXPERIENCE = 37,
        RORURE_EXPERIENCE = 38,
        BRICKS_EXPERIENCE = 39,
        STICKY_EXPERIENCE = 42,
        HALLOWEENFAMILYDIORAMA_EXPERIENCE = 43,
        FINDSTUFF_EXPERIENCE = 44,
        CHRISTMASFAMILYDIORAMA_EXPERIENCE = 45,
        ISLAND_EXPERIENCE = 52,
        DND_EXPERIENCE = 53,
        BODYTRACKING_EXPERIENCE = 54,
        PAINTSTUFF_EXPERIENCE = 56,
        THROUGHTHEGARDEN_EXPERIENCE = 57,
        QVM_MAIN_MENU = 129,
        DEVELOPER = 200,
        TOOLKIT_GALLERY = 201,
    }

    /// <summary>
    /// The names can't be derived from the enum: RORIRIVADA_EXPERIENCE, for one, loads
    /// "GondripExperience".
    /// </summary>
    private static readonly Dictionary<Scenes, string> sceneNames = new()
    {
        [Scenes.INITIALIZATION] = GameLaunch.FirstScene,
        [Scenes.NEW_MEMBER_KIND_SELECTION] = "NewMemberKindSelection",
        [Scenes.LOADING] = "Loading",
        [Scenes.HOME] = "Home",
        [Scenes.VIDEO_PLAYER] = "VideoPlayer",
        [Scenes.SHEEP_EXPERIENCE] = "Sheep3DExperience",
        [Scenes.BEAT_BOX_EXPERIENCE] = "BeatBoxExperience",
        [Scenes.CEREAL_EXPERIENCE] = "CerealExperience",
        [Scenes.AVATAR_CREATOR_EDITOR] = "AvatarCreatorAndEditor",
        [Scenes.FAMILYDIORAMA_EXPERIENCE] = "FamilyDioramaExperience",
        [Scenes.MOLE_EXPERIENCE] = "MoleExperience",
        [Scenes.DINO_EXPERIENCE] = "DinoExperience",
        [Scenes.STICKERS_EXPERIENCE] = "StickerExperience",
        [Scenes.CAULDRON_EXPERIENCE] = "HalloweenCauldronExperience",
        [Scenes.PAINT_EXPERIENCE] = "PaintExperience",
        [Scenes.PAINT_GALLERY] = "PaintGallery",
        [Scenes.FACE_TRACKING_TEST] = "FaceTrackingTest",
        [Scenes.INTRO_SCENE] = "IntroScene",
        [Scenes.VIDEO_LAUNCH_TEST] = "VideoLaunchTest",
        [Scenes.CITY_EXPERIENCE] = "CityExperience",
        [Scenes.QVM_EXPERIENCE] = "DoruzovOzadezarav",
        [Scenes.RORIRIVADA_EXPERIENCE] = "GondripExperience",
        [Scenes.RORURE_EXPERIENCE] = "RorureExperience",
        [Scenes.BRICKS_EXPERIENCE] = "BricksExperience",
        [Scenes.STICKY_EXPERIENCE] = "StickyGameExperience",
        [Scenes.HALLOWEENFAMILYDIORAMA_EXPERIENCE] = "HalloweenFamilyDioramaExperience",
        [Scenes.FINDSTUFF_EXPERIENCE] = "FindStuffExperience",
        [Scenes.CHRISTMASFAMILYDIORAMA_EXPERIENCE] = "ChristmasFamilyDioramaExperience",
        [Scenes.ISLAND_EXPERIENCE] = "IslandGame",
        [Scenes.DND_EXPERIENCE] = "DND_ShapyBeachExperience",
        [Scenes.BODYTRACKING_EXPERIENCE] = "BodyTracking",
        [Scenes.PAINTSTUFF_EXPERIENCE] = "PaintStuffExperience",
        [Scenes.THROUGHTHEGARDEN_EXPERIENCE] = "ThroughTheGardenExperience",
        [Scenes.QVM_MAIN_MENU] = "DoruzovOzadezaravTitleScene",
        [Scenes.DEVELOPER] = "Developer",
        [Scenes.TOOLKIT_GALLERY] = "ToolkitGallery",
    };

    /// <summary>
    /// Throws KeyNotFoundException for a value without an entry, such as an unused number cast to
    /// the enum.
    /// </summary>
    public static string NameOf(Scenes scene) => sceneNames[scene];

    /// <summary>
    /// Compares names exactly, including case.
    /// </summary>
    public static bool IsLoadedScene(Scene scene, Scenes managerScene) => scene.Name == NameOf(managerScene);
}
