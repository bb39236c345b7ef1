using Tillwick.Toolkit.Forms;

namespace Tillwick.Tests.Toolkit;

/// <summary>The family's name in its heading, with a name and before it has one.</summary>
public sealed class FamilyNameFormatTests
{
    [Theory]
    [InlineData("The {0} family", "Oak", "The Oak family")]
    [InlineData("The {0} family", "", "The family")]
    [InlineData("The {0} family", "  ", "The family")]
    [InlineData("Familia {0}", "", "Familia")]
    [InlineData("{0}一家", "", "一家")]
    [InlineData("Familie {0}", " Eiche ", "Familie Eiche")]
    public void TheNameGoesInAndNoNameLeavesNoGap(string format, string lastName, string shown) =>
        Assert.Equal(shown, LocalizeAndSetFamilyName.Format(format, lastName));
}
