/*
 * Gives the behaviour trees a set of acts on the character's host; the acts that are handed a
 * completion callback invoke it before they return, so a waiting task must be ready for its
 * continuation to run inside its own call.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc;

// The acts that the tree tasks reach on a character's behaviour host.
public partial class NpcBaseAi
{
    public TreeAsset? _defaultBehavior;
    public TreeAsset? _startBehavior;

    public void LaunchStartBeh() { }

    public void LaunchCurrTargetBeh() { }

    public void ShiftFinalPosition(Action? onComplete) => onComplete?.Invoke();

    public void CallCopAct() { }

    /// <summary>
    /// Only writes to the character's log; while Npc is null, the call does nothing.
    /// </summary>
    public void CalmDownAct() => Npc?.AddLog("CalmDown");

    public void CoverBody(Action? onComplete) => onComplete?.Invoke();

    public void ArrestAttack(Action? onComplete) => onComplete?.Invoke();

    public void PrepareForArrestNpcAct() { }

    public void PickBodyAct(NpcBaseAi body, Action? onComplete) => onComplete?.Invoke();

    public void PlayArrestTargetAnimationAct() { }

    public void DriveAwayInCarAct() { }

    public void StoonNpc(int steps) { }

    public void TargetSelfToNextBody() { }

    public void GenerateTrap() { }

    public void GenerateInvisibleItemSpawner(Player.ItemTemplate.ItemTidE item) { }

    public void ChangeCopCurrTargetToSelf() { }

    public void PointToTarget(NpcBase? target) { }

    public void BecomeZombie() { }
}
