using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The killer's controller: the player's behaviour host.</summary>
public class CharLogic : NpcBaseAi { }
