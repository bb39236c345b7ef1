namespace Tillwick.Experiences.Stickers;

/// <summary>Where the chosen level can be moved to.</summary>
public enum LevelMoveDestination
{
    PastingStickers = 0,
    Photo = 1,
    Out = 2,
}
