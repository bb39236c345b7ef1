using Tillwick.Toolkit.Events;

namespace Tillwick.KidHome.News;

/// <summary>One page of the news: its picture or clip, its words and, on some, a button.</summary>
public sealed class NewsSlideConfig : DataAsset
{
    [Authored]
    public Sprite? sprite;

    /// <summary>A clip among the content files, played in place of the picture when set.</summary>
    [Authored]
    public string videoFileName = "";

    /// <summary>Something of its own placed on the page, such as a figure that moves.</summary>
    [Authored]
    public ObjectTemplate? contentTemplate;

    [Authored]
    public Template template;

    [Authored]
    public string title = "";

    [Authored]
    public string line1 = "";

    [Authored]
    public string line2 = "";

    [Authored]
    public string callToAction = "";

    /// <summary>Raised by the page's button.</summary>
    [Authored]
    public GameEvent? action;

    /// <summary>What the page shows under its first line.</summary>
    public enum Template
    {
        TWO_LINES_OF_TEXT = 0,
        LINE_OF_TEXT_AND_BUTTON = 1,
    }
}
