namespace Tillwick.Bricks;

/// <summary>How the toy is run: as children play it, or with the creator's panel for placing and erasing bricks.</summary>
public enum eBricksMode
{
    Standard = 0,
    Creator = 1,
    Development = 2,
}
