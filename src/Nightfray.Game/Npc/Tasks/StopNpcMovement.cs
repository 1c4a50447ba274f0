using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Stops the characters where they stand.</summary>
public sealed class StopNpcMovement : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Find(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
            Stopcharacter(npc);
    }

    /// <summary>Halts a character, stands it and occupies the point it has reached.</summary>
    public static void Stopcharacter(NpcBase npc)
    {
        npc.SetCurrSpeed(NpcParamsData.SpeedE.No, 1.2f);
        npc.AddLog("Stopcharacter");
        npc.LaunchAnimation(NpcBase.AnimationTypeE.Stand);
        npc.OccupyCurrentTarget();
    }

    /// <summary>
    /// Whether a walk's end may pose the character: one that was stunned, arrested, carried or killed on the way
    /// keeps the clip that put it down.
    /// </summary>
    public static bool CanPose(NpcBase npc) =>
        npc.StatusData is not { } s || !(s.IsDead || s.IsStuned || s.IsArrested || s.CarryingNpc is not null);
}
