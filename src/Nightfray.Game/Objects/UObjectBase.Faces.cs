using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

// Small steps that many kinds share: switching faces, looping sounds placed at the object, and a one-shot clip
// whose end drives what happens next.
public partial class UObjectBase
{
    protected static void Show(params GameObject?[] faces)
    {
        foreach (var face in faces)
            GOManager.SetActive(face, true);
    }

    protected static void Hide(params GameObject?[] faces)
    {
        foreach (var face in faces)
            GOManager.SetActive(face, false);
    }

    /// <summary>Starts a looping sound on the effects channel, placed at the object.</summary>
    protected void LoopSound(
        string[] key,
        float radius,
        float fadeDistance,
        bool attached = true,
        GameObject? at = null
    )
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects, loop: true);
        var place = at ?? Clip;
        audio.SetSoundProps(
            key,
            place?.Transform.Position ?? Transform.Position,
            radius,
            fadeDistance,
            attached ? place : null
        );
    }

    protected static void StopSound(string[] key) => AudioController.Instance.StopAudio(key);

    /// <summary>Plays a clip once and runs the action when that clip, and no later one, completes.</summary>
    protected static void PlayThen(SpriteAnimator? animator, string? clip, Action then)
    {
        if (animator is null)
        {
            then();
            return;
        }
        animator.AnimationCompleted = (a, _) =>
        {
            a.AnimationCompleted = null;
            then();
        };
        if (clip is null)
            animator.Play();
        else
            animator.Play(clip);
    }

    protected static SpriteAnimator? AnimatorOf(GameObject? obj) => obj?.GetComponent<SpriteAnimator>();

    /// <summary>The bystanders near the object flee the scene, each a little more suspicious.</summary>
    protected void Scare(float radius) =>
        LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.RunAwayFromCrimeBeh, radius, null, 0);

    /// <summary>The victim's burning scream, placed at the object.</summary>
    protected void BurningScream(NpcBase? victim)
    {
        if (victim is not null)
            PlacedSound(victim.GetBurningVictimScream(), AudioController.ChannelTypeE.Effects, 100, 50, false);
    }

    /// <summary>Whether the killer stands closer to the object than the reach, in three dimensions.</summary>
    protected bool KillerCloserThan(float reach)
    {
        var killer = NpcController.GetPlayer()?.GetNpcCompsData().Clip;
        return killer.Exists()
            && Clip.Exists()
            && Vector3.Distance(killer.Transform.Position, Clip.Transform.Position) < reach;
    }

    /// <summary>A door's sound, placed at its closed face.</summary>
    protected void DoorSound(string[] key, float fadeDistance)
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(key, (Normal ?? Clip ?? GameObject).Transform.Position, 150, fadeDistance);
    }
}
