namespace Kestrune.Lab.Scenarios;

/// <summary>Spends nearly all its time saving, so that killing it at any moment interrupts a save.</summary>
sealed class PreferencesScenario : Scenario
{
    const int Saves = 200;

    public override string Summary => "Saves large preferences over and over, and finds them again after a restart.";

    public override void Play(LabDriver game)
    {
        Preferences.SetString("Ballast", new('x', 200_000));
        for (var save = 1; save <= Saves; save++)
        {
            Preferences.SetInt("Saves", save);
            Preferences.Save();
        }

        game.Restart();
        game.Check(Preferences.GetInt("Saves") == Saves, "the last save is there after a restart");
    }
}
