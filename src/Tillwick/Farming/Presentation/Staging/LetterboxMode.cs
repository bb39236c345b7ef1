namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Whether the bars have set heights, or leave a picture of a set shape.</summary>
public enum LetterboxMode
{
    Margin,
    Aspect,
}
