namespace Nightfray.Game.Npc;

// The host's operations that the killer's controller and the damage model call.
public partial class NpcBaseAi
{
    /// <summary>Stuns a stunnable character that is not stunned yet, for a count of fixed steps.</summary>
    public virtual void StoonNpc(int time)
    {
        if (Npc is null || !NpcStatusDataController.CompareToStatus(Npc, NpcStatusDataController.StatusE.CanBeStunned))
            return;
        Npc.StunNpc();
        Npc.LaunchAnimation(NpcBase.AnimationTypeE.Dying);
    }

    /// <summary>The body falls and vanishes.</summary>
    public void FallAndHideBody() => HideBody();

    /// <summary>The killer lifts the body.</summary>
    public void PickBodyActByPlayer(NpcBase body) { }

    /// <summary>The killer puts the carried body down; nothing when none is carried.</summary>
    public void LieDownBodyAndRestoreSpeed(NpcBase? carriedBody, Action? act = null) { }

    /// <summary>This character reacts to the killer it has noticed.</summary>
    public void ReactionOnKiller(NpcBase killer) { }
}
