using Nightfray.Engine;

namespace Nightfray.Desktop.Hosting;

/// <summary>The machine's own date, for a run in a window; headless runs keep the engine's frame-based date.</summary>
public sealed class SystemDateSource : IDateSource
{
    public DateTime Now => DateTime.Now;
}
