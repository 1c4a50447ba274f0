namespace Nightfray.Engine.Hosting;

/// <summary>
/// What a scripted or automated run reports of the game beyond what the engine knows: the level, the score, the
/// outcome. The game installs one at start-up; the host adds its fields to every state line it prints.
/// </summary>
public interface IRunReport
{
    void AddFields(IDictionary<string, object?> fields);
}
