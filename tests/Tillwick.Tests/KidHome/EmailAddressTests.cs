using Tillwick.KidHome.Popups;

namespace Tillwick.Tests.KidHome;

public sealed class EmailAddressTests
{
    /// <summary>
    /// Names dotted, of one letter or of two word characters, at hosts of four numbers or of labels of two characters
    /// and more; a label or a final part of one character, a host without a dot and a second at sign are refused.
    /// </summary>
    [Theory]
    [InlineData("ab@cd.org", true)]
    [InlineData("a@cd.org", true)]
    [InlineData("ana.maria.luz@my-home.mail.example", true)]
    [InlineData("ab@192.168.1.20", true)]
    [InlineData("zoë@cd.org", true)]
    [InlineData("ab@c.org", false)]
    [InlineData("ab@cd.o", false)]
    [InlineData("ab@cdorg", false)]
    [InlineData("ab@@cd.org", false)]
    [InlineData("ab@cd@ef.org", false)]
    [InlineData("1@cd.org", false)]
    [InlineData("ab@256.1.1.1x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAnAddressOfASoundFormMayBeConfirmed(string? address, bool valid) =>
        Assert.Equal(valid, EmailPopup.IsValidEmail(address));
}
