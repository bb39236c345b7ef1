namespace Tillwick.Engine.Rendering;

/// <summary>The light of the scene that lit shaders read: one directional <see cref="Light"/> and the ambient light.</summary>
public static class Lighting
{
    private static readonly ShaderProperty s_Direction = "_LightDirection";
    private static readonly ShaderProperty s_Color = "_LightColor";
    private static readonly ShaderProperty s_Ambient = "_Ambient";

    /// <summary>What lights every face alike, added to the light's own.</summary>
    public static Color Ambient { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>Tells the shaders of the light as it is now, before a pass draws.</summary>
    internal static void Publish(ShaderValues globals)
    {
        var light = Light.Main;
        var color = light is null ? Color.Clear : light.Color * light.Intensity;
        globals.SetVector(s_Direction, light?.Transform.Forward ?? -Vector3.UnitY);
        globals.SetVector(s_Color, new Vector4(color.R, color.G, color.B, 1f));
        globals.SetVector(s_Ambient, new Vector4(Ambient.R, Ambient.G, Ambient.B, 1f));
    }
}
