using System.Runtime.InteropServices;

namespace Tillwick.Engine.Rendering.Materials;

/// <summary>Values for a shader's uniforms. A renderer's hold over its material's, and those over the globals.</summary>
public sealed partial class ShaderValues
{
    private const ulong HashPrime = 0x9E3779B97F4A7C15;

    private readonly List<Entry> m_Entries = [];
    private ulong? m_Hash;

    public bool IsEmpty => m_Entries.Count == 0;

    /// <summary>Equal for equal contents, so that renderers with the same values are drawn together.</summary>
    internal ulong Hash => m_Hash ??= ComputeHash();

    /// <summary>Counts the changes to these values, so that what was sent from them is known to hold while it stays.</summary>
    internal int Version { get; private set; }

    public bool Has(ShaderProperty property) => Find(property) is not null;

    public void SetFloat(ShaderProperty property, float value) => SetFloats(property, [value]);

    public void SetInt(ShaderProperty property, int value) => SetFloats(property, [value]);

    /// <summary>The shader receives the colour as it is, not multiplied by its alpha.</summary>
    public void SetColor(ShaderProperty property, Color value) =>
        SetFloats(property, [value.R, value.G, value.B, value.A]);

    public void SetVector(ShaderProperty property, Vector2 value) => SetVector(property, new Vector4(value, 0f, 0f));

    public void SetVector(ShaderProperty property, Vector3 value) => SetVector(property, new Vector4(value, 0f));

    public void SetVector(ShaderProperty property, Vector4 value) => SetVectors(property, [value]);

    public void SetMatrix(ShaderProperty property, in Matrix4x4 value) =>
        SetFloats(property, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value)));

    public void SetVectors(ShaderProperty property, ReadOnlySpan<Vector4> values) =>
        SetFloats(property, MemoryMarshal.Cast<Vector4, float>(values));

    public void SetColors(ShaderProperty property, ReadOnlySpan<Color> values) =>
        SetFloats(property, MemoryMarshal.Cast<Color, float>(values));

    public void SetFloats(ShaderProperty property, ReadOnlySpan<float> values)
    {
        var entry = FindOrAdd(property);
        if (values.SequenceEqual(entry.Numbers))
            return;

        if (entry.Numbers.Length != values.Length)
            entry.Numbers = new float[values.Length];
        values.CopyTo(entry.Numbers);
        Changed();
    }

    /// <summary>A sampler without a texture reads white.</summary>
    public void SetTexture(ShaderProperty property, Texture? texture)
    {
        FindOrAdd(property).Texture = texture;
        Changed();
    }

    public float GetFloat(ShaderProperty property, float fallback = 0f) =>
        Find(property)?.Numbers is [var first, ..] ? first : fallback;

    /// <summary>White when unset.</summary>
    public Color GetColor(ShaderProperty property) =>
        Find(property)?.Numbers is [var r, var g, var b, var a, ..] ? new Color(r, g, b, a) : Color.White;

    public ReadOnlySpan<float> GetFloats(ShaderProperty property) => Find(property)?.Numbers;

    public Texture? GetTexture(ShaderProperty property) => Find(property)?.Texture;

    public void Remove(ShaderProperty property)
    {
        if (Find(property) is { } entry && m_Entries.Remove(entry))
            Changed();
    }

    public void Clear()
    {
        m_Entries.Clear();
        Changed();
    }

    /// <summary>Takes every value of another set, and keeps those that it does not have.</summary>
    public void SetAll(ShaderValues other)
    {
        foreach (var entry in other.m_Entries)
        {
            SetFloats(entry.Property, entry.Numbers);
            SetTexture(entry.Property, entry.Texture);
        }
    }

    /// <summary>Holds exactly the values of another set from now on.</summary>
    public void CopyFrom(ShaderValues other)
    {
        if (other == this)
            return;

        Clear();
        SetAll(other);
    }

    private Entry? Find(ShaderProperty property)
    {
        foreach (var entry in m_Entries)
        {
            if (entry.Property == property)
                return entry;
        }
        return null;
    }

    private Entry FindOrAdd(ShaderProperty property)
    {
        if (Find(property) is not { } entry)
            m_Entries.Add(entry = new Entry(property));
        return entry;
    }

    private void Changed()
    {
        m_Hash = null;
        Version++;
    }

    private ulong ComputeHash()
    {
        var sum = 0ul;
        foreach (var entry in m_Entries)
        {
            var hash = Mix(Mix(0, entry.Property.Id), entry.Texture?.Id ?? 0);
            foreach (var number in entry.Numbers)
                hash = Mix(hash, BitConverter.SingleToInt32Bits(number));
            sum += hash;
        }
        return sum;
    }

    private static ulong Mix(ulong hash, int value) => BitOperations.RotateLeft((hash ^ (uint)value) * HashPrime, 29);

    private sealed class Entry(ShaderProperty property)
    {
        public ShaderProperty Property { get; } = property;

        public float[] Numbers { get; set; } = [];

        public Texture? Texture { get; set; }
    }
}
