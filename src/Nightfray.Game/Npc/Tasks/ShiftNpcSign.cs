using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Moves the characters' status signs by an offset, or back to their anchors.</summary>
public sealed class ShiftNpcSign : ActionTask
{
    public TreeVariable? Cache;
    public Vector3Variable? CenterShift;
    public bool ShiftToDefault;

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(NpcTasks.ListOf(Cache)))
        {
            if (ShiftToDefault)
                npc.ResetSignPosition();
            else if (CenterShift is not null)
                npc.ShiftSignPosition(CenterShift.Value.X, CenterShift.Value.Y, CenterShift.Value.Z);
        }
    }
}
