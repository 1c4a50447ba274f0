namespace Nightfray.Engine.Scenes;

/// <summary>
/// Components registered for one hook, in registration order. Removal leaves a hole that the next pass skips and
/// a later compaction closes, so neither adding, removing nor a pass allocates once the list has grown.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = [];
    private Component?[] _buffer = [];
    private int _buffered;
    private int _holes;

    public int Count => _index.Count;

    public void Add(Component c)
    {
        if (_index.ContainsKey(c))
            return;
        _index[c] = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_index.Remove(c, out var i))
            return;
        _items[i] = null;
        _holes++;
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _holes = 0;
        ForgetBuffered(0);
    }

    /// <summary>Copies the live entries into a reusable buffer; entries added during the pass wait for the next.</summary>
    public ReadOnlySpan<Component?> Snapshot()
    {
        if (_holes > 32 && _holes > _items.Count / 2)
            Compact();
        if (_buffer.Length < _items.Count)
            _buffer = new Component?[Math.Max(_items.Count, _buffer.Length * 2)];
        _items.CopyTo(_buffer);
        ForgetBuffered(_items.Count);
        return _buffer.AsSpan(0, _items.Count);
    }

    /// <summary>Lets go of the last snapshot; for a pass that runs seldom, whose copy would stand for long.</summary>
    public void ForgetSnapshot() => ForgetBuffered(0);

    // The buffer outlives the components it was filled with: entries past the live ones would keep a destroyed
    // scene, and all it holds, reachable until the list grew that long again.
    private void ForgetBuffered(int count)
    {
        if (_buffered > count)
            Array.Clear(_buffer, count, _buffered - count);
        _buffered = count;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c is null)
                continue;
            _items[w] = c;
            _index[c] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
