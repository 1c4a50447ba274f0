/*
 * Chains a push to a bear through an animation and a timer. Use swaps Normal for Active and hooks
 * Landed to the end of Active's animation; Landed asks for a path rescan, starts the particles and
 * sets a 100-step timer; SpawnBear then triggers the spawner. Emitter and spawner are optional
 * children of Active, looked up once in Init.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A barrel at the sawmill camp: pushed, it rolls, bursts, and a very cross bear climbs out.</summary>
public sealed class UObjBarrelBearAi : UObjectBase
{
    private const int DELAY = 100;
    private OxbrinEmitter? _particlesEmitter;
    private SpriteAnimator? _activeAnim;
    private SpawnerNpc? _spawnerBear;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _particlesEmitter = GOManager.GetChildByName(Active, "Emitter")?.GetComponent<OxbrinEmitter>();
        _activeAnim = Active?.GetComponent<SpriteAnimator>();
        _spawnerBear = GOManager.GetChildByName(Active, "Spawner")?.GetComponent<SpawnerNpc>();
        StatusBarText = "push barrel";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        GOManager.SetActive(Normal, true);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        // This callback is the one way to Landed, so without an animator on Active there is no
        // rescan, burst or bear.
        if (_activeAnim is not null)
            _activeAnim.AnimationCompleted = (_, _) => Landed();
    }

    private void Landed()
    {
        TargetController.Instance.NeedRescanAstar();
        if (_particlesEmitter is not null)
        {
            _particlesEmitter.GameObject.SetActive(true);
            _particlesEmitter.PlayEmitter();
        }
        AddTimer(DELAY, SpawnBear, true);
    }

    public void SpawnBear() => _spawnerBear?.ActivateSpawn();
}
