using System.Globalization;
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Widgets;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Heads;

/// <summary>
/// Shows a member's cached flat head picture in one renderer in place of the detailed head, for scenes with many
/// avatars. The picture and its sprite description are kept per member in the data folder.
/// </summary>
public sealed partial class AvatarLOD : Component
{
    public const string HEAD_TEX_PATH_FORMAT = "{0}/avatarhead_{1}.png";
    public const string HEAD_SPR_PATH_FORMAT = "{0}/avatarhead_{1}.spr";
    private const string HEAD_LOD_LAYER = "Head LOD";

    [Authored]
    public SpriteRenderer? m_HeadLODRenderer;

    [Authored]
    public List<SceneObject> m_HeadParts = [];

    [Authored]
    public bool m_UseAnimator;

    /// <summary>The renderer shows the catalogue's default sprite, which is shared and never freed here.</summary>
    public bool HasDefaultHeadSprite { get; set; }

    public bool IsHeadLODEnabled => m_HeadLODRenderer.IsAlive && m_HeadLODRenderer.SceneObject.ActiveSelf;

    public bool HasHeadLODSprite => m_HeadLODRenderer.IsAlive && m_HeadLODRenderer.Sprite is not null;

    protected override void OnDestroy() => ClearLODSprites();

    /// <summary>Shows the member's cached head, else the preset member's default head, else nothing.</summary>
    public void LoadHeadLODSprite(FamilyMember member) => LoadHeadLODSprite(member, SeasonCategory.Standard);

    /// <summary>
    /// Shows the member's cached head when it was captured wearing the season's outfit, so that a festive hat never
    /// outlives its season; else the preset member's default head, else nothing.
    /// </summary>
    public void LoadHeadLODSprite(FamilyMember member, SeasonCategory season)
    {
        if (!m_HeadLODRenderer.IsAlive)
            return;

        ClearLODSprites();
        if (LoadHeadSprite(member, season) is { } cached)
        {
            m_HeadLODRenderer.Sprite = cached;
            HasDefaultHeadSprite = false;
            return;
        }
        var fallback = AvatarRepository.GetInstance()?.GetDefaultHeadSprite(member.id);
        m_HeadLODRenderer.Sprite = fallback;
        HasDefaultHeadSprite = fallback is not null;
    }

    public void SetHeadLODEnabled(bool enabled)
    {
        if (!HasHeadLODSprite)
            return;

        if (m_UseAnimator)
        {
            if (SceneObject.GetInChildren<Animator>() is { } animator)
                animator.SetLayerWeight(HEAD_LOD_LAYER, enabled ? 1f : 0f);
            return;
        }
        m_HeadLODRenderer!.SceneObject.SetActive(enabled);
        foreach (var part in m_HeadParts)
            part.SetActive(!enabled);
    }

    /// <summary>Frees the loaded picture, unless it is the catalogue's shared default.</summary>
    public void ClearLODSprites()
    {
        if (!m_HeadLODRenderer.IsAlive || m_HeadLODRenderer.Sprite is not { } sprite)
            return;

        m_HeadLODRenderer.Sprite = null;
        if (!HasDefaultHeadSprite)
            sprite.Texture.Dispose();
        HasDefaultHeadSprite = false;
    }

    public static string GetHeadTexPath(int memberId) =>
        string.Format(CultureInfo.InvariantCulture, HEAD_TEX_PATH_FORMAT, Application.DataFolder, memberId);

    public static string GetHeadSprPath(int memberId) =>
        string.Format(CultureInfo.InvariantCulture, HEAD_SPR_PATH_FORMAT, Application.DataFolder, memberId);

    /// <summary>
    /// The member's head as a sprite; none when either file is missing or damaged, or the head was captured in
    /// another season's outfit, so the head counts as not cached.
    /// </summary>
    public static Sprite? LoadHeadSprite(FamilyMember member, SeasonCategory season = SeasonCategory.Standard)
    {
        string picture = GetHeadTexPath(member.id);
        if (!File.Exists(picture) || ReadSpriteData(member) is not { } data || data.PixelsPerUnit <= 0)
            return null;

        if (data.Season != season)
        {
            Log.i("The cached head of member {0} wears the {1} look, not the {2} one", member.id, data.Season, season);
            return null;
        }
        if (GeneralTools.GetTextureAtPath(picture) is not { } texture)
            return null;

        return Sprite.FromTexture(texture, data.Pivot, data.PixelsPerUnit);
    }

    /// <summary>Whether a head picture of the member is kept, and in which season's outfit it was captured.</summary>
    public static SeasonCategory? CachedHeadSeason(FamilyMember member) =>
        File.Exists(GetHeadTexPath(member.id)) ? ReadSpriteData(member)?.Season : null;

    /// <summary>Writes the member's picture and its description; failures reach the caller.</summary>
    public static void SaveHeadSprite(
        Texture texture,
        FamilyMember member,
        int pixelsPerUnit,
        Vector2 pivot,
        SeasonCategory season = SeasonCategory.Standard
    )
    {
        File.WriteAllBytes(GetHeadTexPath(member.id), texture.EncodePng());
        File.WriteAllText(GetHeadSprPath(member.id), new SpriteData(pixelsPerUnit, pivot, season).Serialize());
    }

    /// <summary>The member's description; none when there is none or it is damaged, which is logged.</summary>
    private static SpriteData? ReadSpriteData(FamilyMember member)
    {
        try
        {
            return LoadSpriteData(GetHeadSprPath(member.id));
        }
        catch (Exception failure)
            when (failure is FormatException or InvalidCastException or OverflowException or IOException)
        {
            Log.w("The cached head of member {0} has a damaged description: {1}", member.id, failure.Message);
            return null;
        }
    }

    /// <summary>The description in a file; none when there is no file. A damaged file throws.</summary>
    public static SpriteData? LoadSpriteData(string path) =>
        File.Exists(path) ? new SpriteData(File.ReadAllText(path)) : null;
}
