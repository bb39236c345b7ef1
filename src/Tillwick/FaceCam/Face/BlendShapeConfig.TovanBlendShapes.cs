/*
 * Fixes the order of the mouth shapes: a member's number is its row in the BlendShapeConfig tables
 * and its spelling is what FindMouthShapes looks up in a mesh, so reordering shifts rows and
 * renaming loses the match.
 */
namespace Tillwick.FaceCam.Face;

public partial class BlendShapeConfig
{
    /// <summary>The mouth rig's shapes, named as the mouth meshes name their blend shapes.</summary>
    public enum TovanBlendShapes
    {
        lips_C_D_OPEN,
        jaw_DOWN,
        jaw_C_D_LEFT,
        lips_L_SLIDE,
        lips_C_U_OPEN,
        lips_R_SLIDE,
        lips_C_D_RIGHT,
        lips_L_UPSMILE,
        lips_L_DOWNSMILE,
        lips_R_UPSMILE,
        lips_R_DOWNSMILE,
        lips_C_PUSH,
        lips_SEAL,
        lips_L_U_OPEN,
        lips_L_D_OPEN,
        lips_R_U_OPEN,
        lips_R_D_OPEN,
        lips_C_MOVELEFT,
        lips_C_MOVERIGHT,
        lips_OPENCLOSEFix,
        lips_C_moduleO,
        lips_R_COLLAPSE,
        lips_UP,
        lips_DOWN,
        lips_SHRUGLOWER,
        /// <summary>
        /// Must stay last, so that its value, 25, equals the number of shapes.
        /// </summary>
        COUNT,
    }
}
