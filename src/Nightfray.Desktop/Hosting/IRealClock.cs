namespace Nightfray.Desktop.Hosting;

/// <summary>Real seconds since some start. Only the window host reads real time; the game never does.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
