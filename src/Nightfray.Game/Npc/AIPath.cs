/*
 * Drives a walker along a grid path in fixed steps. Step asks RebuildPath for a new search if none
 * is pending, takes over a finished answer from the seeker, then turns and moves towards the
 * current waypoint. _waitforPathCalculate marks a pending search, during which the old path is
 * still walked. Init has to run first, since it fetches the seeker and the mover. Reaching the end
 * finishes the path, jumps through a teleport or, for a chaser, waits for the next plan.
 */
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>
/// Walks a character along the path its seeker found, once per fixed step: it turns smoothly, slows down on the
/// last waypoint, asks again when it makes no progress, keeps re-planning while chasing a moving target, and
/// crosses into and out of locked areas through teleport points.
/// </summary>
public sealed class AIPath : Component
{
    /// <summary>Closer than this a waypoint counts as reached, and is not turned towards.</summary>
    private const float ReachDistance = 2;

    public Transform? Target;
    public PathSeeker? SeekerComp;
    public GridPath? Path;
    public CharacterMover? Controller;
    private TargetMono? _teleportTarget;
    public Action? OnPathCompleteAction;
    public NpcParamsData.SpeedE CurrSpeedType = NpcParamsData.SpeedE.No;
    public float Speed = 3;
    private float _turningSpeed = 400;
    public float SlowdownDistance = 50;
    private int _currentNodeIndex;
    private int _maxNodeIndex;
    private float _speedVar;
    private bool _waitforPathCalculate;
    private bool _searchNewPath = true;
    private bool _chaseTarget = true;
    private int _chaseRebuildCount;
    private float _chaseRebuildFilter;
    private NpcBase? _npc;
    private float _distanceStuckCache;
    private int _distanceStuckCount;

    public int CurrentNodeIndex => _currentNodeIndex;

    public bool IsChasing => _chaseTarget;

    public bool WaitingForPath => _waitforPathCalculate;

    public TargetMono? TeleportTarget => _teleportTarget;

    public void Init(NpcBase npc)
    {
        _npc = npc;
        SeekerComp = GetComponent<PathSeeker>();
        Controller = GetComponent<CharacterMover>();
    }

    /// <summary>
    /// Resetting the count and the filter lets the next RebuildPath pass its delay test at once
    /// instead of waiting out the old target's delay.
    /// </summary>
    public void SetTarget(Transform? target, bool chase)
    {
        Target = target;
        _chaseTarget = chase;
        if (SeekerComp.Exists())
            SeekerComp.EndMode = chase ? PathEnd.Exact : PathEnd.ClosestOnNode;
        _chaseRebuildCount = 0;
        _chaseRebuildFilter = 0;
    }

    public void SearchPath() => SearchPath(Target);

    public void SearchPath(Transform? target)
    {
        if (!target.Alive())
        {
            Log.Error("Target is null");
            return;
        }
        if (!SeekerComp.Exists())
            return;
        _waitforPathCalculate = true;
        SeekerComp.StartPath(Transform.Position, target.Position);
    }

    public void ReleasePath() => ReleasePathData();

    /// <summary>
    /// Gives back both the seeker's claim and this component's own, then clears Target, which
    /// leaves RebuildPath nothing to search for. OnDisable comes here too, so a walker that is
    /// enabled again needs a new target.
    /// </summary>
    public void ReleasePathData()
    {
        if (SeekerComp.Exists())
            SeekerComp.ReleaseClaimedPath();
        Path?.Release(this);
        Path = null;
        _waitforPathCalculate = false;
        _searchNewPath = true;
        _currentNodeIndex = 0;
        _maxNodeIndex = 0;
        Target = null;
        _teleportTarget = null;
    }

    public void FinishPath()
    {
        var act = OnPathCompleteAction;
        // Cleared before the call, so the callback can register a successor; the path is released
        // afterwards, so the callback can still read Path and Target.
        OnPathCompleteAction = null;
        act?.Invoke();
        ReleasePathData();
    }

