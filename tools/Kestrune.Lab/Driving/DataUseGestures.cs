using System.Text.Json.Nodes;
using Kestrune.Content.Adverts;

namespace Kestrune.Lab.Driving;

/// <summary>The question that the menu asks on a player's first visit, and the adverts that follow either answer.</summary>
public static class DataUseGestures
{
    extension(GameDriver game)
    {
        /// <summary>Answers the data-use question with one of its two buttons, "Accept" or "Decline", and waits for the dialog to go.</summary>
        public void AnswerDataUse(string answer = "Decline")
        {
            game.Click(answer);
            game.RunUntil(() => !UIDynamicMenuController.IsOpen(DataUseDialog.Template), 3f, "the data-use dialog to close");
        }

        /// <summary>
        /// Merges one value into the settings file, which is read at the next <see cref="GameDriver.Restart"/>; other checks may write
        /// to it as well.
        /// </summary>
        public void SetSetting(string section, string name, JsonNode value)
        {
            var path = Path.Combine(Directory.CreateDirectory(game.Options.DataFolder).FullName, Settings.FileName);
            var settings = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
            if (settings[section] is not JsonObject group)
                settings[section] = group = [];
            group[name] = value;
            File.WriteAllText(path, settings.ToJsonString());
        }

        /// <summary>As on a machine that is online, from the next restart on, so that the banner stands under the screens in play.</summary>
        public void ShowAdverts() => game.SetSetting("network", "reachable", true);
    }
}
