/*
 * Works out where the hero should stand to work on a cell, moves him there and turns him towards
 * it. Both cell overloads reduce their argument to a world position for AlignToFacePosition, which
 * gets the place from GetAlignedOffset. That method changes nothing itself and can be called just
 * to ask.
 */
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.Character;

/// <summary>Shuffles the hero to a comfortable working distance from a cell.</summary>
public static class TillwickCharacterControllerExtensions
{
    public static void AlignToFaceCell(this TillwickCharacterController hero, FarmingWorldCell cell) =>
        hero.AlignToFacePosition(cell.WorldPosition);

    public static void AlignToFaceCellCoord(this TillwickCharacterController hero, Vector2Int coordinate) =>
        hero.AlignToFacePosition(FarmingBehaviour.World.CellWorldCenter(coordinate));

    public static void AlignToFacePosition(this TillwickCharacterController hero, Vector2 cellPosition)
    {
        var offset = GetAlignedOffset(hero.WorldPosition2D - cellPosition, hero.FacingDirection);
        // With a tweener he glides there over CHAR_ALIGN_DURATION; without one he is moved at
        // once.
        if (hero.TryGet<FarmingPositionTweener>(out var tweener))
        {
            tweener.Duration = CHAR_ALIGN_DURATION;
            tweener.BeginPositionMatching(cellPosition + offset);
        }
        else
        {
            hero.WorldPosition2D = cellPosition + offset;
        }

        // The offset points from the cell to the hero, so its negative faces the cell. It is the
        // final offset, so he turns correctly even while the tween is still under way.
        hero.FaceDirection(-offset, useDiagonals: true, useDirectionBias: false);
    }

    /// <summary>Where to stand, relative to the cell, given where the hero stands now and which way he looks.</summary>
    public static Vector2 GetAlignedOffset(Vector2 offset, FacingDirection facing)
    {
        var axis = facing.ToVector2();
        if ((offset * axis).LengthSquared() >= CHAR_ALIGN_MIN_DISTANCE)
            axis = -FacingDirectionExtensions.GetFacingDirection(offset).ToVector2();

        var isHorizontal = MathF.Abs(axis.Y) < MathF.Abs(axis.X);
        var (along, side, towards) = isHorizontal ? (offset.X, offset.Y, axis.X) : (offset.Y, offset.X, axis.Y);
        // Too close, he is pushed back against the way he looks: at (-0.5, 0) facing right he is
        // sent to (-0.8, 0). Farther off he keeps his distance, and only the sideways part is
        // trimmed: (-1, 0.5) becomes (-1, 0.3).
        if (MathF.Abs(along) < CHAR_ALIGN_MIN_DISTANCE)
            along = towards > 0f ? -CHAR_ALIGN_MIN_DISTANCE : CHAR_ALIGN_MIN_DISTANCE;

        side = Math.Clamp(side, -CHAR_ALIGN_MAX_SIDEWAYS, CHAR_ALIGN_MAX_SIDEWAYS);
        return isHorizontal ? new Vector2(along, side) : new Vector2(side, along);
    }
}
