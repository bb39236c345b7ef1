using System.Globalization;
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.KidHome.Pickers;
using Tillwick.KidHome.Tutorial;
using Tillwick.Toolkit.Badges;
using Tillwick.Toolkit.Core;

namespace Tillwick.FaceCam.Themes;

/// <summary>
/// Applies the camera filters while the camera screen is open: the framed avatar wears one of the theme's head parts
/// and one other, the backdrop and scenery change and the music follows. Closing the screen gives the avatar its own
/// look back.
/// </summary>
public sealed class FilterThemeManager : Singleton<FilterThemeManager>
{
    [Authored]
    public ThemeCollection themeCollection = null!;

    /// <summary>The theme's picture behind the framed avatar.</summary>
    [Authored]
    public SpriteRenderer? ThemedBackground;

    /// <summary>Holds the scenery, one <see cref="ThemeScenario"/> per theme.</summary>
    [Authored]
    public Transform? Scenery;

    /// <summary>The strip of filters, shown and turned to the opening theme when the screen opens.</summary>
    [Authored]
    public SnapScrollFilterPicker? filterPicker;

    /// <summary>The home's camera button, whose badge counts the filters still new.</summary>
    [Authored]
    public UISidebarButton? HomeMenuCameraButton;

    /// <summary>Learns that a filter was tried once the child picks one of its own.</summary>
    [Authored]
    public FaceRecordingTutorial? tutorialManager;

    public const string SAVE_KEY = "AVATAR_FILTERS";
    public const int SAVE_VERSION = 0;

    /// <summary>The saved record: which filters the child has not tried yet.</summary>
    public sealed class Memento
    {
        public SerializableDictionary<string, bool>? FilterNotifications;
    }

    private readonly List<ThemeScenario> m_Scenarios = [];
    private IPersistentStorage? storage;
    private Memento? _memento;
    private AvatarArt? _avatarArt;
    private FamilyMember? _member;
    private bool initialized;

    /// <summary>Raised after a theme is applied, and with the default one when the screen closes.</summary>
    public event Action<Theme>? OnThemeChanged;

    public Theme? currentTheme { get; private set; }

    public bool IsOpen => initialized;

    /// <summary>How many filters are still new to the child.</summary>
    public int UnseenCount
    {
        get
        {
            var count = 0;
            foreach (var theme in themeCollection.themes)
            {
                if (IsUnseen(theme))
                    count++;
            }
            return count;
        }
    }

    private void UpdateUnseenCount() => HomeMenuCameraButton?.SetNotificationCount(UnseenCount);

    public bool IsUnseen(Theme theme) => Notifications.GetValueOrDefault(theme.Id);

    private SerializableDictionary<string, bool> Notifications
    {
        get
        {
            _memento ??= LoadMemento();
            if (_memento.FilterNotifications is null)
            {
                // A fresh record: every filter is new.
                _memento.FilterNotifications = [];
                foreach (var theme in themeCollection.themes)
                    _memento.FilterNotifications[theme.Id] = true;
            }
            return _memento.FilterNotifications;
        }
    }

    protected override void OnStart()
    {
        UpdateUnseenCount();
        if (Scenery is { } scenery)
            m_Scenarios.AddRange(scenery.SceneObject.GetAllInChildren<ThemeScenario>());
        ShowScenery(null);
        if (ThemedBackground is { } backdrop)
            backdrop.SceneObject.SetActive(false);
    }

    /// <summary>Frames an avatar of a member and applies the season's theme.</summary>
    public void OnEnterScreen(AvatarArt? avatar, FamilyMember? member)
    {
        _avatarArt = avatar;
        _member = member;
        initialized = true;
        if (ThemedBackground is { } backdrop)
        {
            backdrop.SceneObject.SetActive(true);
            if (avatar.IsAlive)
                backdrop.Transform.Position = backdrop.Transform.Position with { X = avatar!.Transform.Position.X };
        }
        SetTheme(themeCollection.DefaultTheme);
        if (filterPicker is { } picker)
        {
            picker.HideAllFilters(false);
            picker.ResetToDefaultTheme();
        }
    }

    public void OnExitScreen()
    {
        if (!initialized)
            return;
        initialized = false;
        RestoreAvatar();
        ShowScenery(null);
        if (ThemedBackground is { } backdrop)
            backdrop.SceneObject.SetActive(false);
        currentTheme = themeCollection.DefaultTheme;
        Audio.SetState("camera_filter", "None");
        OnThemeChanged?.Invoke(currentTheme);
        _avatarArt = null;
    }

