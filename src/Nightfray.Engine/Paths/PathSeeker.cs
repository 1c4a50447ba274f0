using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Paths;

/// <summary>
/// Asks a path grid for ways on behalf of its object and holds the latest answer. A new request replaces the
/// held path at once; the seeker's hold on the old one is dropped, and it returns to the pool when nobody else
/// holds it either. Answers arrive within the call.
/// </summary>
public sealed class PathSeeker : Component
{
    private GridPath? _current;

    /// <summary>The grid to search; the active grid when unset.</summary>
    public PathGrid? Grid { get; set; }

    /// <summary>Whether paths end exactly at the requested point or on the end cell.</summary>
    public PathEnd EndMode { get; set; } = PathEnd.ClosestOnNode;

    public GridPath? GetCurrentPath() => _current;

    /// <summary>
    /// Requests a way from <paramref name="start"/> to <paramref name="end"/>. With no grid at all the answer
    /// is the straight line between them. <paramref name="onComplete"/> runs with the answer before this returns.
    /// </summary>
    public GridPath StartPath(Vector3 start, Vector3 end, Action<GridPath>? onComplete = null)
    {
        ReleaseClaimedPath();
        var grid = Grid is { IsDestroyed: false } g ? g : PathGrid.Active;
        GridPath path;
        if (grid is null)
        {
            path = GridPath.Rent();
            path.VectorPath.Add(start);
            path.VectorPath.Add(end);
            path.IsDone = true;
        }
        else
            path = grid.FindPath(start, end, EndMode);
        path.Claim(this);
        _current = path;
        if (onComplete is not null)
        {
            try
            {
                onComplete(path);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{GameObject.Name} path callback: {e.Message}");
            }
        }
        return path;
    }

    /// <summary>Drops the held path.</summary>
    public void ReleaseClaimedPath()
    {
        if (_current is null)
            return;
        var old = _current;
        _current = null;
        old.Release(this);
    }

    protected internal override void OnDestroy() => ReleaseClaimedPath();
}
