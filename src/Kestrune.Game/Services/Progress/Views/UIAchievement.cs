/*
 * Builds the achievements window and keeps its rows in step with the player's records. Opening it
 * destroys the old rows, then takes each definition in turn: it reconciles the unlock with the
 * game services, creates a row from the template and lets the row fill itself. The rows are then
 * reordered by the state they recorded, and the level details are refreshed last. Filtering only
 * shows or hides the existing rows.
 */
using Kestrune.Services.Cloud;

namespace Kestrune.Services.Progress.Views;

/// <summary>The window that lists every achievement: those earned first, and the secrets still to be found last.</summary>
public sealed class UIAchievement : Component
{
    public required Template<UIAchievementItem> uIAchievementItemObj;
    public required Transform achievementContentPanel;
    public required WindowTween tween;
    public required UILevelDetails levelDetails;

    readonly List<UIAchievementItem> rows = [];
    AnchoredRect achievementContentPanelRect = null!;
    Image? currentFilterImage;

    /// <summary>
    /// A destroyed window reads as null, so callers need only a null check.
    /// </summary>
    public static UIAchievement? instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Opens the window, or closes it if it is open, and builds its rows afresh.</summary>
    public void RefreshAchievementsContentPanel()
    {
        ClearAchievementsContentPanel();
        tween.TriggerTransition(close: false);
        PopulateAchievements();
        achievementContentPanelRect.Pivot = Align.TopLeft;
        SetListTop();
    }

    public void FilterAchievements(UIToggleFilterAchievementType mode)
    {
        // None shows every row, Unlocked the earned ones, and any other mode the rest: for a
        // locked row, false == false holds, so it is shown.
        foreach (var row in rows)
            row.SceneObject.SetActive(mode == UIToggleFilterAchievementType.None || row.Unlocked == (mode == UIToggleFilterAchievementType.Unlocked));
        SetListTop();
    }

    /// <summary>Moves the highlight to a filter's button, or takes it off the one that has it.</summary>
    public void UISelectFilter(Image image)
    {
        PaintFilter(currentFilterImage, selected: false);
        // Choosing the highlighted button again leaves null here, so the next line has no button
        // to highlight.
        currentFilterImage = image == currentFilterImage ? null : image;
        PaintFilter(currentFilterImage, selected: true);
    }

    public void SetListTop() => achievementContentPanelRect.AnchoredPosition = Vector2.Zero;

    protected override void OnCreate() =>
        (instance, achievementContentPanelRect) = (this, achievementContentPanel.SceneObject.Require<AnchoredRect>());

    protected override void OnUpdate()
    {
        // Holds the list at its top in each frame in which the tween reports that it is expanding.
        if (tween.CheckScaleTweenExpanding())
            SetListTop();
    }

    static void PaintFilter(Image? image, bool selected) =>
        ColourController.Paint(image, image is { Transform.Children: [var first, ..] } ? first.SceneObject.Get<Image>() : null, null, selected);

    /// <summary>Tells whichever side lacks an unlock that the other has.</summary>
    static void Reconcile(AchievementsController achievements, Achievement achievement)
    {
        if (!CloudController.IsAuthenticated || CloudController.Instance!.RetrieveAchievements() is not { Count: > 0 } cache)
            return;
        Log.Info($"CloudAchievements Count: {cache.Count}");
        // Nothing is done when the services do not list the achievement or both sides already
        // agree.
        if (!cache.TryGetValue(achievement.SERVICES_ID, out var entry) || entry.completed == AchievementsController.GetUnlockStatus(achievement))
            return;
        if (entry.completed)
            achievements.FindAndUnlockAchievement(achievement.completionCount, achievement.achievementType);
        else
            CloudController.Instance.UnlockAchievement(achievement.SERVICES_ID);
    }

    [OnLaunch]
    static void ResetStatics() => instance = null;

    void ClearAchievementsContentPanel()
    {
        rows.ForEach(row => row.SceneObject.Destroy());
        rows.Clear();
    }

    void PopulateAchievements()
    {
        Log.Info("PopulateAchievements");
        if (AchievementsController.Instance is not { } achievements)
            return;
        foreach (var achievement in achievements.resourceAchievements)
        {
            // Must come before the row is filled, or the row would show the record as it was
            // before an unlock from the services.
            Reconcile(achievements, achievement);
            var row = uIAchievementItemObj.Create(achievementContentPanel);
            row.SetOfflineValues(achievement);
            rows.Add(row);
        }

        // Moving each earned row to the front reverses their order. With A and D earned, B locked
        // and C secret, A B C D becomes D A B C. An earned secret counts as earned, because that
        // is tested first.
        foreach (var row in rows)
        {
            if (row.Unlocked)
                row.Transform.SiblingIndex = 0;
            else if (row.Hidden)
                row.Transform.SiblingIndex = achievementContentPanel.Children.Length - 1;
        }

        // Comes after reconciling, so that experience from achievements unlocked just now is
        // included.
        levelDetails.PopulateLevelInformation();
    }
}
