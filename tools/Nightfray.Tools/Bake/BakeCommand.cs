/*
 * Defines the `bake` command and runs the bakers. Run finds them by reflection, creates them,
 * keeps the chosen ones and calls them in turn with one shared context.
 */
using System.CommandLine;

namespace Nightfray.Tools.Bake;

/// <summary>`bake`: makes the pictures, fonts and sounds in content/ from art/. Every baker in this assembly takes part.</summary>
public static class BakeCommand
{
    public static Command Build()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Run only the named bakers",
            AllowMultipleArgumentsPerToken = true,
        };
        var force = new Option<bool>("--force") { Description = "Bake everything, also what is up to date" };
        var command = new Command("bake", "Make the pictures, fonts and sounds in content/ from art/") { only, force };
        // Without --only the value becomes an empty array, which Run takes as all bakers.
        command.SetAction(result => Run(result.GetValue(only) ?? [], result.GetValue(force)));
        return command;
    }

    public static int Run(string[] only, bool force)
    {
        var context = new BakeContext(Repository.Root, force, Console.Out);
        // A baker joins in by being a concrete IBaker with a public parameterless constructor.
        // Sorting by ordinal name gives the same order on each machine.
        var bakers = typeof(BakeCommand)
            .Assembly.GetTypes()
            .Where(t => typeof(IBaker).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBaker)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .Where(b => only.Length == 0 || only.Contains(b.Name))
            .ToList();
        var ok = true;
        foreach (var baker in bakers)
        {
            context.Progress($"bake {baker.Name}");
            // The &= does not short-circuit, so later bakers still run after one returns false.
            ok &= baker.Bake(context);
        }
        return ok ? 0 : 1;
    }
}
