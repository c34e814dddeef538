using Kestrune.Services.Progress;
using Kestrune.Weapons.Environment;

namespace Kestrune.Weapons.Damage;

/// <summary>Gathers the cost of all that breaks in a frame, and passes it on once.</summary>
public sealed class DamageCountController : Singleton<DamageCountController>, IOnStaticResetCallback
{
    public int DamageCounter { get; set; }

    /// <summary>Does nothing in a scene that keeps no count.</summary>
    public static void AddCost(int cost) => Instance?.DamageCounter = int.CreateSaturating((long)Instance.DamageCounter + cost);

    protected override void OnStart() => Initialise();

    protected override void OnLateUpdate()
    {
        if (DamageCounter <= 0)
            return;
        EnvironmentController.Instance?.ModifyDamageCounter(DamageCounter);
        StatisticsController.DamageCaused += DamageCounter;
        AchievementsController.Instance?.FindAndUnlockAchievement(int.CreateSaturating(StatisticsController.DamageCaused), AchievementType.DamageCaused);
        DamageCounter = 0;
    }

    static void OnStaticResetCallback() => Instance?.DamageCounter = 0;
}
