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
        label.Text = string.Format(CultureInfo.InvariantCulture, (label.Text ?? "").Localized(), lastName);
    }
}
