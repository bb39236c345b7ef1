using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.FaceCam.Face;

/// <summary>
/// Lets an avatar's clips bare its arms or legs: the limbs, which otherwise wear the clothes' colour, take the colour
/// of the face art, which is the skin's.
/// </summary>
public sealed class NudeTinter : Component
{
    [Authored]
    public FacePartController facePartController = null!;

    [Authored]
    public SpriteRenderer leftArmSM = null!;

    [Authored]
    public SpriteRenderer rightArmSM = null!;

    [Authored]
    public SpriteRenderer leftLegSM = null!;

    [Authored]
    public SpriteRenderer rightLegSM = null!;

    [Message]
    public void TurnLegsSkinColor()
    {
        var skin = facePartController.GetMainColor();
        leftLegSM.Color = skin;
        rightLegSM.Color = skin;
    }

    [Message]
    public void TurnArmsSkinColor()
    {
        var skin = facePartController.GetMainColor();
        leftArmSM.Color = skin;
        rightArmSM.Color = skin;
    }
}
