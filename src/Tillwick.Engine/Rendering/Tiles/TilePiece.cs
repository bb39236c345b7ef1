namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>A quad of a tilemap.</summary>
/// <param name="Part">The part of the sprite that it shows, from 0 to 1.</param>
internal readonly record struct TilePiece(Sprite Sprite, Rect Rect, Rect Part, Color Color);
