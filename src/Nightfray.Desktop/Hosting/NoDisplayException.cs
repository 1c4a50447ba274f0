namespace Nightfray.Desktop.Hosting;

/// <summary>There is no screen to open a window on.</summary>
public sealed class NoDisplayException(string reason) : Exception(reason);
