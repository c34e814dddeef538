/*
 * Wires a button, the checker and a report together: a click runs the comparison, and ReportView
 * watches the checker's Report and writes it to the panel. The checker gets the English tables as
 * its defaults and the full list to search, which holds those defaults too.
 */
using Kestrune.Content.Interface;

namespace Kestrune.Content.DeveloperScenes.LocalisationChecker;

/// <summary>Compares every translated table with the English one and lists the keys that it lacks.</summary>
public static class LocalisationCheckerScene
{
    public static SceneDefinition Definition { get; } = new("localisation-checker", Build);

    static void Build()
    {
        new SceneObject("Camera").Add(new Camera());
        var panel = ToolPanel.Build("Localisation checker", "Compare: search every translated table for the keys of its English one.", width: 1800f);
        var face = panel.AddWideFace("Compare", Icons.Check, null);
        face.Label!.Text = "Compare";
        var logger = panel.AddLine("Logger");
        // The checker is given this label, but it stays hidden because ReportView shows the
        // results.
        logger.SceneObject.SetActive(false);
        var checker = new SceneObject("Checker").Add(new UILocalisedFilesChecker
        {
            defaultTextAsset = LocalisationFiles.DefaultText,
            defaultAppTextAsset = LocalisationFiles.DefaultApp,
            defaultWhistleTextAsset = LocalisationFiles.DefaultWhistle,
            resourceFolder = LocalisationFiles.All(),
            logger = logger,
        });
        face.Rect.Add(new Button()).Clicked += checker.OnButtonPressCompareFiles;
        // The summary is added before the 16 lines, so it stands above them in the panel.
        checker.SceneObject.Add(new ReportView { checker = checker, summary = panel.AddLine("Summary"), lines = [.. Enumerable.Range(0, 16).Select(i => panel.AddLine($"Line {i}", 40f))] });
    }
}
