using Tillwick.Toolkit.Wording;

namespace MardoviUtils;

/// <summary>The key of a localised text, which <c>check</c> verifies. The default, like the empty key, is no text.</summary>
public readonly record struct TextKey : IContentValue<TextKey>
{
    private readonly string? m_Key;

    public TextKey(string? key) => m_Key = key is "" ? null : key;

    public string Key => m_Key ?? "";

    public bool IsEmpty => m_Key == null;

    /// <summary>The text in the current language.</summary>
    public string Text => LocalizationUtility.Localized(Key);

    public static implicit operator TextKey(string? key) => new(key);

    public static implicit operator string(TextKey key) => key.Key;

    public static TextKey Read(ContentNode node, ContentReader reader) =>
        node.Text is "" || !ContentCheck.IsRunning || Texts.Definitions.Contains(node.Text)
            ? new TextKey(node.Text)
            : throw node.Unknown("text", node.Text, Texts.Definitions.Select(lines => lines.Key));

    /// <summary>Whether a text is spelt like a key, such as "SHOP_TITLE", and so should never reach the player.</summary>
    public static bool LooksLikeKey(string text) =>
        text is [>= 'A' and <= 'Z', >= 'A' and <= 'Z', ..]
        && text.Contains('_')
        && !text.AsSpan().ContainsAny(' ', '<');

    public override string ToString() => Key;
}
