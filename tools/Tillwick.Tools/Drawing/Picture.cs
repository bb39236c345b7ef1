using SkiaSharp;

namespace Tillwick.Tools.Drawing;

/// <summary>One finished picture with the two lines that go under it.</summary>
internal sealed record Picture(SKBitmap Bitmap, string Title, string Note);
