/*
 * Finds templates by reflection over static fields, adds those that weapons spawn, and puts them
 * one after another through creation, a few steps and destruction in a single running city. Failed
 * checks are gathered, so that one run reports them together; another kind of exception ends the
 * test at once.
 */
using System.Reflection;
using Kestrune.Content.Scenes;
using Kestrune.Content.Weapons;
using Kestrune.Weapons;

namespace Kestrune.Tests.Content;

public sealed class TemplateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_template_can_be_made_run_and_destroyed_without_an_error()
    {
        using var game = new TestGame();
        game.EnterCity();
        var weapons = Named<WeaponSpawner>().Concat(WeaponCatalogue.All).SelectMany(weapon => weapon.variants.Prepend(weapon)).ToList();

        // Pieces of the interface only work inside their screens, where the "menus" scenario meets them all.
        var templates = Named<Template>().Concat(weapons.Select(weapon => weapon.spawnObj!)).Distinct()
            .Where(template => template.PrototypeObject.Get<AnchoredRect>() is null).ToList();
        // Guards against a search that finds little or nothing, with which the loop below would
        // pass without testing much.
        Assert.True(templates.Count > 100, $"Only {templates.Count} templates were found.");

        List<string> faults = [];
        foreach (var template in templates)
        {
            try
            {
                var copy = template.CreateObject(new Vector3(-60f, 1f, -45f), Quaternion.Identity);
                // Only a template that some weapon spawns has a definition to be configured with.
                if (weapons.Find(weapon => weapon.spawnObj == template) is { } definition)
                    copy.Get<Weapon>()?.OnConfigureWeapon(definition);
                game.Step(3);
                copy.Destroy();
                game.Step();
            }
            catch (CheckFailedException failure)
            {
                faults.Add($"{template}: {failure.Message}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Types with open type parameters are left out because their static fields cannot be read;
    /// OfType drops fields that hold null.
    /// </summary>
    static IEnumerable<T> Named<T>() => typeof(GameScene).Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => field.FieldType.IsAssignableTo(typeof(T)))
        .Select(field => field.GetValue(null))
        .OfType<T>();
}
