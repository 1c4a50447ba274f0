using System.CommandLine;
using Nightfray.Tools.Bake;
using Nightfray.Tools.Check;

namespace Nightfray.Tools;

/// <summary>The developers' tool: content check, bakers, the headless player and the measurements.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Nightfray's tool: check, bake, sheet, play, autoplay, bench")
        {
            BakeCommand.Build(),
            CheckCommand.Build(),
            SheetCommand.Build(),
        };
        return root.Parse(args).Invoke();
    }
}
