using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>A point characters walk to: claimed (busy), locked with its area, occupied on arrival, or masked.</summary>
public sealed class TargetMono : Component
{
    public bool IsBusy;
    public bool Locked;
    public bool Occupied;
    public bool CanBecomeBusy = true;
    public NpcBase? CurrentNpc;
    public AreaManager.Areas Location;
    public Transform? TeleportDestination;
    public TreeAsset? BehTree;
    private TargetSpawnerData? _targetSpawnerData;

    public bool IsOccupied
    {
        get => Occupied;
        set => Occupied = value;
    }

    public void SetActive(bool on) => GameObject.SetActive(on);

    public void SetLabel(string label) => GameObject.Name = label;

    public bool IsMasked() => GameObject.Tag == "MaskedNode";

    public void Masked(bool on) => GameObject.Tag = on ? "MaskedNode" : "Untagged";

    public void SetNpc(NpcBase npc)
    {
        CurrentNpc = npc;
        if (CanBecomeBusy)
            IsBusy = true;
    }

    /// <summary>Frees the point whoever holds it; the holder keeps it as its current target.</summary>
    public void ReleaseNpc(NpcBase? npc = null)
    {
        CurrentNpc = null;
        IsBusy = false;
        Occupied = false;
    }

    public TargetSpawnerData? GetTargetSpawnerData() => _targetSpawnerData;

    public void SetTargetSpawnerData(TargetSpawnerData data)
    {
        _targetSpawnerData = new TargetSpawnerData();
        _targetSpawnerData.CloneData(data);
    }

    /// <summary>Frees the point, leaves the registry and destroys the object.</summary>
    public void Destruct()
    {
        ReleaseNpc();
        TargetController.Instance.GetAllTargets().Remove(this);
        if (!GameObject.IsDestroyed)
            GameObject.Destroy(GameObject);
    }
}
