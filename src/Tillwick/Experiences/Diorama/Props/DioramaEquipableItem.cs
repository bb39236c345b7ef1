using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>
/// A prop an avatar can carry: while carried its own art hides and the avatar shows itself using it; taken off, it
/// falls beside the avatar with a small bounce.
/// </summary>
public class DioramaEquipableItem : DioramaProp
{
    /// <summary>The values of the avatar animator's "EquipableID".</summary>
    public enum ANIM_EQUIPABLE
    {
        WATERINGCAN = 0,
        BIKE = 1,
        TENT = 2,
        COUNT = 3,
    }

    private const string BikeSound = "sfx_experience_diorama_bike";

    [Authored]
    public SceneObject? art;

    [Authored]
    public float dropHeight = 5f;

    [Authored]
    public float dropHorizontalSpeed = 0.1f;

    [Authored]
    public float dropVerticalSpeed = 2.4f;

    [Authored]
    public float dropRestitution = 0.4f;

    [Authored]
    public float dropBounceCount = 3f;

    [Authored]
    public float dropGravity = -2f;

    [Authored]
    public float dropAnimSpeed = 2f;

    /// <summary>Closeness to a map limit at which the fall always goes towards +x.</summary>
    [Authored]
    public float minDistanceFromBordersToDrop = 15f;

    [Authored]
    public ANIM_EQUIPABLE anim;

    [Authored]
    public bool dropAnimation = true;

    [Authored]
    public bool canBeUnequipedFromAvatar = true;

    public DioramaAvatar? currentAvatar;
    public bool fallingDown;

    /// <summary>Whether the item is still being put on or taken off, so that a tap must not take it away.</summary>
    public virtual bool IsBusy() => false;

    public virtual bool TryEquipToAvatar(DioramaAvatar? av)
    {
        if (currentAvatar is not null || fallingDown || av is null || av.GetEquipableItem() is not null)
            return false;
        if (anim == ANIM_EQUIPABLE.BIKE)
            SFXManager.GetInstance()?.PlayInLayer(BikeSound);
        av.Equip(this);
        art?.SetActive(false);
        currentAvatar = av;
        return true;
    }

    public virtual void Spawn(Vector3 pos)
    {
        art?.SetActive(true);
        currentAvatar = null;
        StartRoutine(FallDown(pos));
    }

    public override void OnAvatarDroppedWithinArea(DioramaAvatar avatar) => TryEquipToAvatar(avatar);

    public override void DragEnded()
    {
        foreach (var collider in insideArea)
        {
            if (PropOf(collider) is DioramaAvatar avatar && TryEquipToAvatar(avatar))
                return;
        }
    }

    /// <summary>The sideways sign of a fall: towards +x near either limit, else a coin toss.</summary>
    public static float DropSign(float x, float leftLimit, float rightLimit, float border, float draw)
    {
        float a = MathF.Abs(x);
        if (MathF.Abs(MathF.Abs(leftLimit) - a) < border)
            return 1f;
        return MathF.Abs(a - MathF.Abs(rightLimit)) >= border && draw >= 0.5f ? 1f : -1f;
    }

    public IEnumerator<Wait> FallDown(Vector3 pos)
    {
        if (!dropAnimation)
        {
            Transform.Position = pos;
            yield break;
        }
        fallingDown = true;
        int bounces = 0;
        var limits = FamilyDioramaGame.GetInstance()?.GetMapLimitsX() ?? new Vector2(-60f, 60f);
        float sign = DropSign(pos.X, limits.X, limits.Y, minDistanceFromBordersToDrop, Rng.Value);
        var velocity = new Vector3(sign * dropHorizontalSpeed, dropVerticalSpeed, 0f);
        var gravity = new Vector3(0f, dropGravity, 0f);
        Transform.Position = pos + new Vector3(0f, dropHeight, 0f);
        while (bounces < dropBounceCount)
        {
            var p = Transform.Position + velocity * Time.Delta * dropAnimSpeed;
            velocity += gravity * Time.Delta;
            if (p.Y < pos.Y)
            {
                p.Y = pos.Y;
                velocity.Y = -velocity.Y * dropRestitution;
                bounces++;
            }
            Transform.Position = p;
            if (bounces < dropBounceCount)
                yield return Wait.EndOfFrame;
        }
        fallingDown = false;
    }
}
