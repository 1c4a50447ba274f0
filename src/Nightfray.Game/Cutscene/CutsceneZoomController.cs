using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>Moves and zooms the cutscene camera to the named focus points under a template's "FocusPoints".</summary>
public static class CutsceneZoomController
{
    public const string StartPoint = "Start";
    private const float CameraZ = -10;

    private static GameObject? _cutScene;
    private static Camera? _cameraZoom;
    private static readonly Dictionary<string, CutsceneZoomPoint> Registry = [];
    private static float _zoom = 1;
    private static Vector3 _loc = new(0, 0, CameraZ);
    private static float _zoomDuration = 1;
    private static float _moveDuration = 1;
    private static Ease _zoomEase = Ease.InOutSine;

    public static bool IsZoomed { get; private set; }

    public static IReadOnlyDictionary<string, CutsceneZoomPoint> ZoomPoints => Registry;

    public static void Init(Camera? camera, GameObject cut)
    {
        _cameraZoom = camera;
        _cutScene = cut;
        Registry.Clear();
        foreach (var child in GOManager.GetAllChilds(GOManager.GetChildByName(cut, "FocusPoints")))
            if (child.GetComponent<CutsceneZoomPoint>() is { } point)
                Registry.TryAdd(child.Name, point);
        if (Registry.TryGetValue(StartPoint, out var start))
            ZoomIn(start);
    }

    public static void ZoomIn(CutsceneZoomPoint zoomPoint)
    {
        if (!_cameraZoom.Exists() || !zoomPoint.Exists())
            return;
        _cameraZoom.Zoom = zoomPoint.Zoom;
        var p = zoomPoint.Location;
        _cameraZoom.Transform.Position = new Vector3(p.X, p.Y, CameraZ);
    }

    public static void ResetZoom()
    {
        _zoomDuration = 0;
        _moveDuration = 0;
        _zoom = 1;
        _loc = new Vector3(0, 0, CameraZ);
        if (!_cameraZoom.Exists())
            return;
        Tweens.Kill(_cameraZoom);
        Tweens.Kill(_cameraZoom.Transform);
        _cameraZoom.Zoom = 1;
        _cameraZoom.Transform.Position = _loc;
    }

    public static void ZoomToPoint(string pointName, float zoom, float move, Ease ease)
    {
        IsZoomed = false;
        if (!Registry.TryGetValue(pointName, out var point) || !point.Exists())
        {
            Log.Error("<color=red>ZoomPoint not found: </color>" + pointName);
            ZoomTweenComplete();
            return;
        }
        _zoomDuration = zoom;
        _moveDuration = move;
        _zoomEase = ease;
        _zoom = point.Zoom;
        var p = point.Location;
        _loc = new Vector3(p.X, p.Y, CameraZ);
        TweenZoom();
    }

    public static void TweenZoom()
    {
        if (!_cameraZoom.Exists())
        {
            ZoomTweenComplete();
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.SetId(CutsceneController.TweenId);
        sequence.Insert(0, _cameraZoom.TweenZoom(_zoom, _zoomDuration).SetEase(_zoomEase));
        sequence.Insert(
            0,
            _cameraZoom.Transform.TweenPosition(_loc, _moveDuration).SetEase(_zoomEase).OnComplete(ZoomTweenComplete)
        );
    }

    public static void ZoomTweenComplete() => IsZoomed = true;

    public static void Destruct()
    {
        IsZoomed = false;
        if (Registry.TryGetValue(StartPoint, out var start))
            ZoomIn(start);
        Registry.Clear();
        _cutScene = null;
    }
}
