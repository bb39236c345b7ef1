using System.Security.Cryptography;
using System.Text;
using MardoviUtils;
using Tillwick.Toolkit.Capture;

namespace Tillwick.FaceCam.Gallery;

/// <summary>
/// The kid side's store of pictures: each a JPEG file, with a thumbnail if given, in a folder of the data folder,
/// listed with its save time in an index file. It keeps the latest thirty and deletes the oldest beyond them.
/// </summary>
public sealed class GalleryData : Component
{
    public const int MAX_NUMBER_OF_DRAWINGS = 30;
    public const int JpegQuality = 50;
    private const string IndexFileName = "galleryData.json";

    [Authored]
    private string subdirectoryName = "gallery";

    // Every store open on one folder shares its index, so that a picture one of them adds is never written out of
    // the index by another that read it earlier.
    private static readonly Dictionary<string, (GalleryIndex Index, int Users)> s_OpenIndexes = [];

    private GalleryIndex m_Index = new();
    private Texture? m_LastSavedTexture;
    private Sprite? m_LastSavedSprite;

    /// <summary>Pictures deleted since the store woke, with their save times.</summary>
    public Dictionary<string, DateTime> GalleryDataDeleted { get; } = [];

    public string GALLERY_PATH { get; private set; } = "";

    public string GALLERY_DATA_PATH { get; private set; } = "";

    /// <summary>The pictures, in the index's order, with their save times.</summary>
    public IReadOnlyList<KeyValuePair<string, DateTime>> GalleryDataProcesed => m_Index.Entries;

    /// <summary>The picture that the last save of a drawing kept.</summary>
    public Picture? LastSavedItem { get; private set; }

    private const string PictureExtension = ".bytes";

    public string GetFullFilePath(string name) => Path.Combine(GALLERY_PATH, name + PictureExtension);

    public string GetFullThumbnailPath(string name) => Path.Combine(GALLERY_PATH, name + "_thumb.bytes");

    public bool CheckFileExists(string name) => File.Exists(GetFullFilePath(name));

    private bool IsKept(string name) => FileNames.IsPlain(name) && CheckFileExists(name);

    public bool CheckThumbnailExists(string name) => File.Exists(GetFullThumbnailPath(name));

    public bool HasDrawings() => m_Index.Count > 0;

    /// <summary>The lower-case hexadecimal digest of a text's UTF-8 bytes.</summary>
    public static string GetMd5Hash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Keeps a drawing as the last saved item and saves it without a thumbnail.</summary>
    public void SaveToGallery(Picture? picture)
    {
        if (picture is not null && picture != LastSavedItem)
        {
            LastSavedItem = picture;
            FreeLastSavedTexture();
        }
        SaveToGallery(picture, null);
    }

    /// <summary>Writes a new picture, and its thumbnail if given, under a name made from the moment of saving.</summary>
    public void SaveToGallery(Picture? picture, Picture? thumbnail)
    {
        var now = TruncatedToSeconds(Time.WallClock);
        var name = GetMd5Hash(GalleryIndex.FormatDate(now));
        if (picture is null)
        {
            Log.e("/// [GalleryData] TEXTURE2D IS NULL");
            return;
        }

        Directory.CreateDirectory(GALLERY_PATH);
        if (!ScreenCapture.SaveTexture(picture, GetFullFilePath(name)))
            return;
        if (thumbnail is not null)
            ScreenCapture.SaveTexture(thumbnail, GetFullThumbnailPath(name));

        // A second save within the same second writes over that picture and leaves the index as it was.
        if (!m_Index.Add(name, now))
            return;

        if (m_Index.Count > MAX_NUMBER_OF_DRAWINGS && m_Index.Oldest() is { } oldest)
            DeleteDrawing(oldest);
        else
            WriteIndex();
    }

    /// <summary>Keeps the picture held by the object's container, without a thumbnail; an object without one keeps nothing.</summary>
    public void SaveToGallery(SceneObject holder)
    {
        foreach (var component in holder.Components)
        {
            if (component is ITexture2DContainer container)
            {
                SaveToGallery(container.GetTexture(), null);
                return;
            }
        }
    }

    /// <summary>Shows the last saved drawing in an image; the store owns what it shows, until the next drawing.</summary>
    public void GetLastSavedItem(RawImage image) => image.Texture = LastSavedTexture();

    public void GetLastSavedItem(Image image) => image.Sprite = LastSavedSprite();

    public void GetLastSavedItem(SpriteRenderer renderer) => renderer.Sprite = LastSavedSprite();

    /// <summary>Whether a text's digest is the one given, in either case.</summary>
    public static bool VerifyMd5Hash(string text, string digest) =>
        string.Equals(GetMd5Hash(text), digest, StringComparison.OrdinalIgnoreCase);

    public void DeleteDrawing(string name)
    {
        TryDelete(GetFullFilePath(name));
        TryDelete(GetFullThumbnailPath(name));
        if (m_Index.TimeOf(name) is { } time)
            GalleryDataDeleted[name] = time;
        m_Index.Remove(name);
        WriteIndex();
    }

