namespace Nightfray.Game.Npc;

/// <summary>The kinds of characters.</summary>
public partial class NpcAiController
{
    public enum NpcAiTypeE
    {
        Doctor = 7,
    }
}
