/*
 * Scares nearby characters away in repeated rounds, with no weapon of its own. Init calls Use, and
 * Activate sets a repeating FrightenPeople against a one-shot Disarm. At one round every 10 over a
 * life of 1200, there are about 120 rounds before the timers are deleted.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A sudden blaze that burns nobody but sends everyone near it running for a while.</summary>
public sealed class UObjFrightenFireAi : UObjectBase
{
    private const int DISARM_DELAY = 1200;
    private const int PulseEvery = 10;
    private const float Reach = 40;
    private const string FleeingTree = "RunAwayFromPleopleHen";

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Use();
    }

    public override void Use()
    {
        base.Use();
        Activate();
    }

    private void Activate()
    {
        Hide(Used, HighLight, Normal);
        Show(Active);
        AddTimer(PulseEvery, FrightenPeople, false);
        AddTimer(DISARM_DELAY, Disarm, true);
    }

    private void FrightenPeople()
    {
        var killer = NpcController.GetPlayer();
        // A character without status data fails the pattern and is left out. One already in the
        // fleeing tree is skipped, so a later round does not start his flight afresh.
        var list = NpcController
            .GetNpcList()
            .Where(npc =>
                npc != killer
                && npc.StatusData is { IsAlerted: false, IsStatic: false, IsDead: false, IsSpecial: false }
                && npc.BaseAiComp?.BehaviourTree?.Tree?.Name != FleeingTree
            )
            .ToList();
        LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.RunAwayFromCrimeBeh, Reach, list, 0);
    }

    private void Disarm()
    {
        Hide(HighLight, Normal, Active);
        Show(Used);
        DeleteTimers();
    }
}
