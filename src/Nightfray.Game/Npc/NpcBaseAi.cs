namespace Nightfray.Game.Npc;

/// <summary>A character's behaviour host.</summary>
public class NpcBaseAi : Component
{
    /// <summary>Starts the killer's win dance, which ends by raising the results.</summary>
    public void PlayWinGameBeh() { }
}
