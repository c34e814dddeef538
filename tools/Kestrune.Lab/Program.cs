/*
 * Builds the command line of the lab and turns its outcome into the exit code. The run and bench
 * commands share the name, seed and level, and each fills in only the options of its own kind
 * before Play adds the shared ones. Play hands the scenario to ScenarioRunner, and a failed check
 * ends in exit code 1.
 */
using System.CommandLine;
using Kestrune.Lab;
using Kestrune.Lab.Sheets;
using Kestrune.Lab.Soak;
using Kestrune.Lab.Sweep;

var name = new Argument<string>("name") { Description = "The scenario." };
// Names outside the list are refused while parsing, so the First in Play finds a match.
name.AcceptOnlyFromAmong([.. Scenario.All.Select(scenario => scenario.Name)]);
var seed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };
var shots = new Option<string>("--shots") { Description = "Draw the scenario's pictures and save them in this folder.", HelpName = "DIR" };
var data = new Option<string>("--data-dir") { Description = "Keep the game's files in this folder.", HelpName = "DIR" };
var render = new Option<bool>("--render") { Description = "Draw every frame." };
// Nullable, so that leaving it out gives null and LabDriver stores no level.
var level = new Option<int?>("--level") { Description = "The graphics level." };
level.AcceptOnlyFromAmong("-1", "0", "1", "2", "3");

var list = new Command("list", "List the scenarios.");
list.SetAction(_ =>
{
    foreach (var scenario in Scenario.All)
        Console.WriteLine($"{scenario.Name,-20}{scenario.Summary}");
});

var run = new Command("run", "Play a scenario and check it. The last line is the state hash.") { name, seed, shots, data, level };
run.SetAction(given => Play(given, new() { ShotsFolder = given.GetValue(shots), DataFolder = given.GetValue(data) }));

var bench = new Command("bench", "Time a scenario. The last line is JSON.") { name, seed, render, level };
// ShotsFolder stays null here, so a scenario's Shot calls only run a frame.
bench.SetAction(given => Play(given, new() { IsBenchmark = true, DrawsEveryFrame = given.GetValue(render) }));

return new RootCommand("Plays Kestrune from scripts.") { list, run, bench, SoakCommand.Create(), SweepCommand.Create(), SheetCommand.Create() }.Parse(args).Invoke();

int Play(ParseResult given, LabOptions options)
{
    var scenario = Scenario.All.First(scenario => scenario.Name == given.GetValue(name));
    return ScenarioRunner.Play(scenario, options with { Seed = given.GetValue(seed), Level = given.GetValue(level) }, Console.Out) ? 0 : 1;
}
