/*
 * Runs the electrified puddle entirely on the base class's fixed-step timers. Create loads the
 * object and starts a repeating pulse; LaunchDamage hands WeaponDamage to the DamageController at
 * the puddle's position, then queues the end timer and the hum. RemoveTrap empties the timer list,
 * which stops the pulses and the pending end timers together, but the object itself stays until
 * Destruct.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>An electrified puddle: it pulses every 15 steps, killing what stands in it, until it runs out.</summary>
public sealed class ElectrisityFloorPool : WeaponInstBase
{
    private const int PulseSteps = 15;
    private const int EndSteps = 300;
    private const int MaxVictims = 3;
    private const float HumReach = 100;

    private SpriteAnimator? electricity;
    private SpriteAnimator? flashAnim;
    private bool isAudio;

    public override void Create(WeaponInstDescriptior inst)
    {
        base.Create(inst);
        if (!Clip.Exists())
            return;
        electricity = Clip.GetComponent<SpriteAnimator>();
        // A template without a Flash child still pulses; only the flash steps are skipped.
        flashAnim = GOManager.GetChildByName(Clip, "Flash")?.GetComponent<SpriteAnimator>();
        Clip.SetActive(true);
        AddTimer(PulseSteps, LaunchDamage, nullAfterComplete: false);
    }

    public override void CollisionImpulse(Collision collision) { }

    public void LaunchDamage()
    {
        if (WeaponDamage.VictimsCount < MaxVictims)
            DamageController.Instance.PlayDamageInPosition(Clip!.Transform.Position, WeaponDamage, null);
        else
            RemoveTrap();
        if (flashAnim.Exists())
        {
            flashAnim.GameObject.SetActive(true);
            flashAnim.Play();
        }
        // Each pulse queues one more end timer. The one from the first pulse, at step 15, runs out
        // first, at about step 315, and RemoveTrap then drops the rest.
        AddTimer(EndSteps, RemoveTrap);
        LaunchAudio();
    }

    public void LaunchAudio()
    {
        if (isAudio)
            return;
        // Set before the distance test, so the hum is decided once, on the first pulse: if the
        // killer is 100 or more away then, coming closer later does not start it.
        isAudio = true;
        var killer = NpcController.GetPlayer()?.GetNpcCompsData().Clip;
        if (!killer.Exists() || !Clip.Exists())
            return;
        if (Vector3.Distance(killer.Transform.Position, Clip.Transform.Position) >= HumReach)
            return;
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_ELECTRICITY, AudioController.ChannelTypeE.Effects, loop: true);
        audio.SetSoundProps(audio.S_ELECTRICITY, Clip.Transform.Position, 150, 50);
    }

    public void RemoveTrap()
    {
        if (flashAnim.Exists())
        {
            flashAnim.Stop();
            flashAnim.GameObject.SetActive(false);
        }
        DeleteTimers();
        electricity?.Play("Hide");
        AudioController.Instance.StopAudio(AudioController.Instance.S_ELECTRICITY);
    }
}
