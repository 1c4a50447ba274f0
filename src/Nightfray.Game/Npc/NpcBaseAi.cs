using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc;

/// <summary>The scene-side behaviour host of a character, beside its tree runner on the clip.</summary>
public partial class NpcBaseAi : Component
{
    public NpcBase? Npc;
    public TreeHost? BehaviourTree;

    /// <summary>The character is pointing at the one under arrest.</summary>
    public bool IsPointing { get; protected set; }

    public virtual void Init(NpcBase npc)
    {
        Npc = npc;
        npc.BaseAiComp = this;
        BehaviourTree = GetComponent<TreeHost>();
    }

    public void SetupBehaviours(TreeAsset? startBeh, TreeAsset? defaultBeh) { }

    public virtual void Destruct()
    {
        Npc = null;
    }

    public void StopAllChains(bool releaseTarget)
    {
        var anim = Npc?.GetNpcCompsData().AnimatorComp;
        if (anim.Exists())
        {
            anim.AnimationCompleted = null;
            anim.AnimationEventTriggered = null;
        }
    }

    public void LaunchDefaultBeh() { }

    public void LaunchDefaultForAllBeh() => IsPointing = false;

    public void SearchBody() { }

    public void DropCarriedBody() { }

    public void HideBody() { }

    public void RemoveInvisibleItemSpawner() { }

    public void StartPointingTask(NpcBase target) => IsPointing = true;

    public bool IsMerchant() => false;
}
