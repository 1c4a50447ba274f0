/*
 * Sends the clip chosen in AnimationRef to the live characters of the bound variable whenever the
 * action starts.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Plays a clip on the characters.</summary>
public sealed class LaunchNpcAnimation : NpcListAction
{
    public NpcBase.AnimationTypeE AnimationRef = NpcBase.AnimationTypeE.Walk;

    protected override void OnStart()
    {
        foreach (var (_, npc) in Targets)
            npc.LaunchAnimation(AnimationRef);
    }
}
