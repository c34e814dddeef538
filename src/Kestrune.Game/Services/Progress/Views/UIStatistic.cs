namespace Kestrune.Services.Progress.Views;

/// <summary>The window of lifetime statistics, whose clock runs on while it is open.</summary>
public sealed class UIStatistic : Component
{
    public required UIStatisticItem timePlayedItem, carsDestroyedItem, damageCausedItem, weaponsFiredItem, carsHijackedItem;
    public required WindowTween tween;

    /// <summary>Opens the window, or closes it if it is open, and fills it in.</summary>
    public void SetStatistics()
    {
        tween.TriggerTransition(close: false);
        SetTimePlayedText(StatisticsController.TimePlayed);
        carsDestroyedItem.SetStatistic($"{StatisticsController.CarsDestroyed}");
        damageCausedItem.SetStatistic($"${StatisticsController.DamageCaused}");
        weaponsFiredItem.SetStatistic($"{StatisticsController.WeaponsFired}");
        carsHijackedItem.SetStatistic($"{StatisticsController.CarsHijacked}");
    }

    public void SetTimePlayedText(int timePlayed)
    {
        var time = TimeSpan.FromSeconds(timePlayed);
        timePlayedItem.SetStatistic($"{time.Days}d {time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}");
    }

    protected override void OnEnable() => StatisticsController.onTimePlayedUpdatedE += SetTimePlayedText;

    protected override void OnDisable() => StatisticsController.onTimePlayedUpdatedE -= SetTimePlayedText;
}
