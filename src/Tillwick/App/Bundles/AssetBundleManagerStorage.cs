/*
 * Holds keys and values in memory and mirrors them to one XML file. The constructor loads the
 * file; the typed getters and setters go through Get and Set, and Set rewrites the file.
 * AssetBundleHttpWebOperation keeps bundle sizes and versions here between runs.
 */
using System.Text;
using System.Xml;
using MardoviUtils;

namespace Tillwick.App.Bundles;

/// <summary>A small XML file of keys and values; every write saves all of it.</summary>
public sealed class AssetBundleManagerStorage
{
    private readonly string path;
    private SerializableDictionary<string, object> data = [];

    public AssetBundleManagerStorage(string path)
    {
        this.path = path;
        Load();
    }

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public void SetInt(string key, int val) => Set(key, val);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);

    public void SetLong(string key, long val) => Set(key, val);

    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    public void SetString(string key, string val) => Set(key, val);

    public void Load()
    {
        data = [];
        if (!File.Exists(path))
            return;

        try
        {
            // The bytes are read first, so the file is not held open while it is parsed.
            using var reader = XmlReader.Create(new MemoryStream(File.ReadAllBytes(path)));
            reader.MoveToContent();
            data.ReadXml(reader);
        }
        catch (Exception error) when (Envelope.IsDamage(error))
        {
            Log.e("{0} cannot be read and starts empty: {1}", Path.GetFileName(path), error.Message);
            // Reading may have added some entries before it failed, so the half-filled dictionary
            // is dropped.
            data = [];
        }
    }

    public void Save()
    {
        using var buffer = new MemoryStream();
        // Disposing the writer closes Root and flushes the text, which must happen before the
        // buffer is copied.
        using (
            var writer = XmlWriter.Create(
                buffer,
                new XmlWriterSettings
                {
                    Encoding = Encoding.UTF8,
                    Indent = true,
                    IndentChars = "    ",
                }
            )
        )
        {
            writer.WriteStartElement("Root");
            data.WriteXml(writer);
        }
        FileNames.Replace(path, buffer.ToArray());
    }

    /// <summary>The stored value, or the default for a key that has none, or one of another kind as an edited file may.</summary>
    private T Get<T>(string key, T defaultValue)
        where T : notnull
    {
        // The kind must match exactly: a number stored by SetInt is not a long, so GetLong would
        // return its default.
        if (data.GetValueOrDefault(key) is T value)
            return value;

        if (data.TryGetValue(key, out var other))
            Log.w(
                "{0} holds {1} for {2}, where a {3} belongs; the default is used.",
                Path.GetFileName(path),
                other?.GetType().Name ?? "nothing",
                key,
                typeof(T).Name
            );
        // Kept in memory only until the next Save; it also stops the warning from repeating for
        // the same kind.
        data[key] = defaultValue;
        return defaultValue;
    }

    private void Set(string key, object value)
    {
        data[key] = value;
        Save();
    }
}
