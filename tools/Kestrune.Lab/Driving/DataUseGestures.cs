using Kestrune.Content.Adverts;

namespace Kestrune.Lab.Driving;

/// <summary>The question that the menu asks on a player's first visit.</summary>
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
    }
}
