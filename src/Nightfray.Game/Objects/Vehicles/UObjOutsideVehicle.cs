using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// A street crosser: a car or a flyer that nobody uses. On its own timer it crosses the edge of the level, kills
/// whoever stands in its lane and jumps back home. The cars' kill check runs from creation on, so their lane is
/// deadly even while they wait.
/// </summary>
public abstract class UObjOutsideVehicle : UObjectBase
{
    private const float CrossSeconds = 5;
    private const float KillReach = 10;
    private const int KillPeriod = 2;

    public GameObject? particlesEmitter;
    public Vector3 defaultPosition;
    public GameObject? wheels;

    /// <summary>How far along x one crossing goes.</summary>
    protected abstract float Offset { get; }

    /// <summary>The first and one past the last step count of the wait between crossings.</summary>
    protected virtual (int From, int To) Wait => (3600, 18000);

    /// <summary>Vehicles run people over; the flyer passes over their heads.</summary>
    protected virtual bool Kills => true;

    protected virtual float CrossingSeconds() => CrossSeconds;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        if (Kills)
        {
            wheels = GOManager.GetChildByName(clip, "Wheels");
            GOManager.SetActive(wheels, true);
        }
        var (from, to) = Wait;
        AddTimer(Rng.Range(from, to), Use, false);
        if (Kills)
            AddTimer(KillPeriod, () => KillInReach(GetRaycastPosition(), KillReach, false, false), false);
        Deactivate();
    }

    public override void Use()
    {
        if (!Clip.Exists())
            return;
        defaultPosition = Clip.Transform.Position;
        MoveByOffset(new Vector3(Offset, 0, 0), CrossingSeconds(), Ease.Linear, GoHome);
    }

    private void GoHome()
    {
        if (Clip.Exists())
            Clip.Transform.Position = defaultPosition;
    }
}

/// <summary>The car that crosses from left to right.</summary>
public sealed class UObjOutsideVehicleLeftToRight : UObjOutsideVehicle
{
    protected override float Offset => 1000;
}

/// <summary>The car that crosses from right to left.</summary>
public sealed class UObjOutsideVehicleRightToLeft : UObjOutsideVehicle
{
    protected override float Offset => -1000;
}

/// <summary>The fast car, by far the most frequent. Whatever its name says, it drives leftwards.</summary>
public sealed class UObjOutsideVehicleLeftToRightFast : UObjOutsideVehicle
{
    protected override float Offset => -1000;

    protected override (int From, int To) Wait => (300, 3000);

    protected override float CrossingSeconds() => Rng.Range(4, 6);
}

/// <summary>Something that flies across the sky from right to left; it harms nobody.</summary>
public sealed class UObjOutsideFlyRightToLeft : UObjOutsideVehicle
{
    protected override float Offset => -1000;

    protected override bool Kills => false;
}
