namespace Nightfray.Game.Npc;

/// <summary>Loads and switches the behaviour trees of characters.</summary>
public static class BehaviourController
{
    public enum TreeBehE
    {
        GoOutRoomBeh = 13,
        GoInRoomBeh = 14,
    }

    public static void LoadAndRunTree(NpcBaseAi? host, TreeBehE tree) { }
}
