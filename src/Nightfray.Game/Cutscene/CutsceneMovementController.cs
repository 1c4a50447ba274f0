using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>Moves an image, emitter or animation of a cutscene to or from a named point under "MovePoints".</summary>
public static class CutsceneMovementController
{
    public enum ObjectMoveDirection
    {
        To = 0,
        From = 1,
    }

    private static GameObject? _scene;
    private static readonly Dictionary<string, GameObject> Registry = [];

    public static bool IsMoved { get; private set; }

    public static IReadOnlyDictionary<string, GameObject> MovePoints => Registry;

    public static void Init(GameObject cut)
    {
        _scene = GOManager.GetChildByName(cut, "MovePoints");
        Registry.Clear();
        foreach (var child in GOManager.GetAllChilds(_scene))
            Registry.TryAdd(child.Name, child);
    }

    public static GameObject? GetMovementObject(string objName)
    {
        if (CutsceneImageController.Images.TryGetValue(objName, out var image))
            return image;
        if (CutsceneEffectController.Emmiters.TryGetValue(objName, out var emitter) && emitter.Exists())
            return emitter.GameObject;
        if (CutsceneAnimController.Animations.TryGetValue(objName, out var animator) && animator.Exists())
            return animator.GameObject;
        return null;
    }

    public static void MoveObject(
        string objName,
        string nodeName,
        ObjectMoveDirection direction,
        float duration,
        float delay,
        Ease ease,
        int loops,
        LoopType loopType
    )
    {
        IsMoved = false;
        var obj = GetMovementObject(objName);
        if (!obj.Exists())
        {
            Log.Error("<color=red>MoveObject not found: </color>" + objName);
            MovementComplete();
            return;
        }
        if (!Registry.TryGetValue(nodeName ?? "", out var point))
        {
            Log.Error("<color=red>MovePoints not found: </color>" + nodeName);
            MovementComplete();
            return;
        }
        if (!point.Exists())
        {
            MovementComplete();
            return;
        }
        var target = point.Transform.Position;
        var tween = direction switch
        {
            ObjectMoveDirection.To => obj.Transform.TweenPosition(target, duration),
            ObjectMoveDirection.From => obj.Transform.TweenPosition(target, duration).From(),
            _ => null,
        };
        tween
            ?.SetDelay(delay)
            .SetEase(ease)
            .SetLoops(loops, loopType)
            .SetId(CutsceneController.TweenId)
            .OnComplete(MovementComplete);
        if (loops == 0)
            MovementComplete();
    }

    public static void MovementComplete() => IsMoved = true;

    public static void Destruct()
    {
        IsMoved = false;
        Registry.Clear();
        _scene = null;
    }
}
