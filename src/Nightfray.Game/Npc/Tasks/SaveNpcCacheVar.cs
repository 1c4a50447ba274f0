/*
 * Collects characters into a private list, copies that into the tree variable's list, then strips
 * the unwanted ones and remembers whether anybody is left. OnStart picks a single source by fixed
 * priority. The name, node and everyone sources share TryAccept and its filters; the random source
 * applies only distance and status, and the current-target source applies neither. IgnoreSelf and
 * IgnoreSpecial act on the finished selection, whatever its source.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Builds a selection of characters from one source (a name prefix, the characters on labelled points, everyone,
/// one at random, or whoever stands on the current targets) and stores it in an NPC list. It succeeds when the
/// stored list is not empty.
/// </summary>
public sealed class SaveNpcCacheVar : ConditionalTask
{
    public enum CountToSaveE
    {
        One = 0,
        All = 1,
    }

    public enum DistanceE
    {
        No = 0,
        LessThen = 1,
        MoreThen = 2,
    }

    public enum GetDistanceFromE
    {
        Self = 0,
        CurrentTarget = 1,
    }

    public string NpcCacheTarget = NpcTasks.SelfVar;
    public CountToSaveE SaveType = CountToSaveE.All;
    public string GetNpcByName = "";
    public string GetNpcListFromNode = "";
    public bool GetAllNpc;
    public bool GetRandomNpc;
    public bool IgnoreSelf;
    public bool IgnoreSpecial = true;
    public bool GetNpcFromCurrentTarget;
    public bool CheckVisibility;
    /// <summary>
    /// Zero or less means no limit. Only the name and everyone sources read it.
    /// </summary>
    public int MaxNpcCount;
    public int DistanceVar;
    public DistanceE DistanceCheckType = DistanceE.No;
    public GetDistanceFromE DistanceStartFrom = GetDistanceFromE.Self;
    public List<NpcStatusDataController.StatusE> CompareToStatusList = [];
    public bool IgnorePlayer;

    private bool _actIsCompleted;
    private SharedNpcBaseAi? _sharedAiComp;
    /// <summary>
    /// Kept apart from the variable's list because that list can itself be the source:
    /// FromCurrentTargets reads it before OnStart clears it.
    /// </summary>
    private readonly List<NpcBaseAi> _aiCompList = [];
    private readonly List<NpcBaseAi> _aiTempCompList = [];

    /// <summary>
    /// A missing variable is tolerated at awake; OnStart tries again through Bind, which throws.
    /// </summary>
    protected override void OnAwake() => _sharedAiComp = NpcTasks.Find(this, NpcCacheTarget);

    protected override void OnStart()
    {
        _actIsCompleted = false;
        var target = _sharedAiComp ?? NpcTasks.Bind(this, NpcCacheTarget);
        target.Value ??= [];
        var self = SelfNpc();
        // The first source that is set wins and the rest are ignored: with both a name and
        // GetAllNpc, only the name counts.
        if (GetNpcByName.Length > 0)
            FromName(self);
        else if (GetNpcListFromNode.Length > 0)
            FromNodes(self);
        else if (GetAllNpc)
            FromAll(self);
        else if (GetRandomNpc)
            FromRandom(self);
        else if (GetNpcFromCurrentTarget)
            FromCurrentTargets(target.Value);

        var list = target.Value;
        // Refilled in place, not replaced, so tasks that took the list reference at awake see the
        // new selection.
        list.Clear();
        list.AddRange(_aiCompList);
        // Removal comes after the limit has been applied: with MaxNpcCount 3 and this character
        // among the three, two remain. Hosts that no longer exist go as well.
        if (IgnoreSelf)
            list.RemoveAll(h => !h.Exists() || h.GameObject == GameObject);
        // Nobody is drawn in place of a removed character, so a single special pick leaves the
        // list empty and the task fails.
        if (IgnoreSpecial)
            list.RemoveAll(h => h.Npc?.StatusData?.IsSpecial == true);
        _actIsCompleted = list.Count > 0;
    }

    protected override TaskResult OnUpdate() => _actIsCompleted ? TaskResult.Success : TaskResult.Failure;

    /// <summary>
    /// Uses the first entry of the tree's own list. A null result makes PassesDistance refuse
    /// everyone.
    /// </summary>
    private NpcBase? SelfNpc()
    {
        var selfList = NpcTasks.Find(this, NpcTasks.SelfVar)?.Value;
        return selfList is { Count: > 0 } && selfList[0].Exists() ? selfList[0].Npc : null;
    }

    private void FromName(NpcBase? self)
    {
        _aiCompList.Clear();
        foreach (var npc in NpcController.GetNpcList())
        {
            if (!npc.ClipNameStartsWith(GetNpcByName) || npc.StatusData?.Invisible == true)
                continue;
            if (MaxNpcCount > 0 && _aiCompList.Count >= MaxNpcCount)
                break;
            if (TryAccept(npc, self) && SaveType == CountToSaveE.One)
                break;
        }
    }

    private void FromNodes(NpcBase? self)
    {
        _aiCompList.Clear();
        var points = TargetController.Instance.GetTargetListByLabel(GetNpcListFromNode);
        // An unknown label leaves the selection empty, which ends in failure.
        if (points is null)
            return;
        foreach (var point in points)
            if (point.CurrentNpc is { } npc && TryAccept(npc, self) && SaveType == CountToSaveE.One)
                break;
    }

    private void FromAll(NpcBase? self)
    {
        _aiCompList.Clear();
        foreach (var npc in NpcController.GetNpcList())
        {
            if (TryAccept(npc, self) && SaveType == CountToSaveE.One)
                break;
            if (MaxNpcCount > 0 && _aiCompList.Count >= MaxNpcCount)
                break;
        }
    }

    private void FromRandom(NpcBase? self)
    {
        // Gathers the candidates first and then draws one, so SaveType and MaxNpcCount play no
        // part.
        _aiCompList.Clear();
        _aiTempCompList.Clear();
        foreach (var npc in NpcController.GetNpcList())
            if (npc.BaseAiComp.Exists() && PassesDistance(npc, self) && PassesStatus(npc))
                _aiTempCompList.Add(npc.BaseAiComp);
        if (_aiTempCompList.Count > 0)
            _aiCompList.Add(_aiTempCompList[Rng.Range(0, _aiTempCompList.Count)]);
        _aiTempCompList.Clear();
    }

    private void FromCurrentTargets(List<NpcBaseAi> current)
    {
        _aiCompList.Clear();
        // Two characters with the same target add its host twice.
        foreach (var (_, npc) in NpcTasks.Live(current))
            if (npc.GetCurrentTarget() is { } point && point.Exists())
                if (point.GameObject.GetComponent<NpcBaseAi>() is { } host)
                    _aiCompList.Add(host);
    }

    /// <summary>
    /// Adds the character to the selection itself when it passes, so callers only use the answer to
    /// decide whether to stop.
    /// </summary>
    private bool TryAccept(NpcBase npc, NpcBase? self)
    {
        if (IgnorePlayer && npc.ClipNameStartsWith("Player"))
            return false;
        if (!PassesDistance(npc, self) || !PassesStatus(npc))
            return false;
        if (CheckVisibility && !Sees(self, npc))
            return false;
        if (!npc.BaseAiComp.Exists())
            return false;
        _aiCompList.Add(npc.BaseAiComp);
        return true;
    }

    private bool PassesDistance(NpcBase npc, NpcBase? self)
    {
        var clip = NpcTasks.Clip(npc);
        // These checks precede the test for DistanceE.No, so a character without an existing clip,
        // or a search without a starting object, is refused even when distance does not matter.
        if (self is null || !clip.Exists())
            return false;
        GameObject? from =
            DistanceStartFrom == GetDistanceFromE.Self ? NpcTasks.Clip(self)
            : self.GetCurrentTarget() is { } t && t.Exists() ? t.GameObject
            : null;
        if (!from.Exists())
            return false;
        if (DistanceCheckType == DistanceE.No)
            return true;
        // Measured between two-dimensional positions with strict comparisons: at exactly
        // DistanceVar, neither LessThen nor MoreThen passes.
        var d = Vector2.Distance(from.Transform.Position.ToVector2(), clip.Transform.Position.ToVector2());
        return DistanceCheckType == DistanceE.LessThen ? d < DistanceVar : d > DistanceVar;
    }

    private bool PassesStatus(NpcBase npc)
    {
        // The character must match all the statuses listed; an empty list lets everyone through.
        foreach (var status in CompareToStatusList)
            if (!NpcStatusDataController.CompareToStatus(npc, status))
                return false;
        return true;
    }

    private static bool Sees(NpcBase? self, NpcBase npc)
    {
        var clip = NpcTasks.Clip(npc);
        if (self is null || !clip.Exists())
            return false;
        // Needs both an unobstructed line between the ray-cast positions and a target that passes
        // the direction test from self.
        var to = npc.GetReyCastPosition();
        return Physics.LineOfSight(self.GetReyCastPosition(), to, clip.Transform, NpcController.SightMask)
            && NpcController.PropperDirection(self, to.ToVector2());
    }
}
