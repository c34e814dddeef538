/*
 * Checks what becomes of an effect that has finished: one taken from ObjectPoolManager is switched
 * off and handed out again, while one created straight from the template is destroyed.
 */
using Kestrune.Content.VisualEffects;

namespace Kestrune.Tests.Content;

public class EffectTests
{
    [Fact]
    public void An_effect_goes_back_to_its_pool_and_plays_again_but_a_plain_copy_is_destroyed()
    {
        using var game = new TestGame();
        game.Add(new ObjectPoolManager { poolables = [Effects.BlastSmall] });
        game.Step();
        var plain = Effects.BlastSmall.Create();
        var pooled = ObjectPoolManager.GetPoolable(Effects.BlastSmall)!;
        game.Run(9f);
        Assert.Equal((true, false, false), (plain.IsDestroyed, pooled.IsDestroyed, pooled.SceneObject.ActiveSelf));

        Assert.Same(pooled, ObjectPoolManager.GetPoolable(Effects.BlastSmall));
        game.Step();
        // Live particles prove that the reused effect has started over.
        Assert.NotEqual(0, pooled.ps!.Particles.Length);
    }
}
