using System.Globalization;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Forms;

/// <summary>A text whose key is a format, shown with the family's last name in it.</summary>
public sealed class LocalizeAndSetFamilyName : Component
{
    protected override void OnStart()
    {
        if (GetInChildren<Label>() is not { } label)
            return;

        string lastName = FamilyInfoManager.GetInstance()?.GetLastName() ?? "";
        label.Text = Format((label.Text ?? "").Localized(), lastName);
    }

    /// <summary>The format with the name in it; a family with no name yet reads "The family", not "The  family".</summary>
    public static string Format(string format, string lastName) =>
        lastName.Trim().Length > 0
            ? string.Format(CultureInfo.InvariantCulture, format, lastName.Trim())
            : string.Join(' ', format.Replace("{0}", "").Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
