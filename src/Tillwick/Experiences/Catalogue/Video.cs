namespace Tillwick.Experiences.Catalogue;

/// <summary>A video the home plays in its player scene; its address is the text of a localised key.</summary>
public sealed class Video : KidSideElement
{
    [Authored]
    public bool useODR;

    [Authored]
    public string videoFileName = "";

    [Authored]
    public Sprite? videoFront;

    [Authored]
    public int vimeoCode;

    [Authored]
    public List<string> descriptions = ["", "", ""];

    [Authored]
    public string ResourceTag = "";

    public override Kind GetKind() => Kind.VIDEO;

    public override IReadOnlyList<string> GetDescriptionStrings() => descriptions;

    public override string GetResourceTag() => ResourceTag;

    public string GetVideoName() => videoFileName;

    public Sprite? GetVideoFront() => videoFront;

    public int GetVimeoCode() => vimeoCode;
}
