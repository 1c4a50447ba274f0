/*
 * On start, each live character in Cache that has an animator is posed on one frame of ClipRef.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Freezes a clip of the characters on one frame.</summary>
public sealed class SetFrame : ActionTask
{
    public TreeVariable? Cache;
    public NpcBase.AnimationTypeE ClipRef = NpcBase.AnimationTypeE.Walk;
    public int Frame;

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(NpcTasks.ListOf(Cache)))
        {
            var anim = npc.GetNpcCompsData().AnimatorComp;
            if (!anim.Exists())
                continue;
            // The clip is launched first so that the stop and the frame number apply to it.
            npc.LaunchAnimation(ClipRef);
            anim.Stop();
            anim.SetFrame(Frame);
        }
    }
}
