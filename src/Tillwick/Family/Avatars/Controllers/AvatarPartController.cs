using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Controllers;

/// <summary>A component that shows one slot of an avatar: the part it is given, tinted, and the colour it shows.</summary>
public interface AvatarPartController
{
    /// <summary>Shows the part when it is of this controller's exact class; any other part is ignored.</summary>
    void SetNewPart(AvatarPart part);

    void SetColor(Color color);

    Color GetMainColor();
}
