/*
 * Builds a frame's draw list by gathering, for each active camera, the registered drawables it can
 * show, sorting them in a scratch array and letting them submit their triangles in that order.
 * Debug drawing follows after the last camera. The list and the array are reused, so a returned
 * list keeps its content only until the next Build.
 */
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Rendering;

/// <summary>Collects what every camera sees, in sorted order, into the frame's draw list.</summary>
internal sealed class FrameRenderer
{
    private readonly DrawList _list = new();
    private Entry[] _entries = new Entry[1024];
    private static readonly Comparison<Entry> ByDrawOrder = CompareEntries;

    public DrawList Build()
    {
        _list.Clear();
        _list.ScreenSize = Screen.Size;
        // Indexed loops and a cached comparison: a steady frame allocates nothing here.
        var cameras = Camera.AllActive;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.IsActiveAndEnabled)
                continue;
            var view = camera.View;
            var count = 0;
            var all = Drawable.Registered;
            for (var i = 0; i < all.Count; i++)
            {
                var d = all[i];
                if (d is null || !d.Visible || !d.IsActiveAndEnabled || !camera.DrawsLayer(d.GameObject.Layer))
                    continue;
                if (count == _entries.Length)
                    Array.Resize(ref _entries, count * 2);
                _entries[count++] = new Entry(d.SortingOrder, d.Transform.Position.Z, d.Sequence, d);
            }
            // This sort is not stable, so the comparison itself must settle ties, which it does by
            // registry slot.
            _entries.AsSpan(0, count).Sort(ByDrawOrder);
            for (var i = 0; i < count; i++)
            {
                try
                {
                    var drawable = _entries[i].Drawable;
                    _list.Clip = drawable.ClipArea?.ScreenClip(view);
                    drawable.Submit(_list, view);
                    _list.Record(camera, drawable);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{_entries[i].Drawable}: drawing failed: {e.Message}");
                }
                // Resetting outside the try also covers a drawable that threw, so its clip cannot
                // cut the debug drawing.
                _list.Clip = null;
            }
            // Dropping the references stops the scratch array from keeping destroyed drawables in
            // memory.
            Array.Clear(_entries, 0, count);
        }
        DebugDraw.Submit(_list);
        return _list;
    }

    private readonly record struct Entry(int Order, float Z, int Sequence, Drawable Drawable);

    /// <summary>
    /// With equal Order, z 90.5 sorts before z 90.2, so the thing at 90.2 is painted over it.
    /// </summary>
    private static int CompareEntries(Entry a, Entry b)
    {
        if (a.Order != b.Order)
            return a.Order.CompareTo(b.Order);
        // A smaller z is nearer, so it is drawn later.
        if (a.Z != b.Z)
            return b.Z.CompareTo(a.Z);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
