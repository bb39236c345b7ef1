namespace Tillwick.Engine.Content;

/// <summary>Copies data assets, for code that must change one without touching the shared original.</summary>
public static class DataAssetCopies
{
    public static T Copy<T>(this T original)
        where T : DataAsset
    {
        var copy = (T)ContentTypes.Create(original.GetType());
        copy.Name = original.Name;
        new Copier().CopyMembers(original, copy);
        copy.FinishLoading();
        return copy;
    }
}
