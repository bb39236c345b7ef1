using Tillwick.Family.Avatars.Parts;

namespace Tillwick.FaceCam.Themes;

/// <summary>
/// A camera filter: the parts it dresses the framed avatar in, its button and background art, the screen's light or
/// dark scheme and the music it plays.
/// </summary>
public sealed class Theme : DataAsset
{
    /// <summary>How the camera screen's controls are coloured over the theme's background.</summary>
    public enum UIColorScheme
    {
        UNKNOWN = 0,
        LIGHT_MODE = 1,
        DARK_MODE = 2,
    }

    [Authored]
    private string _id = "";

    [Authored]
    public Color filterButtonColor = Color.White;

    /// <summary>The button's icon for the light scheme, then for the dark one.</summary>
    [Authored]
    public List<Sprite> filterButtonSprite = [];

    [Authored]
    public Sprite? backgroundSprite;

    [Authored]
    public UIColorScheme uiColorScheme = UIColorScheme.LIGHT_MODE;

    [Authored]
    public string AudioName = "";

    /// <summary>Head parts, one of which a kid wears under this filter.</summary>
    [Authored]
    public List<AvatarPart> kidHeadParts = [];

    [Authored]
    public List<AvatarPart> kidOtherParts = [];

    [Authored]
    public List<AvatarPart> adultHeadParts = [];

    [Authored]
    public List<AvatarPart> adultOtherParts = [];

    public string Id
    {
        get => _id;
        init => _id = value;
    }

    /// <summary>Every part the theme may dress an avatar in, head parts first, a kid's before an adult's.</summary>
    public List<AvatarPart> avatarParts => [.. kidHeadParts, .. adultHeadParts, .. kidOtherParts, .. adultOtherParts];

    /// <summary>The ids of <see cref="avatarParts"/>, in the same order.</summary>
    public List<string> PartIds
    {
        get
        {
            var parts = avatarParts;
            var ids = new List<string>(parts.Count);
            foreach (var part in parts)
                ids.Add(part.GetId());
            return ids;
        }
    }

    /// <summary>Whether this is the theme the camera screen opens with now, the season's or the everyday one.</summary>
    public bool isDefault =>
        _id == (FilterThemeManager.GetInstance()?.themeCollection.DefaultTheme.Id ?? ThemeCollection.DefaultThemeId);

    public Sprite? GetLightModeSprite => filterButtonSprite.Count > 0 ? filterButtonSprite[0] : null;

    public Sprite? GetDarkModeSprite => filterButtonSprite.Count > 1 ? filterButtonSprite[1] : GetLightModeSprite;

    public override string ToString() => _id;
}
