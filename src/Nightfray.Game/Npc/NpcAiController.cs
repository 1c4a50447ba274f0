namespace Nightfray.Game.Npc;

/// <summary>The kinds of characters.</summary>
public static class NpcAiController
{
    public enum NpcAiTypeE
    {
        Doctor = 7,
    }
}
