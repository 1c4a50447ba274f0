using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

// What the kinds call to do their work: their own timers, searches for characters in range, reactions of
// bystanders, road kills, score rules and sounds. Every search is centred on GetRaycastPosition.
public partial class UObjectBase
{
    public void AddTimer(int cnt, Action onComplete, bool nullAfterComplete)
    {
        var timer = new TimerCustom();
        timer.InitTimer(cnt, onComplete, nullAfterComplete);
        _timerList.Add(timer);
    }

    public void DeleteTimers() => _timerList.Clear();

    // A timer added by an action is ticked in the same pass; an action that empties the list ends it.
    protected override void FixedUpdate()
    {
        for (var i = 0; i < _timerList.Count; i++)
            _timerList[i].ProcessTimer();
    }

    public static bool IsInMask(int objectId, List<int> listId) => listId.Contains(objectId);

    public void SearchAnyLiveInRange() => Search(npc => !npc.StatusData!.IsDead, OnLiveNearbyList, OnNoLiveNearbyList);

    public void SearchAnyDeadInRange() => Search(npc => npc.StatusData!.IsDead, OnDeadNearbyList, OnNoDeadNearbyList);

    public void SearchAnyZombieInRange() =>
        Search(
            npc => !npc.StatusData!.IsDead && (npc.StatusData.IsZombie || npc.StatusData.IsPoisoned),
            OnLiveNearbyList,
            OnNoLiveNearbyList
        );

    private void Search(Func<NpcBase, bool> qualifies, List<Action> found, List<Action> none)
    {
        var centre = GetRaycastPosition();
        using var hits = Physics.OverlapSphere(centre, ActivationRadius, SearchMask);
        var lastWasCharacter = false;
        foreach (var hit in hits)
        {
            var npc = NpcController.GetNpcFromObject(hit.HitObject);
            lastWasCharacter = npc?.StatusData is not null;
            if (!lastWasCharacter)
                continue;
            var id = npc!.GetNpcCompsData().Clip?.InstanceId ?? 0;
            if (IsInMask(id, ObjectIdMask) || !qualifies(npc))
                continue;
            RunAll(found);
            return;
        }
        // A search whose last collider is a character that does not qualify runs neither list.
        if (!lastWasCharacter)
            RunAll(none);
    }

    /// <summary>Runs a behaviour tree on the bystanders in range, or on the given list, which is changed in place.</summary>
    public void LaunchNewBeheviourToNpcList(
        BehaviourController.TreeBehE tree,
        float radius,
        List<NpcBase>? npcList,
        int limit
    )
    {
        npcList ??= NpcController.GetNpcList().Where(IsBystander).ToList();
        Filter(npcList, radius, limit);
        foreach (var npc in npcList)
        {
            if (tree == BehaviourController.TreeBehE.RunAwayFromCrimeBeh)
                NpcController.ChangeSuspicionVal(npc, 10);
            BehaviourController.LoadAndRunTree(npc.BaseAiComp, tree);
        }
    }

    /// <summary>Gives an effect to the characters that satisfy a status predicate, once each.</summary>
    public void AddEffectToNpcList(
        StatusEffectData.EffectTidE tid,
        float radius,
        int limit,
        NpcStatusDataController.StatusE statusToCompare
    )
    {
        var list = NpcController
            .GetNpcList()
            .Where(npc => NpcStatusDataController.CompareToStatus(npc, statusToCompare))
            .ToList();
        Filter(list, radius, limit);
        foreach (var npc in list)
            StatusEffectController.AddUnique(npc, tid);
    }

    private void Filter(List<NpcBase> list, float radius, int limit)
    {
        if (radius > 0)
        {
            var centre = GetRaycastPosition();
            list.RemoveAll(npc => Vector3.Distance(Position(npc), centre) > radius);
        }
        if (limit > 0 && list.Count > limit)
            list.RemoveRange(0, list.Count - limit);
    }

    private static bool IsBystander(NpcBase npc)
    {
        var s = npc.StatusData;
        return s is not null
            && npc != NpcController.GetPlayer()
            && !s.IsArrested
            && !s.IsStuned
            && !s.IsDrunkSleep
            && !s.IsCallingCops
            && !s.IsAlerted
            && !s.IsStatic
            && !s.IsDead
            && !s.IsSpecial
            && s.CarryingNpc is null;
    }

    /// <summary>Adds the trap score to the current weapon's kill rule; kinds call it after building their weapon.</summary>
    public void SetScoreOnKill(int score, string text) =>
        Weapon.OnKillList.Add(() => GameController.Instance.AddScoreTraps(score, text));

    public void PlayUseActiveSound()
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(useActiveSound, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(useActiveSound, Clip?.Transform.Position ?? Transform.Position, 150, 50);
    }

    public void LockBlockedNodes() => UObjectsController.Instance.LockBlockedNodes(this);

    /// <summary>The centre of searches and strikes: "InstAnchor", else the root plus twice its box's offset.</summary>
    public Vector3 GetRaycastPosition()
    {
        if (_instAnchor.Exists())
            return _instAnchor.Transform.Position;
        var root = Clip ?? GameObject;
        var p = root.Transform.Position;
        if (BoxcolliderComp is not null)
            p += 2 * new Vector3(BoxcolliderComp.Offset, 0);
        return p;
    }

    /// <summary>The point the killer's controller measures to: the root plus its box's offset once.</summary>
    public virtual Vector3 GetReyCastPosition() => ReyCastPosition(Clip ?? GameObject, BoxcolliderComp);

    /// <summary>The measuring point of an object's root with the box it is reached by, if it has one.</summary>
    public static Vector3 ReyCastPosition(GameObject root, BoxCollider? box) =>
        box is null ? root.Transform.Position : root.Transform.Position + new Vector3(box.Offset, 0);

    public Vector2 GetInstPositionModificator() =>
        _instAnchor.Exists()
            ? new Vector2(_instAnchor.Transform.Position.X, _instAnchor.Transform.Position.Y)
            : Vector2.Zero;

    private static Vector3 Position(NpcBase npc) => npc.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero;
}
