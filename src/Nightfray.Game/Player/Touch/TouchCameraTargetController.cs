using System.Numerics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Level;

namespace Nightfray.Game.Player;

/// <summary>
/// Sits on the game camera in the touch layout: steps the zoom towards its target and moves the camera towards
/// where it should look, never showing beyond the level's 640 by 360 area.
/// </summary>
public sealed class TouchCameraTargetController : Component
{
    // The camera closes smaller gaps at once and larger ones at this speed, a frame.
    public const float MIN_STEP_VALUE = 33.3f;

    private const float CameraDepth = -10;

    private readonly Vector2 _nativeResolution = new(320, 180);
    private Vector2 _targetPos;
    private Vector2 _goalPos;
    private float _zoom = 1;
    private float _zoomTarget = 1;
    private float _zoomStep;

    public float Zoom => _zoom;

    public float ZoomTarget => _zoomTarget;

    public Vector2 TargetPos => _targetPos;

    public Vector2 GoalPos => _goalPos;

    public void SetTargetPos(Vector2 p)
    {
        if (Vector2.DistanceSquared(p, _targetPos) < 1e-10f)
            return;
        _targetPos = p;
    }

    public void SetZoomFactor(float zoom, int steps)
    {
        if (zoom == _zoomTarget)
            return;
        if (GameController.Instance.currentLevelNum == TouchCameraController.BusLevel)
            zoom = TouchCameraController.PlayZoom;
        _zoomTarget = zoom;
        _zoomStep = (zoom - (GetComponent<Camera>()?.Zoom ?? _zoom)) / Math.Max(steps, 1);
    }

    public Vector2 ClampPosition(Vector2 p)
    {
        var lo = _nativeResolution / _zoom;
        var hi = 2 * _nativeResolution - lo;
        return Vector2.Clamp(p, lo, hi);
    }

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        if (_zoomStep != 0)
        {
            _zoom = Math.Clamp(_zoom + _zoomStep, TouchCameraController.MinZoom, TouchCameraController.MaxZoom);
            TouchCameraController.ScaleFactor = _zoom;
            if (camera is not null)
                camera.Zoom = _zoom;
        }
        TouchCameraController.NoZoom = _zoom == 1;
        if (_zoomStep > 0 ? _zoom >= _zoomTarget : _zoom <= _zoomTarget)
            _zoomStep = 0;

        var current = new Vector2(Transform.Position.X, Transform.Position.Y);
        var goal = ClampPosition(_targetPos);
        if (!TouchCameraController.HasShift && Vector2.Distance(goal, current) >= MIN_STEP_VALUE)
            goal = ClampPosition(current + Vector2.Normalize(goal - current) * MIN_STEP_VALUE);
        _goalPos = goal;
        Transform.Position = new Vector3(goal, CameraDepth);
    }
}
