namespace Tillwick.KidHome.Timeline;

/// <summary>Something that shows a picture read from a file: the picture loader's target.</summary>
public interface ITimelineTexturePoolItem
{
    bool IsVisible { get; set; }

    string GetPath();

    void SetContent(Texture texture);

    void UnloadContent();
}
