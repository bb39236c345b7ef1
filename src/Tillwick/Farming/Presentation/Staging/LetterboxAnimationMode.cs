namespace Tillwick.Farming.Presentation.Staging;

/// <summary>How the bars come in.</summary>
public enum LetterboxAnimationMode
{
    Slide,
    Fade,
}
