using System.Collections.Concurrent;

namespace Tillwick.Engine.Rendering.Materials;

/// <summary>A GLSL program: <c>name.frag</c>, with <c>name.vert</c> or else the sprites' vertex stage.</summary>
public sealed class Shader : IContentValue<Shader>
{
    private static readonly ConcurrentDictionary<string, Shader> s_Loaded = new();
    private static readonly HashSet<string> s_GlobalKeywords = [];

    private readonly string[] m_Tags;
    private readonly HashSet<ShaderProperty> m_Properties;

    private Shader(string name, ShaderSource vertex, ShaderSource fragment)
    {
        Name = name;
        Vertex = vertex;
        Fragment = fragment;
        m_Tags = [.. vertex.Pragmas("tag").Union(fragment.Pragmas("tag"))];
        Keywords = [.. vertex.Pragmas("keyword").Union(fragment.Pragmas("keyword"))];
        m_Properties = [.. vertex.Uniforms.Concat(fragment.Uniforms).Select(static name => new ShaderProperty(name))];
    }

    public static Shader Sprite { get; } = Find("sprite")!;

    /// <summary>Values that every shader receives.</summary>
    public static ShaderValues Globals { get; } = new();

    public string Name { get; }

    internal ShaderSource Vertex { get; }

    internal ShaderSource Fragment { get; }

    /// <summary>The names of <c>#pragma keyword</c> lines. Each is defined as a macro while it is switched on.</summary>
    internal string[] Keywords { get; }

    public static Shader? Find(string name)
    {
        name = Path.GetFileNameWithoutExtension(name);
        if (s_Loaded.TryGetValue(name, out var loaded))
            return loaded;
        if (ShaderSource.Load(name + ".frag") is not { } fragment)
            return null;

        var vertex = ShaderSource.Load(name + ".vert") ?? ShaderSource.Load("sprite.vert")!;
        return s_Loaded.GetOrAdd(name, new Shader(name, vertex, fragment));
    }

    public static Shader Get(string name) =>
        Find(name) ?? throw new FileNotFoundException($"There is no shader called '{name}'.");

    public static Shader Read(ContentNode node, ContentReader reader)
    {
        var files = Assets.Files.Select(file => file.Name).Concat(typeof(Shader).Assembly.GetManifestResourceNames());
        var known = files.Where(file => file.EndsWith(".frag")).Select(file => Path.GetFileNameWithoutExtension(file));
        return Find(node.Text) ?? throw node.Unknown("shader", node.Text, known);
    }

    public static bool IsKeywordEnabled(string keyword) => s_GlobalKeywords.Contains(keyword);

    public static void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            s_GlobalKeywords.Add(keyword);
        else
            s_GlobalKeywords.Remove(keyword);
    }

    /// <summary>Whether the source has the line <c>#pragma tag Name</c>.</summary>
    public bool HasTag(string tag) => m_Tags.Contains(tag);

    /// <summary>
    /// Whether either stage declares this uniform, so that a component can leave alone the values that a material's
    /// shader would never read.
    /// </summary>
    public bool HasProperty(ShaderProperty property) => m_Properties.Contains(property);

    public override string ToString() => Name;

    /// <summary>One bit for each of <see cref="Keywords"/> that is on, globally or in the material.</summary>
    internal uint VariantFor(Material material)
    {
        var variant = 0u;
        for (var i = 0; i < Keywords.Length; i++)
        {
            if (IsKeywordEnabled(Keywords[i]) || material.Keywords.Contains(Keywords[i]))
                variant |= 1u << i;
        }
        return variant;
    }
}
