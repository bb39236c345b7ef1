namespace Tillwick.Family.Creator;

/// <summary>The hair menu: a simple menu whose parts take no remote tuning.</summary>
public sealed class AC_HairMenu : AC_SimpleMenu
{
    protected override bool TunesRemotely => false;
}
