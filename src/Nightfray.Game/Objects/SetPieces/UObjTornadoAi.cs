using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// The tornado: it turns up by itself after half a minute or so, crosses to the right and back over the whole
/// level and drops sharks as it goes, then dies away.
/// </summary>
public sealed class UObjTornadoAi : UObjectBase
{
    private const int ArrivalMin = 1800;
    private const int ArrivalMax = 2000;
    private const int DropSteps = 70;
    private const float DropScatter = 50;
    private const float DropMinX = 60;

    private GameObject? sharknadoSpawnerGO;
    private SpawnerObject? sharknadoSpawner;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        sharknadoSpawnerGO = GOManager.GetChildByName(clip, "SharknadoSpawner");
        sharknadoSpawner = sharknadoSpawnerGO?.GetComponent<SpawnerObject>();
        GOManager.SetActive(Normal, false);
        AddTimer(Rng.Range(ArrivalMin, ArrivalMax), Use, true);
    }

    /// <summary>Sets the storm off; it counts as no use of the object.</summary>
    public override void Use()
    {
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        AudioController.Instance.PlayAudio(
            AudioController.Instance.A_TORNADO,
            AudioController.ChannelTypeE.Ambients,
            loop: true
        );
        StartSharknado();
        MoveTo();
    }

    public void StartSharknado() => AddTimer(DropSteps, SpawnSharknado, false);

    public void MoveTo() => Move(500, 10, MoveFro);

    public void MoveFro() => Move(-1000, 10, Disabe);

    public void Disabe()
    {
        GOManager.SetActive(Active, false);
        AudioController.Instance.StopAudio(AudioController.Instance.A_TORNADO);
        DeleteTimers();
    }

    /// <summary>Drops a shark at a scattered spot; the sideways scatter adds up, so the drops drift.</summary>
    public void SpawnSharknado()
    {
        var a = Rng.Range(-(int)DropScatter, (int)DropScatter);
        var b = Rng.Range(-(int)DropScatter, (int)DropScatter);
        if (!sharknadoSpawnerGO.Exists() || sharknadoSpawner is null)
            return;
        var t = sharknadoSpawnerGO.Transform;
        if (t.Position.X < DropMinX)
            return;
        t.LocalPosition += new Vector3(a, b, 0);
        sharknadoSpawner.ActivateSpawnCycle("");
        t.LocalPosition -= new Vector3(0, b, 0);
    }

    private void Move(float dx, float seconds, Action then)
    {
        if (Clip.Exists())
            Clip.Transform.TweenLocalPosition(new Vector3(dx, 0, 0), seconds).SetRelative().OnComplete(then);
    }
}
