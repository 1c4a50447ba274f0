namespace Nightfray.Engine.Tweens;

/// <summary>
/// A value that changes with time through keys, as particle rates and sizes do over a lifetime. Before the first
/// key and after the last the curve holds their values. Keys are kept in time order.
/// </summary>
/// <remarks>In content: <c>{ Mode: Smooth, Keys: [{ Time: 0, Value: 1 }, { Time: 1, Value: 0 }] }</c>.</remarks>
public sealed class Curve
{
    private List<CurveKey> _keys = [];

    public CurveMode Mode { get; set; }

    public List<CurveKey> Keys
    {
        get => _keys;
        set
        {
            _keys = value ?? [];
            _keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public static Curve Linear(params (float Time, float Value)[] keys) => Make(CurveMode.Linear, keys);

    public static Curve Smooth(params (float Time, float Value)[] keys) => Make(CurveMode.Smooth, keys);

    /// <summary>Adds a key in its place by time.</summary>
    public void AddKey(CurveKey key)
    {
        var i = 0;
        while (i < _keys.Count && _keys[i].Time <= key.Time)
            i++;
        _keys.Insert(i, key);
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Count == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Count - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;

        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var s = (time - a.Time) / span;
        if (Mode == CurveMode.Linear)
            return a.Value + (b.Value - a.Value) * s;

        var (outA, inB) = Mode == CurveMode.Smooth ? (AutoSlope(lo), AutoSlope(hi)) : (a.OutTangent, b.InTangent);
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * span * outA
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * span * inB;
    }

    // The slope between a key's neighbours; flat at the ends, so the curve settles on its first and last values.
    private float AutoSlope(int i)
    {
        if (i == 0 || i == _keys.Count - 1)
            return 0;
        var prev = _keys[i - 1];
        var next = _keys[i + 1];
        var span = next.Time - prev.Time;
        return span > 0 ? (next.Value - prev.Value) / span : 0;
    }

    private static Curve Make(CurveMode mode, (float Time, float Value)[] keys)
    {
        var curve = new Curve { Mode = mode };
        foreach (var (t, v) in keys)
            curve.AddKey(new CurveKey(t, v));
        return curve;
    }
}
