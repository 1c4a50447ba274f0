using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tweens;

/// <summary>
/// Moves a transform along straight lines through points, at an even speed over the whole length. The path
/// starts where the object stands at the first update; a closed path ends back there, so it can loop for ever.
/// Optionally the object turns to face along the line it is on (0° faces +x).
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly bool _closed;
    private readonly bool _local;
    private readonly bool _orient;
    private float _total;

    internal PathTween(
        Transform transform,
        IReadOnlyList<Vector3> points,
        float duration,
        bool closed,
        bool local,
        bool orient
    )
    {
        _transform = transform;
        var count = points.Count + 1 + (closed ? 1 : 0);
        _points = new Vector3[count];
        for (var i = 0; i < points.Count; i++)
            _points[i + 1] = points[i];
        _lengths = new float[count];
        _closed = closed;
        _local = local;
        _orient = orient;
        Duration = Math.Max(0, duration);
    }

    protected override void Begin()
    {
        _points[0] = _local ? _transform.LocalPosition : _transform.Position;
        if (_closed)
            _points[^1] = _points[0];
        _total = 0;
        for (var i = 1; i < _points.Length; i++)
        {
            _total += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths[i] = _total;
        }
    }

    protected override void Apply(float progress)
    {
        var distance = progress * _total;
        var i = 1;
        while (i < _points.Length - 1 && _lengths[i] < distance)
            i++;
        var a = _points[i - 1];
        var b = _points[i];
        var span = _lengths[i] - _lengths[i - 1];
        var t = span > 0 ? (distance - _lengths[i - 1]) / span : 1;
        var p = a + (b - a) * t;
        if (_local)
            _transform.LocalPosition = p;
        else
            _transform.Position = p;
        if (_orient && span > 0)
        {
            var angles = _transform.LocalEulerAngles;
            _transform.LocalEulerAngles = angles with { Z = MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg };
        }
    }
}
