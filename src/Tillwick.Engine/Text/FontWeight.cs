namespace Tillwick.Engine.Text;

/// <summary>The weights that ship with the game.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}
