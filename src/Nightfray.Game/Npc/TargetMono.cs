using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>A point characters walk to: claimed (busy), locked with its area, occupied on arrival, or masked.</summary>
public sealed class TargetMono : Component
{
    public bool IsBusy;
    public bool Locked;
    public bool CanBecomeBusy = true;
    public NpcBase? CurrentNpc;
    public AreaManager.Areas Location;
    public Transform? TeleportDestination;
    public TreeAsset? BehTree;

    public bool IsOccupied { get; set; }

    public bool IsMasked() => GameObject.Tag == "MaskedNode";

    public void Masked(bool on) => GameObject.Tag = on ? "MaskedNode" : "Untagged";

    public void SetNpc(NpcBase npc)
    {
        CurrentNpc = npc;
        if (CanBecomeBusy)
            IsBusy = true;
    }

    public void ReleaseNpc()
    {
        IsBusy = false;
        IsOccupied = false;
    }
}