    protected override void OnDisable() => ReleasePathData();

    protected override void FixedUpdate() => Step();

    /// <summary>One step of the follower.</summary>
    public void Step()
    {
        NpcParamsData.ProcessChase(_npc);
        if (!_waitforPathCalculate)
            RebuildPath();
        if (_waitforPathCalculate && SeekerComp.Exists() && SeekerComp.GetCurrentPath() is { } answer)
        {
            if (!ReferenceEquals(Path, answer))
            {
                Path?.Release(this);
                Path = answer;
            }
            if (answer.VectorPath.Count > 0)
            {
                _waitforPathCalculate = false;
                // A chaser skips point 0, where it stood when the search began, or each re-plan
                // would send it back. With a single point its index is then already past the end,
                // and it stays put.
                _currentNodeIndex = _chaseTarget ? 1 : 0;
                _maxNodeIndex = answer.VectorPath.Count;
                answer.Claim(this);
            }
        }
        if (_maxNodeIndex == 0 || Path is null || Path.VectorPath.Count == 0)
            return;
        var points = Path.VectorPath;
        if (_currentNodeIndex < points.Count)
        {
            var w = points[_currentNodeIndex];
            _speedVar = Speed;
            var d = Distance2(Transform.Position, w);
            CheckStuck(d);
            // Only the last waypoint brakes: with Speed 3 and SlowdownDistance 50, a distance of
            // 25 gives 1.5. ReachDistance ends the approach before the speed gets to 0.
            if (d < SlowdownDistance && _currentNodeIndex == points.Count - 1)
                _speedVar = d / SlowdownDistance * Speed;
            RotateTowards(w, d);
            if (d <= ReachDistance)
            {
                // A chaser keeps its re-plan count, or close waypoints would keep it from ever re-planning.
                if (!_chaseTarget)
                    _chaseRebuildCount = 0;
                _currentNodeIndex++;
                if (_currentNodeIndex >= points.Count)
                {
                    // At the end a teleport comes first, then finishing; a chaser without a
                    // teleport does neither and stands until RebuildPath or the check below acts.
                    if (_teleportTarget.Exists())
                        Teleport();
                    else if (!_chaseTarget)
                    {
                        _npc?.AddLog("finish path");
                        FinishPath();
                        return;
                    }
                }
            }
            else
            {
                RotateTowards(w, d);
                TranslateObject();
            }
        }
        if (_chaseTarget && _npc is not null && _npc.ParamsData.IsChaseFinished)
        {
            _npc.AddLog("finish path");
            FinishPath();
        }
    }

