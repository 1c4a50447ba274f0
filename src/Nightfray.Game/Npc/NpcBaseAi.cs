namespace Nightfray.Game.Npc;

/// <summary>A character's behaviour host.</summary>
public partial class NpcBaseAi : Component
{
    /// <summary>Starts the killer's win dance, which ends by raising the results.</summary>
    public virtual void PlayWinGameBeh() { }
}
