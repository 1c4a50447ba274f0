namespace Nightfray.Engine.Hosting;

/// <summary>The game's report for headless runs, if it installed one.</summary>
public static class RunReport
{
    public static IRunReport? Current { get; set; }
}
