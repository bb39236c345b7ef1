using Tillwick.Family.Creator;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;
using Zoom = Tillwick.Family.Creator.AC_ZoomController.ZoomType;

namespace Tillwick.Tests.Family.Creator;

public sealed class CreatorRulesTests
{
    /// <summary>The hood and the head's top frame the accessories, the face's parts the face, the rest the body.</summary>
    [Theory]
    [InlineData("HEAD HEAD_ACC_TOP_CENTER HEAD_ACC_TOP_SIDE", Zoom.ACCESSORIES, Zoom.ACCESSORIES)]
    [InlineData("FACE BROW HAIR EYE NOSE MOUTH FACIAL_HAIR CHEEK GLASSES", Zoom.FACE, Zoom.FACE)]
    [InlineData("HEAD_ACC_SIDE BODY HAND FOOT", Zoom.BODY, Zoom.FACE)]
    public void EachSlotHasItsFraming(string slots, Zoom plain, Zoom faceTracked)
    {
        foreach (var slot in slots.Split(' ').Select(Enum.Parse<AvatarPartEnum>))
        {
            Assert.Equal(plain, AC_ZoomController.ZoomFor(slot, faceTracked: false));
            Assert.Equal(faceTracked, AC_ZoomController.ZoomFor(slot, faceTracked: true));
        }
    }

    /// <summary>A head of 2.0 by 1.5 with the margin is framed as 2.1 by 1.6 and saved at 134 by 102 pixels.</summary>
    [Theory]
    [InlineData(2.1f, 1.6f, 64, 134, 102)]
    [InlineData(1.0f, 1.0f, 64, 64, 64)]
    [InlineData(0.999f, 0.5f, 100, 99, 50)]
    public void AFramedSizeIsTruncatedToWholePixels(float width, float height, int perUnit, int x, int y) =>
        Assert.Equal(new Vector2Int(x, y), HeadCaptureCamera.FramingResolutionFor(new Vector2(width, height), perUnit));
}
