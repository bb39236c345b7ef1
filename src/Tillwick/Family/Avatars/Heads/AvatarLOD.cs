using System.Globalization;
using MardoviUtils;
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
    public void LoadHeadLODSprite(FamilyMember member)
    {
        if (!m_HeadLODRenderer.IsAlive)
            return;

        ClearLODSprites();
        if (LoadHeadSprite(member) is { } cached)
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
    /// The member's head as a sprite; none when either file is missing or damaged, so the head counts as not cached.
    /// </summary>
    public static Sprite? LoadHeadSprite(FamilyMember member)
    {
        string picture = GetHeadTexPath(member.id);
        if (!File.Exists(picture))
            return null;

        SpriteData? data;
        try
        {
            data = LoadSpriteData(GetHeadSprPath(member.id));
        }
        catch (Exception failure)
            when (failure is FormatException or InvalidCastException or OverflowException or IOException)
        {
            Log.w("The cached head of member {0} has a damaged description: {1}", member.id, failure.Message);
            return null;
        }
        if (data is null || data.PixelsPerUnit <= 0 || GeneralTools.GetTextureAtPath(picture) is not { } texture)
            return null;

        return Sprite.FromTexture(texture, data.Pivot, data.PixelsPerUnit);
    }

    /// <summary>Writes the member's picture and its description; failures reach the caller.</summary>
    public static void SaveHeadSprite(Texture texture, FamilyMember member, int pixelsPerUnit, Vector2 pivot)
    {
        File.WriteAllBytes(GetHeadTexPath(member.id), texture.EncodePng());
        File.WriteAllText(GetHeadSprPath(member.id), new SpriteData(pixelsPerUnit, pivot).Serialize());
    }

    /// <summary>The description in a file; none when there is no file. A damaged file throws.</summary>
    public static SpriteData? LoadSpriteData(string path) =>
        File.Exists(path) ? new SpriteData(File.ReadAllText(path)) : null;
}
