namespace Tillwick.Family.Avatars.Seeds;

/// <summary>A seed text that cannot be read; <see cref="NotAnObject"/> tells a value of the wrong shape from a missing or bad one.</summary>
public sealed class AvatarSeedException(string message, bool notAnObject = false, bool unknownPart = false)
    : FormatException(message)
{
    /// <summary>The text, or one of its part, colour, kind, gender or brow values, is not a JSON object.</summary>
    public bool NotAnObject { get; } = notAnObject;

    /// <summary>The seed names a part that the catalogue does not hold.</summary>
    public bool UnknownPart { get; } = unknownPart;
}