    public void SetTheme(Theme theme)
    {
        if (!initialized)
            return;

        // The default theme sets its music again, as the screen opens on it after the music of the home.
        if ((theme != currentTheme || theme.isDefault) && theme.AudioName.Length > 0)
        {
            Audio.SetState("camera_filter", theme.AudioName);
            Log.d("music state changed to:{0}", theme.AudioName);
        }
        currentTheme = theme;
        if (ThemedBackground is { } backdrop)
            backdrop.Sprite = theme.backgroundSprite;
        ShowScenery(theme.Id);
        Dress(theme);
        MarkSeen(theme);
        if (!theme.isDefault)
            tutorialManager?.Learn(FaceRecordingTutorial.Lesson.FILTER, false);
        OnThemeChanged?.Invoke(theme);
    }

    private void MarkSeen(Theme theme)
    {
        if (!IsUnseen(theme))
            return;
        Notifications[theme.Id] = false;
        storage?.Save(SAVE_KEY);
        UpdateUnseenCount();
        Services
            .GetInstance()
            .GetAnalytics()
            .SendEvent(
                string.Format(CultureInfo.InvariantCulture, "facetracking filter with {0} discovered", theme.Id),
                "",
                "",
                1
            );
    }

    private Memento LoadMemento()
    {
        storage ??= Services.GetInstance().GetPersistentStorage();
        return storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
    }

    public void SetVideoMusicState(string stateName) => Audio.SetState("video", stateName);

    /// <summary>The avatar's own look, then one of the theme's head parts and one other part over it.</summary>
    private void Dress(Theme theme)
    {
        if (_avatarArt is not BipedAvatarArt avatar || !avatar.IsAlive)
            return;
        RestoreAvatar();
        var adult = avatar.kindOfAvatar == FamilyMember.Kind.ADULT;
        Wear(avatar, adult ? theme.adultHeadParts : theme.kidHeadParts);
        Wear(avatar, adult ? theme.adultOtherParts : theme.kidOtherParts);
    }

    private static void Wear(BipedAvatarArt avatar, List<AvatarPart> parts)
    {
        if (parts.Count == 0)
            return;
        var part = parts[Rng.Range(0, parts.Count)];
        if (SlotFor(part, avatar.kindOfAvatar) is var slot && slot != AvatarRepository.AvatarPartEnum.LENGTH)
            avatar.SwapPart(slot, part);
    }

    /// <summary>A part's slot; a head accessory goes to the side slot when the catalogue lists it there.</summary>
    private static AvatarRepository.AvatarPartEnum SlotFor(AvatarPart part, FamilyMember.Kind kind)
    {
        var slot = GetPartType(part);
        if (
            slot != AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER
            || AvatarRepository.GetInstance() is not { } repo
        )
            return slot;
        var sides = repo.GetAvailableParts(kind, -1, AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, true);
        foreach (var side in sides)
        {
            if (side == part)
                return AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE;
        }
        return slot;
    }

    private void RestoreAvatar()
    {
        if (!_avatarArt.IsAlive || _member?.avatarSeed is not { Length: > 0 } seed)
            return;
        _avatarArt!.Import(seed, _member.gender);
    }

    private void ShowScenery(string? themeId)
    {
        foreach (var scenario in m_Scenarios)
            scenario.SceneObject.SetActive(scenario.themeID == themeId);
    }

    public static AvatarRepository.AvatarPartEnum GetPartType(AvatarPart? part) =>
        part switch
        {
            AvatarHead => AvatarRepository.AvatarPartEnum.HEAD,
            AvatarFace => AvatarRepository.AvatarPartEnum.FACE,
            AvatarBrow => AvatarRepository.AvatarPartEnum.BROW,
            AvatarHair => AvatarRepository.AvatarPartEnum.HAIR,
            AvatarEye => AvatarRepository.AvatarPartEnum.EYE,
            AvatarNose => AvatarRepository.AvatarPartEnum.NOSE,
            AvatarMouth => AvatarRepository.AvatarPartEnum.MOUTH,
            AvatarCheek => AvatarRepository.AvatarPartEnum.CHEEK,
            AvatarGlasses => AvatarRepository.AvatarPartEnum.GLASSES,
            AvatarHeadAccessory => AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER,
            AvatarBody => AvatarRepository.AvatarPartEnum.BODY,
            AvatarFoot => AvatarRepository.AvatarPartEnum.FOOT,
            _ => AvatarRepository.AvatarPartEnum.LENGTH,
        };
}
