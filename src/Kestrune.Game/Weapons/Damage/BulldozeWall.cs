using Kestrune.World.Buildings;

namespace Kestrune.Weapons.Damage;

/// <summary>A blade that grinds the blocks of any building that it is pressed against.</summary>
public sealed class BulldozeWall : Component, ICollisionStay
{
    const float Range = 6f, DamagePerStep = 25f;

    public void OnCollisionStay(Collision collision)
    {
        if (collision.ContactCount > 0 && collision.Collider.Exists())
            collision.Collider.GetInParent<BuildingChunk>()?.DamageVoxelRange(collision.GetContact(0).Point, Range, DamagePerStep);
    }
}