    protected override void OnWake()
    {
        GALLERY_PATH = Path.Combine(Application.DataFolder, subdirectoryName);
        GALLERY_DATA_PATH = Path.Combine(GALLERY_PATH, IndexFileName);
        try
        {
            Directory.CreateDirectory(GALLERY_PATH);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("/// [GalleryData] cannot make the gallery folder: {0}", exception.Message);
        }
        if (s_OpenIndexes.TryGetValue(GALLERY_DATA_PATH, out var open))
        {
            m_Index = open.Index;
            s_OpenIndexes[GALLERY_DATA_PATH] = (open.Index, open.Users + 1);
            return;
        }
        LoadIndex();
        s_OpenIndexes[GALLERY_DATA_PATH] = (m_Index, 1);
    }

    protected override void OnDestroy()
    {
        FreeLastSavedTexture();
        if (!s_OpenIndexes.TryGetValue(GALLERY_DATA_PATH, out var open) || open.Index != m_Index)
            return;
        if (open.Users > 1)
            s_OpenIndexes[GALLERY_DATA_PATH] = (open.Index, open.Users - 1);
        else
            s_OpenIndexes.Remove(GALLERY_DATA_PATH);
    }

    private Texture? LastSavedTexture() => m_LastSavedTexture ??= LastSavedItem?.ToTexture();

    private Sprite? LastSavedSprite() =>
        LastSavedTexture() is { } texture
            ? m_LastSavedSprite ??= Sprite.FromTexture(texture, new Vector2(0.5f, 0.5f))
            : null;

    private void FreeLastSavedTexture()
    {
        m_LastSavedTexture?.Dispose();
        m_LastSavedTexture = null;
        m_LastSavedSprite = null;
    }

    private void LoadIndex()
    {
        if (File.Exists(GALLERY_DATA_PATH))
        {
            string text;
            try
            {
                text = File.ReadAllText(GALLERY_DATA_PATH, Encoding.UTF8);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Unread, the index is neither trusted nor rebuilt: the pictures wait for a start that can read it.
                Log.e("/// [GalleryData] cannot read the gallery index: {0}", exception.Message);
                return;
            }

            // A name that is not a plain file name would reach outside the folder, where deleting the oldest would delete it.
            if (!m_Index.TryLoad(text, IsKept, PictureFileTime))
                SetAsideUnreadableIndex();
        }
        AdoptUnlistedPictures();
    }

    // A picture is written before the index that lists it, so a failed or cut index write leaves a picture that no
    // index names. It is the child's work all the same: it is listed again by the moment its file was written.
    private void AdoptUnlistedPictures()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(GALLERY_PATH, "*" + PictureExtension);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("/// [GalleryData] cannot list the gallery folder: {0}", exception.Message);
            return;
        }

        var found = new List<KeyValuePair<string, DateTime>>();
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsPictureName(name) && !m_Index.Contains(name))
                found.Add(new(name, PictureFileTime(name)));
        }
        if (found.Count == 0)
            return;

        found.Sort(static (a, b) => a.Value.CompareTo(b.Value));
        foreach (var (name, moment) in found)
            m_Index.Add(name, moment);
        // What a cut or a full disk leaves is no fault of this start, so it is told, not warned of.
        Log.i("/// [GalleryData] {0} pictures were missing from the gallery index and are listed again", found.Count);
        while (m_Index.Count > MAX_NUMBER_OF_DRAWINGS && m_Index.Oldest() is { } oldest)
        {
            TryDelete(GetFullFilePath(oldest));
            TryDelete(GetFullThumbnailPath(oldest));
            m_Index.Remove(oldest);
        }
        WriteIndex();
    }

    // Pictures are named by the digest of their moment: 32 lower-case hexadecimal digits, thumbnails and leftovers not.
    private static bool IsPictureName(string name) =>
        name.Length == 32 && name.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private DateTime PictureFileTime(string name) => File.GetLastWriteTime(GetFullFilePath(name));

    // An index that cannot be read keeps its pictures' names: it is moved aside for a person to look at, never written over.
    private void SetAsideUnreadableIndex()
    {
        var aside = GALLERY_DATA_PATH + ".unreadable";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{GALLERY_DATA_PATH}.unreadable{n}";
        Log.e("/// [GalleryData] the gallery index is not readable; it is kept as {0}", aside);
        try
        {
            File.Move(GALLERY_DATA_PATH, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("/// [GalleryData] cannot set the gallery index aside: {0}", exception.Message);
        }
    }

    private void WriteIndex()
    {
        var temporary = GALLERY_DATA_PATH + ".new";
        try
        {
            File.WriteAllText(temporary, m_Index.ToJson(), new UTF8Encoding(false));
            File.Move(temporary, GALLERY_DATA_PATH, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("/// [GalleryData] cannot write the gallery index: {0}", exception.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("/// [GalleryData] cannot delete {0}: {1}", path, exception.Message);
        }
    }

    private static DateTime TruncatedToSeconds(DateTime moment) =>
        new(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);
}
