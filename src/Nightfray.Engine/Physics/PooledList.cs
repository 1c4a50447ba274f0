using System.Collections;

namespace Nightfray.Engine.Physics;

/// <summary>
/// A result list borrowed from a pool: a snapshot of one query that later queries never touch. Dispose it
/// (a <c>using</c> does) to hand it back, and steady use allocates nothing.
/// </summary>
public sealed class PooledList<T> : IReadOnlyList<T>, IDisposable
{
    private static readonly Stack<PooledList<T>> Pool = new();
    private bool _rented;

    private PooledList() { }

    internal List<T> Items { get; } = [];

    public int Count => Items.Count;

    public T this[int index] => Items[index];

    internal static PooledList<T> Rent()
    {
        var list = Pool.Count > 0 ? Pool.Pop() : new PooledList<T>();
        list._rented = true;
        return list;
    }

    public void Dispose()
    {
        if (!_rented)
            return;
        _rented = false;
        Items.Clear();
        Pool.Push(this);
    }

    /// <summary>The list's own enumerator, which allocates nothing in a <c>foreach</c>.</summary>
    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Items.GetEnumerator();
}
