using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// The touch layout's switch board: whether the device plays by touch, which of the three control types is in
/// use, the level set-up of the touch layers and the per-frame dispatch of touches and pad zoom.
/// </summary>
public static partial class TouchController
{
    private const string TapToMoveTree = "BehaviorScripts/KillerTargetMoveBeh";
    private const string PlayerSpawnerPath = "AssetRoot/Level/Spawners/Player";

    // Bumper zoom: a fully held bumper changes the zoom by this much each frame.
    private const float BumperZoomDivisor = 15;
    private const int BumperZoomSteps = 15;

    public static bool TouchMobileMode;

    /// <summary>Single-touch gestures may act; cleared while something else has taken the killer over.</summary>
    public static bool TouchEnabled = true;

    private static TouchHandler? _touch;

    public static TouchHandler? Handler => _touch;

    /// <summary>Level set-up of the touch layers; outside the touch layout only the objective panel is bound.</summary>
    public static void Init()
    {
        if (!TouchMobileMode)
        {
            TouchGuiController.BindObjective();
            return;
        }
        DeviceSettings();
        TouchGuiController.Init();
        TouchCamerasValue.Init();
        TouchCameraController.Init();
        PoliceLightsController.Init();
        BorderSignController.Init();
    }

    /// <summary>A phone keeps its screen lit through a level.</summary>
    public static void DeviceSettings() => Engine.Hosting.Platform.Current.ScreenSleepAllowed = false;

    /// <summary>The killer is created running the tap-to-move tree.</summary>
    public static void SetBehOnPlayerSpawner()
    {
        var tree = TreeAsset.Load(TapToMoveTree);
        if (GameObject.Find(PlayerSpawnerPath)?.GetComponent<SpawnerNpc>() is { } spawner)
        {
            spawner.StartBehaviour = tree;
            spawner.DefaultBehaviour = tree;
        }
        TouchEnabled = true;
    }

    public static void InitTouchHandler() => _touch = new TouchHandler();

    /// <summary>Once a rendered frame in the touch layout: gestures in the touch type, else the camera follow and pad zoom.</summary>
    public static void TouchUpdate()
    {
        if (!TouchMobileMode || _touch is null)
            return;
        if (ControllType == TouchControllerType.Touch)
        {
            _touch.TouchUpdate();
            return;
        }
        _touch.PadUpdate();
        if (ControllType == TouchControllerType.Physical && Input.ActivePad is { } pad)
            BumperZoom(pad);
    }

    /// <summary>The left bumper zooms out and the right one in; both held cancel out.</summary>
    internal static void BumperZoom(PadState pad)
    {
        var l = pad.Held.Contains(PadButton.LeftBumper) ? 1f : 0f;
        var r = pad.Held.Contains(PadButton.RightBumper) ? 1f : 0f;
        if (l == r)
            return;
        var change = l > 0 ? l / BumperZoomDivisor : r / -BumperZoomDivisor;
        TouchCameraController.SetCameraZoom(change, shift: true, steps: BumperZoomSteps);
    }

    /// <summary>The screen position of the first touch, or zero when no finger is down.</summary>
    public static Vector2 GetTouch() => Input.TouchCount > 0 ? Input.GetTouch(0).Position : default;
}
