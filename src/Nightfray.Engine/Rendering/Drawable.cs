using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Rendering;

/// <summary>
/// Anything a camera draws. Drawables sort by <see cref="SortingOrder"/>, then by world z (a smaller z is in
/// front), then by the order in which they were enabled.
/// </summary>
public abstract class Drawable : Component
{
    private static readonly List<Drawable?> All = [];
    private int _slot = -1;

    /// <summary>Sorting order; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A drawable that is hidden stays registered but submits nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>When set, what this drawable submits is cut to that area.</summary>
    public IClipArea? ClipArea { get; set; }

    internal static IReadOnlyList<Drawable?> Registered => All;

    internal int Sequence => _slot;

    /// <summary>Adds this drawable's triangles to the list, mapped through the camera's view.</summary>
    public abstract void Submit(DrawList list, CameraView view);

    internal void Register()
    {
        _slot = All.Count;
        All.Add(this);
    }

    internal void Unregister()
    {
        if (_slot >= 0 && _slot < All.Count && All[_slot] == this)
            All[_slot] = null;
        _slot = -1;
        CompactIfSparse();
    }

    private static int _holes;

    private static void CompactIfSparse()
    {
        if (++_holes < 256 || _holes < All.Count / 2)
            return;
        var w = 0;
        for (var r = 0; r < All.Count; r++)
        {
            var d = All[r];
            if (d is null)
                continue;
            d._slot = w;
            All[w++] = d;
        }
        All.RemoveRange(w, All.Count - w);
        _holes = 0;
    }

    internal static void ResetRegistry()
    {
        All.Clear();
        _holes = 0;
    }
}
