namespace Kestrune.Weapons.Environment;

/// <summary>What an object is made of.</summary>
public class ObjectProperties : Component
{
    /// <summary>The material, which chooses impact sounds and decides what heat does.</summary>
    public enum ObjectType
    {
        MetalPole,
        MetalObject,
        WoodenObject,
        StoneObject,
        PlasticObject,
        GlassObject,
        Tree,
        TreeTrunk,
        Vehicle,
        VehicleNoGlass,
        Fountain,
        Wall,
        Fence,
        Barrel,
    }
}
