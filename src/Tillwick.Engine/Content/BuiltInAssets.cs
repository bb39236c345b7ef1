using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Content;

/// <summary>Data assets that the engine itself makes, which content names as it names its own, below them.</summary>
internal static class BuiltInAssets
{
    private static readonly Lazy<DataAsset[]> s_All = new(() => [Mesh.Quad, Mesh.Box, Mesh.Sphere, Mesh.Plane]);

    public static DataAsset? Find(Type type, string name)
    {
        foreach (var asset in s_All.Value)
        {
            if (asset.Name == name && asset.GetType().IsAssignableTo(type))
                return asset;
        }
        return null;
    }

    public static IEnumerable<string> NamesFor(Type type) =>
        s_All.Value.Where(asset => asset.GetType().IsAssignableTo(type)).Select(asset => asset.Name);
}
