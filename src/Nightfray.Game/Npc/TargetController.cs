using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>The level's registry of target points.</summary>
public sealed partial class TargetController
{
    private readonly List<TargetMono> _targets = [];

    private TargetController() { }

    public static TargetController Instance { get; } = new();

    /// <summary>The registry's own list.</summary>
    public List<TargetMono> GetAllTargets() => _targets;

    public void AddTarget(TargetMono target)
    {
        if (!_targets.Contains(target))
            _targets.Add(target);
    }

    public TargetMono? CreateTarget(TargetSpawnerData data, bool processName)
    {
        var obj = GOManager.LoadFromResources("Targets/" + data.Path) ?? new GameObject(data.Name);
        var target = obj.GetComponent<TargetMono>() ?? obj.AddComponent<TargetMono>();
        obj.Transform.Position = data.Position;
        AddTarget(target);
        return target;
    }

    public void SetTargetNpc(TargetMono? target, NpcBase npc)
    {
        if (target is null)
            return;
        ReleaseTarget(npc, npc.GetCurrentTarget());
        npc.SetPathTarget(target);
        target.SetNpc(npc);
    }

    public void ReleaseTarget(NpcBase? npc, TargetMono? target)
    {
        if (npc is not null && target.Exists())
            target.ReleaseNpc();
    }

    public TargetMono? GetTargetFromObject(GameObject? obj) => obj.Exists() ? obj.GetComponent<TargetMono>() : null;

    public TargetMono? GetTargetByLabel(string label) => _targets.Find(t => t.Exists() && t.GameObject.Name == label);

    public List<TargetMono>? GetTargetListByLabel(string label)
    {
        var list = _targets.FindAll(t => t.Exists() && t.GameObject.Name == label);
        return list.Count > 0 ? list : null;
    }

    public void DestroyAllTarget() => _targets.Clear();
}
