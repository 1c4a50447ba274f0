using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// A way into or out of the water: the killer squeezes from his side to the far one of its two points. It never
/// runs out, but rests a moment after each squeeze.
/// </summary>
public abstract class PoolPassage : UObjectBase
{
    private const int RELOAD_TIME = 50;
    private bool active = true;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjDoorSign);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        SetInfinityAmmount();
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
    }

    /// <summary>The passage accepts the killer now: it is not resting after a squeeze.</summary>
    public bool IsReady => active;

    public override void Use()
    {
        if (!active)
            return;
        base.Use();
        Reset();
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        var killer = NpcController.GetPlayer();
        if (killer?.BaseAiComp is not { } ai || Clip is null)
            return;
        var target = FartherPoint(KillerPosition(killer));
        ai.SqueezeToPoint(target.X, target.Y, OnComplete, () => killer.UpdateSpecEffect());
        GameController.Instance.PlayerCanControll = false;
        AfterSqueezeStarted();
    }

    protected virtual void AfterSqueezeStarted() { }

    /// <summary>"Point1" when the killer is farther from it than from "Point2", else "Point2".</summary>
    public Vector3 FartherPoint(Vector3 from)
    {
        var one = GOManager.GetChildByName(Clip, "Point1")?.Transform.Position ?? Vector3.Zero;
        var two = GOManager.GetChildByName(Clip, "Point2")?.Transform.Position ?? Vector3.Zero;
        return Distance(from, one) > Distance(from, two) ? one : two;
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));

    private static Vector3 KillerPosition(NpcBase killer) =>
        killer.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero;

    private void OnComplete()
    {
        active = false;
        AddTimer(RELOAD_TIME, () => active = true, true);
        // An arrest that began during the squeeze keeps the killer in the police's hands.
        if (!(NpcController.GetPlayer()?.StatusData?.IsArrested ?? false))
            GameController.Instance.PlayerCanControll = true;
    }
}
