/*
 * Stores settings by key and type; GameSettings answers the default when the stored value has
 * another type, so read each with the getter matching its setter.
 */
namespace MardoviUtils;

/// <summary>Typed user settings that stay on this device.</summary>
public interface IGameSettings
{
    void SetFloat(string key, float v);

    float GetFloat(string key, float dflt);

    void SetString(string key, string v);

    string GetString(string key, string dflt);

    void SetInt(string key, int v);

    int GetInt(string key, int dflt);

    void SetBool(string key, bool v);

    bool GetBool(string key, bool dflt);

    void DeleteAll();
}