    /// <summary>
    /// Puts the walker at the destination, with Z at 0, and searches for the real target from
    /// there. The teleport target is dropped even if the destination is gone, so that normal
    /// planning resumes.
    /// </summary>
    private void Teleport()
    {
        var dest = _teleportTarget!.TeleportDestination;
        if (dest.Alive())
        {
            var p = dest.Position;
            Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        _npc?.UpdateSpecEffect();
        _teleportTarget = null;
        SearchPath(Target);
    }

    /// <summary>
    /// Decides whether to search again. The count grows only for a chaser, so for others a filter
    /// above 0 holds the search back. With a filter of 10, calls 1 to 9 return and the tenth goes
    /// on.
    /// </summary>
    public void RebuildPath()
    {
        if (_chaseTarget)
            _chaseRebuildCount++;
        if (_chaseRebuildFilter > _chaseRebuildCount)
            return;
        _chaseRebuildCount = 0;
        if (_teleportTarget.Exists() && Target.Alive() && _npc is not null)
            if (AreaManager.GetObjectArea(_npc.GetReyCastPosition()) == AreaManager.GetObjectArea(Target.Position))
                _teleportTarget = null;
        // A teleport still ahead blocks new searches here, so the walk to it is not replanned; the
        // lines above drop it once walker and target share an area.
        if (!_searchNewPath || !Target.Alive() || _teleportTarget.Exists())
            return;
        SetChaseRebuildFilter();
        CalculateTeleportTarget();
        SearchPath(_teleportTarget.Exists() ? _teleportTarget.Transform : Target);
    }

    public void SetChaseRebuildFilter()
    {
        if (Path is null || _currentNodeIndex >= Path.VectorPath.Count || _maxNodeIndex == 0)
            return;
        if (_currentNodeIndex == Path.VectorPath.Count - 1)
        {
            _chaseRebuildFilter = 5;
            return;
        }
        _chaseRebuildCount = 0;
        var d = Distance2(Transform.Position, Path.VectorPath[_currentNodeIndex]);
        // Steps needed to reach the waypoint: 30 units at 3 per step give a filter of 10.
        _chaseRebuildFilter = _speedVar > 0 ? d / _speedVar : 0;
    }

    public void CalculateTeleportTarget()
    {
        if (!Target.Alive() || _npc is null)
            return;
        var targetArea = AreaManager.GetObjectArea(Target.Position);
        var ownArea = AreaManager.GetObjectArea(_npc.GetReyCastPosition());
        if (targetArea == ownArea)
            return;
        // The target's locked area is tested first, so getting in takes precedence over getting
        // out.
        if (AreaManager.IsAreaLocked(targetArea))
            _teleportTarget = TargetController.Instance.GetTeleportNodetoArea(targetArea);
        else if (AreaManager.IsAreaLocked(ownArea))
            _teleportTarget = TargetController.Instance.GetTeleportFromThisArea(ownArea);
    }

    /// <summary>
    /// Counts steps in a row whose distance changed by less than Speed. At Speed 3, going from 40
    /// to 39 counts and going from 40 to 36 resets. The 101st such step starts a new search unless
    /// one is pending.
    /// </summary>
    public void CheckStuck(float distance)
    {
        if (Speed > MathF.Abs(_distanceStuckCache - distance))
        {
            _distanceStuckCache = distance;
            _distanceStuckCount++;
            if (_distanceStuckCount > 100 && !_waitforPathCalculate && Target.Alive() && SeekerComp.Exists())
            {
                _distanceStuckCount = 0;
                _waitforPathCalculate = true;
                SeekerComp.StartPath(Transform.Position, Target.Position);
            }
        }
        else
        {
            _distanceStuckCount = 0;
            _distanceStuckCache = distance;
        }
    }

    private void RotateTowards(Vector3 w, float distance)
    {
        // The first waypoint is where the walker stands; facing it would flip the sprite for a step.
        if (distance <= ReachDistance)
            return;
        RotateTowards(w.X, w.Y, w.Z);
    }

    public void RotateTowards(float x, float y, float z)
    {
        var p = Transform.Position;
        if (float.IsNaN(x) || float.IsNaN(y) || float.IsNaN(p.X) || float.IsNaN(p.Y))
            return;
        var facing = GOManager.FaceObject(new Vector2(p.X, p.Y), new Vector2(x, y), 0);
        if (_currentNodeIndex <= 1)
        {
            Transform.Rotation = facing;
            return;
        }
        if (Speed <= 0)
            return;
        var d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(x, y));
        if (d <= 0)
            return;
        // Speed counts twice. At Speed 3 and a fixed step of 0.02 s the factor is 72 / d: 0.5 at
        // 144 units, and clamped to 1, a full turn, from 72 units down.
        var factor = Math.Clamp(Speed * (_turningSpeed * Speed) / d * Time.FixedDeltaTime, 0, 1);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, factor);
    }

    public void TranslateObject()
    {
        if (Speed <= 0)
            return;
        // Moves along the facing, not straight at the waypoint, so RotateTowards has to come
        // first. _speedVar is already a distance per step and takes no delta time.
        var step = Transform.Right * _speedVar;
        if (Controller.Exists() && Controller.Enabled)
            Controller.Move(step);
        else
            Transform.Position += step;
    }

    /// <summary>
    /// Plain distance in X and Y, not squared; Z is ignored.
    /// </summary>
    private static float Distance2(Vector3 a, Vector3 b) =>
        Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
