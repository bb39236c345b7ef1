using System.Diagnostics.CodeAnalysis;

namespace MardoviUtils;

/// <summary>Texts in the player's language, by key.</summary>
public interface II18NSupport
{
    /// <summary>Stores the choice and loads the table; texts already on screen stay as they are.</summary>
    void SetCurrentLanguage(string lang);

    string GetCurrentLanguage();

    bool HasKey(string id);

    /// <summary>The key's text, or the key itself when the table lacks it.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    string? LocalizeString(string? id);

    bool TryLocalizeString(string? id, out string localized);

    /// <summary>Takes the text of every label in a tree as a key and replaces it.</summary>
    void LocalizeObjectTree(SceneObject obj);

    void RelocalizeAllObjects();
}
