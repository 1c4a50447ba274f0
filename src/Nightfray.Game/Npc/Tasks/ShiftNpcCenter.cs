using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Moves the point from which the characters' rays, sight and distances are taken.</summary>
public sealed class ShiftNpcCenter : ActionTask
{
    public TreeVariable? Cache;
    public Vector3Variable? CenterShift;
    public bool ShiftToDefault;

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(NpcTasks.ListOf(Cache)))
        {
            if (ShiftToDefault)
                npc.ShiftRayCastCenter(0, 0, 0);
            else if (CenterShift is not null)
                npc.ShiftRayCastCenter(CenterShift.Value.X, CenterShift.Value.Y, CenterShift.Value.Z);
        }
    }
}
