namespace Tillwick.Farming.Hud.Icons;

/// <summary>Other names for one icon.</summary>
public sealed class NameAlias
{
    public string m_TargetName = "";
    public List<string> m_SourceNames = [];
}
