/*
 * Boards a motorbike on a device with and without float textures, then checks how its rider is
 * drawn after a second at rest.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Tests.Game.Vehicles;

public class RiderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_puts_his_foot_down_at_a_stop_only_where_the_graphics_can_animate_him(bool supported)
    {
        using var ground = new ProvingGround(new() { Device = new() { SupportsFloatTextures = supported } });
        var rider = ((MotorBikeEngine)ground.Board(Motorbike.Template.Create()).Engine)._dummy._meshRenderer;
        ground.Game.Run(1f);
        // Without float textures the stopped pose is never blended in, and the rider wears the
        // plain Coated material instead.
        Assert.Equal(supported ? 1f : 0f, rider.GetFloat(Dummy.StoppedLerp));
        Assert.Equal(!supported, rider.Material == Model.Coated);
    }
}
