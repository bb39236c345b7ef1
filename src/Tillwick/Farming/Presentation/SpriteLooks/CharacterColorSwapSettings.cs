/*
 * Turns authored colour keys into the fixed-size arrays that the colour swap shader values take.
 * Apply refreshes the cached arrays if they are marked stale and writes them to one renderer's
 * values; Remove writes a count of zero in their place. The cache belongs to the asset, so all
 * characters that use the asset share it.
 */
namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>The colours that a character's other outfit replaces.</summary>
public sealed class CharacterColorSwapSettings : DataAsset
{
    private const int MostKeys = 10;

    private static readonly ShaderProperty SourceKeys = "_ColorSwapSourceKeys";
    private static readonly ShaderProperty TargetKeys = "_ColorSwapTargetKeys";
    private static readonly ShaderProperty KeyCount = "_ColorSwapKeyCount";
    private static readonly Vector4[] s_NoKeys = new Vector4[MostKeys];

    [Authored]
    private ColorSwapKey[] m_Keys = [];

    private readonly Vector4[] cachedSourceKeys = new Vector4[MostKeys];
    private readonly Vector4[] cachedTargetKeys = new Vector4[MostKeys];

    /// <summary>
    /// Starts true so that the first Apply fills the cache. Changes to the keys after that go
    /// unseen until this is set to true again.
    /// </summary>
    public bool NeedUpdateCachedKeys { get; set; } = true;

    /// <summary>
    /// Keys beyond the tenth are left out, which keeps the loop inside the cached arrays; OnCheck
    /// reports such an asset as an error.
    /// </summary>
    private int Count => Math.Min(m_Keys.Length, MostKeys);

    public static void Remove(ShaderValues values) => Write(values, s_NoKeys, s_NoKeys, 0);

    public void Apply(ShaderValues values)
    {
        UpdateCachedKeys();
        Write(values, cachedSourceKeys, cachedTargetKeys, Count);
    }

    public void UpdateCachedKeys()
    {
        if (!NeedUpdateCachedKeys)
            return;

        NeedUpdateCachedKeys = false;
        for (var i = 0; i < Count; i++)
        {
            // The fourth component carries a setting in place of the colour's own alpha: Range
            // with the source, Smoothness with the target. The authored alphas are therefore not
            // used.
            cachedSourceKeys[i] = m_Keys[i].Source.WithAlpha(m_Keys[i].Range).ToVector();
            cachedTargetKeys[i] = m_Keys[i].Target.WithAlpha(m_Keys[i].Smoothness).ToVector();
        }
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (m_Keys.Length > MostKeys)
            check.Error($"at most {MostKeys} colours can be swapped");
    }

    private static void Write(ShaderValues values, Vector4[] sources, Vector4[] targets, int count)
    {
        values.SetVectors(SourceKeys, sources);
        values.SetVectors(TargetKeys, targets);
        values.SetInt(KeyCount, count);
    }
}
