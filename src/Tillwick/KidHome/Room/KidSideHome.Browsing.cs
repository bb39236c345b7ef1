/*
 * Handles the home's avatars as a row to look through: a one-time hint to tap one, stepping the
 * selection sideways, and hiding the others. The hint waits on a timer run by the frame update.
 * Swipes order the avatars by angle and tap the neighbour of the selected one; they are refused
 * while the selection is isolated, until all avatars are shown again.
 */
using MardoviUtils;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Room;

public sealed partial class KidSideHome
{
    private static readonly Vector3 BrowseOrigin = new(0f, 0f, -1f);

    protected override void OnUpdate()
    {
        if (showedTapMePopUp)
            return;

        tapMeCounter += Time.Delta;
        if (tapMeCounter >= tapMeTimer && usedPivots.Count > 0)
            ShowTapMeHint();
    }

    private void ShowTapMeHint()
    {
        // Set before the animator check, so a missing animator ends the attempt instead of
        // repeating it each frame.
        showedTapMePopUp = true;
        var pivot = Rng.Pick(usedPivots);
        var offset = pivot.avatarKind switch
        {
            FamilyMember.Kind.KID => kidTapMePopUpOffset,
            FamilyMember.Kind.ADULT => adultTapMePopUpOffset,
            _ => Vector3.Zero,
        };
        if (!tapMePopUpAnimator.IsAlive)
            return;

        tapMePopUpAnimator!.SceneObject.SetActive(true);
        tapMePopUpAnimator.Transform.Position = pivot.Transform.Position + offset;
        tapMePopUpAnimator.SetTrigger(EnterHash);
    }

    public void HideTapMeHint()
    {
        // The flag alone does not prove the hint appeared, since hiding sets it too. Hidden at 3
        // of 10 seconds, the counter stays at 3 and no exit is triggered.
        bool wasShown = showedTapMePopUp && tapMeCounter >= tapMeTimer;
        showedTapMePopUp = true;
        if (wasShown && tapMePopUpAnimator.IsAlive)
            tapMePopUpAnimator!.SetTrigger(ExitHash);
    }

    /// <summary>The avatars from one side to the other: by the angle between each and the left, seen from the front.</summary>
    private List<HomeAvatarPivot> BrowseOrder()
    {
        browseOrder.Clear();
        foreach (var pivot in avatarParent)
            if (pivot.avatarArt is not null)
                browseOrder.Add(pivot);
        browseOrder.Sort(static (a, b) => AngleFromLeft(a).CompareTo(AngleFromLeft(b)));
        return browseOrder;
    }

    private static float AngleFromLeft(HomeAvatarPivot pivot)
    {
        // Measured from the pivot, not the avatar, so lifting an avatar to hide it leaves the
        // order unchanged.
        var towards = Vector3.Normalize(pivot.Transform.Position - BrowseOrigin);
        // Left is 0 and right is pi: a pivot at (-1, 0, 0) gives 45 degrees, one at (1, 0, 0)
        // gives 135. The clamp keeps rounding from pushing the dot product past 1, where Acos
        // returns NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(towards, -Vector3.UnitX), -1f, 1f));
    }

    public void SwipeRight() => Browse(step: 1);

    public void SwipeLeft()
    {
        if (selectedAvatarParent is not null && Browse(step: -1))
            Audio.Post("sfx_ui_avatar_change", SceneObject);
    }

    private bool Browse(int step)
    {
        if (!CanSwipeAvatars || isolatedAvatar || selectedMemberId == -1 || selectedAvatarParent is null)
            return false;

        var order = BrowseOrder();
        int next = order.IndexOf(selectedAvatarParent) + step;
        // The row does not wrap: with three avatars, a step of 1 from index 2 gives 3 and is
        // refused.
        if (next < 0 || next >= order.Count)
            return false;

        var pivot = order[next];
        pivot.avatarArt!.ForceTap(silent: false);
        selectedAvatarParent = pivot;
        Services.GetInstance().GetAnalytics().SendEvent("swipeAvatarCloseup", "", "", 1);
        return true;
    }

    /// <summary>Hides an avatar by lifting it far above the room; its animation keeps running.</summary>
    private static void SetShown(HomeAvatarPivot pivot, bool shown)
    {
        if (pivot.avatarArt is not { } avatar)
            return;

        var at = avatar.Transform.LocalPosition;
        // Zero is the height at which the pivot places a new avatar; X and Z are kept.
        avatar.Transform.LocalPosition = at with { Y = shown ? 0f : HiddenHeight };
    }

    public void SetContentActive(bool active, int excludeIndex)
    {
        // The excluded index counts positions in avatarParent and matters only when hiding; -1
        // then spares none.
        for (int i = 0; i < avatarParent.Count; i++)
            SetShown(avatarParent[i], active || i == excludeIndex);
    }

    public void IsolateAllAvatarsNotSelected()
    {
        if (isolatedAvatar)
            return;

        isolatedAvatar = true;
        foreach (var pivot in avatarParent)
            SetShown(pivot, pivot == selectedAvatarParent);
    }

    public void ShowAllAvatars()
    {
        isolatedAvatar = false;
        foreach (var pivot in avatarParent)
            SetShown(pivot, shown: true);
    }
}
