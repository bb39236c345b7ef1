namespace Tillwick.Family.Avatars.Catalogue;

public sealed partial class AvatarRepository
{
    /// <summary>One entry of the hair palette: the hair's colour and the colour of its streaks or tips.</summary>
    public sealed class HairColor
    {
        public Color mainColor = Color.White;
        public Color secondColor = Color.White;
    }
}
