/*
 * Reads the teleports still to be locked once per start, then runs the chosen act for each live
 * character against that same list. The acts set one of two flags, which OnUpdate turns into a
 * result.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Objects;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Works on the passages that must be locked after the escaping killer: walks a character to the first one, locks
/// it, or asks whether any is left. The failure flag, once set, stays.
/// </summary>
public sealed class RunNewUObjAction : ConditionalTask
{
    public enum ActionUobjE
    {
        SetClosableTeleportAsTarget = 1,
        LockFirstClosableTelport = 2,
        IsClosableTeleportCntZero = 3,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public ActionUobjE act = ActionUobjE.LockFirstClosableTelport;

    private bool _actIsCompleted;
    private bool _actIsCompletedFailed;
    private List<NpcBaseAi> _aiCompList = [];

    protected override void OnAwake()
    {
        if (NpcTasks.Find(this, NpcCacheVar)?.Value is { } list)
            _aiCompList = list;
    }

    protected override void OnStart()
    {
        _actIsCompleted = false;
        var toLock = UObjectsController.Instance.GetTeleportsToLockList();
        foreach (var (_, npc) in NpcTasks.Live(_aiCompList))
            switch (act)
            {
                case ActionUobjE.SetClosableTeleportAsTarget:
                    if (toLock.Count > 0)
                        npc.SetDynamicTarget(toLock[0].Clip);
                    _actIsCompleted = true;
                    break;
                // Takes the locked teleport off the list, so the next character gets the following
                // one: with three teleports and two characters, the first two are locked. An empty
                // list still completes.
                case ActionUobjE.LockFirstClosableTelport:
                    if (toLock.Count > 0)
                    {
                        toLock[0].SetLocked(true);
                        toLock.RemoveAt(0);
                    }
                    _actIsCompleted = true;
                    break;
                case ActionUobjE.IsClosableTeleportCntZero:
                    if (toLock.Count > 0)
                        _actIsCompletedFailed = true;
                    else
                        _actIsCompleted = true;
                    break;
            }
    }

    /// <summary>
    /// Success outranks the lasting failure flag, so a later start that finds the list empty still
    /// succeeds. If no character is alive and no failure was recorded, the answer is Running.
    /// </summary>
    protected override TaskResult OnUpdate() =>
        _actIsCompleted ? TaskResult.Success
        : _actIsCompletedFailed ? TaskResult.Failure
        : TaskResult.Running;
}
