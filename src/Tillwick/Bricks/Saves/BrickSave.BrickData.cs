using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Saves;

public sealed partial class BrickSave
{
    /// <summary>
    /// One brick as saved: its kind, its place in the scene and its colour. A layout also keeps the world it was found
    /// in and where; a saved build leaves those at zero.
    /// </summary>
    public struct BrickData
    {
        public int originalWorld;
        public Vector2 originalPosition;
        public BrickId Id;
        public Vector2 Pos;
        public Color Color;
    }
}
