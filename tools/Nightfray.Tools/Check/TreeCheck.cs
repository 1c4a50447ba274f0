using Nightfray.Engine.Trees;

namespace Nightfray.Tools.Check;

/// <summary>Reads every behaviour tree, which reports unknown tasks, fields, variables and subtrees.</summary>
public sealed class TreeCheck : IContentCheck
{
    public string Name => "trees";

    public void Run() => TreeAsset.LoadAll();
}
