/*
 * Hands the repository's content folder, followed by the overlays in the order given, to
 * ContentChecker, then prints faults, language notes and a verdict to standard output while
 * progress goes to standard error.
 */
using System.CommandLine;

namespace Nightfray.Tools.Check;

/// <summary>`check`: reads all content and reports every fault as "file:line: message"; exits 0 only when there is none.</summary>
public static class CheckCommand
{
    public static Command Build()
    {
        var content = new Option<string[]>("--content")
        {
            Description = "Folders laid over content/",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("check", "Read all content and report every fault") { content };
        command.SetAction(result => Run(result.GetValue(content) ?? []));
        return command;
    }

    public static int Run(string[] overlays)
    {
        var errors = ContentChecker.Run([Path.Combine(Repository.Root, "content"), .. overlays], Console.Error);
        foreach (var e in errors)
            Console.WriteLine(e);
        // The language check fills these notes during the run above, so they must be read after
        // it; they leave the exit code alone.
        foreach (var note in LanguageCheck.Notes)
            Console.WriteLine("note: " + note);
        Console.WriteLine(errors.Count == 0 ? "content is sound" : $"{errors.Count} fault(s)");
        return errors.Count == 0 ? 0 : 1;
    }
}
