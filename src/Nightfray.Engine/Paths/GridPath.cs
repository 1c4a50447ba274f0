using System.Numerics;

namespace Nightfray.Engine.Paths;

/// <summary>
/// The answer to a path request: waypoints from the start to the end. Paths come from a pool: whoever keeps
/// one past the moment it arrives claims it, and releases it when done; the last release returns it.
/// </summary>
public sealed class GridPath
{
    private static readonly Stack<GridPath> Pool = new();
    private readonly List<object> _claims = [];

    private GridPath() { }

    /// <summary>
    /// The waypoints: the start position, the centres of the cells on the way, then the end point. Empty
    /// until the answer arrives.
    /// </summary>
    public List<Vector3> VectorPath { get; } = [];

    /// <summary>The cells walked, from the first free cell to the last.</summary>
    public List<GridNode> Nodes { get; } = [];

    /// <summary>Set once the search has run.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The goal could not be reached; the path ends at the nearest reachable cell instead.</summary>
    public bool GoalUnreachable { get; internal set; }

    /// <summary>The length of the walk through the waypoints, in world units (depth ignored).</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < VectorPath.Count; i++)
                sum += Vector2.Distance(
                    new Vector2(VectorPath[i - 1].X, VectorPath[i - 1].Y),
                    new Vector2(VectorPath[i].X, VectorPath[i].Y)
                );
            return sum;
        }
    }

    internal static GridPath Rent()
    {
        var p = Pool.Count > 0 ? Pool.Pop() : new GridPath();
        p.IsDone = false;
        p.GoalUnreachable = false;
        return p;
    }

    /// <summary>Keeps the path out of the pool until <paramref name="owner"/> releases it.</summary>
    public void Claim(object owner)
    {
        if (!_claims.Contains(owner))
            _claims.Add(owner);
    }

    /// <summary>Drops <paramref name="owner"/>'s hold; with no holds left the path goes back to the pool.</summary>
    public void Release(object owner)
    {
        if (!_claims.Remove(owner) || _claims.Count > 0)
            return;
        VectorPath.Clear();
        Nodes.Clear();
        Pool.Push(this);
    }

    public int ClaimCount => _claims.Count;
}
