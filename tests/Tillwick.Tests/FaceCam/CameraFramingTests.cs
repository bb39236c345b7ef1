using Tillwick.FaceCam.Buttons;

namespace Tillwick.Tests.FaceCam;

/// <summary>Where the framing puts its object for each shape of camera.</summary>
public sealed class CameraFramingTests
{
    private static readonly List<CameraFramingCorrection.CameraFramingKey> Keys =
    [
        new() { aspect = 4f / 3f, position = new Vector3(0f, 1f, 0f) },
        new() { aspect = 16f / 9f, position = new Vector3(0f, 3f, 2f) },
    ];

    [Theory]
    [InlineData(1.0f, 1f, 0f)]
    [InlineData(4f / 3f, 1f, 0f)]
    [InlineData(1.5555556f, 2f, 1f)]
    [InlineData(16f / 9f, 3f, 2f)]
    [InlineData(2.4f, 3f, 2f)]
    public void ShapesBetweenTwoKeysTakeAPositionBetweenThem(float aspect, float y, float z)
    {
        var position = CameraFramingCorrection.PositionFor(Keys, aspect);
        Assert.Equal(y, position.Y, 3);
        Assert.Equal(z, position.Z, 3);
    }

    [Fact]
    public void KeysAreSortedByAspectAndEqualOnesKeepTheirOrder()
    {
        var a = new CameraFramingCorrection.CameraFramingKey { aspect = 2f };
        var b = new CameraFramingCorrection.CameraFramingKey { aspect = 1f };
        var c = new CameraFramingCorrection.CameraFramingKey { aspect = 2f };
        var keys = new List<CameraFramingCorrection.CameraFramingKey> { a, b, c };

        CameraFramingCorrection.SortKeys(keys);

        Assert.Equal([b, a, c], keys);
    }
}
