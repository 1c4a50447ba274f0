/*
 * Moves the killer through a window between two child markers of the clip. Use picks a marker,
 * hands its position to his squeeze action and passes OnComplete as the callback. OnComplete shuts
 * the window for RELOAD_TIME, and a timer opens it again; CanUse is the gate that ties the two
 * together.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A window the killer squeezes through to the other side; his way out when the police close in.</summary>
public sealed class UObjActiveWindowAi : UObjectBase
{
    private const int RELOAD_TIME = 50;
    private GameObject? Point1;
    private GameObject? Point2;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Point1 = GOManager.GetChildByName(clip, "Point1");
        Point2 = GOManager.GetChildByName(clip, "Point2");
        Show(Normal);
        animationHighLight = AnimatorOf(HighLight);
        animationNormal = AnimatorOf(Normal);
        syncAnimHighLight = false;
        Hide(HighLight);
        SetInfinityAmmount();
        CanUse = true;
        StatusBarText = "squeeze";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjDoorSign);
    }

    public override void Use()
    {
        if (!CanUse)
            return;
        base.Use();
        Reset();
        Show(Normal);
        Hide(HighLight);
        var killer = NpcController.GetPlayer();
        // May be null or gone when a marker is missing, so the squeeze below is guarded; the sound
        // and the event still run without it.
        var target = FartherSide(killer);
        if (killer is not null && target.Exists())
        {
            var p = target.Transform.Position;
            killer.BaseAiComp?.SqueezeToPoint(p.X, p.Y, OnComplete, null);
        }
        PlacedSound(AudioController.Instance.S_RUSTLE_FABRIC, AudioController.ChannelTypeE.Effects, 100, 50);
        SpawnMarioEvent();
    }

    // He always comes out on the side he is not on; standing exactly between, through to the second point.
    private GameObject? FartherSide(NpcBase? killer)
    {
        // Without a body or either marker there is nothing to compare, and Point2 is the answer
        // even if it is itself null.
        if (killer?.GetNpcCompsData().Clip is not { } body || !Point1.Exists() || !Point2.Exists())
            return Point2;
        var at = body.Transform.Position.Xy();
        var d1 = Vector2.Distance(at, Point1.Transform.Position.Xy());
        var d2 = Vector2.Distance(at, Point2.Transform.Position.Xy());
        // At 10 from Point1 and 40 from Point2 the test is false, and he goes to Point2.
        return d1 > d2 ? Point1 : Point2;
    }

    public void OnComplete()
    {
        // The lockout begins in this callback rather than in Use, and the timer lifts it 50 timer
        // units later.
        CanUse = false;
        AddTimer(RELOAD_TIME, () => CanUse = true, true);
    }
}
