using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Objects;

// The two victim checks that open most trap uses, the killer's complaint when they fail, and the passage event
// while he is being arrested.
public partial class UObjectBase
{
    /// <summary>How long the killer's complaint stays over his head, in fixed steps.</summary>
    public const int KillerLineSteps = 50;

    /// <summary>Whether the weapon would find a victim now; otherwise the killer complains and the object resets.</summary>
    public bool IsAvailableVictim() => IsAvailableVictim(spareKiller: false);

    /// <summary>As <see cref="IsAvailableVictim()"/>; a trap that never strikes the killer does not count him.</summary>
    protected bool IsAvailableVictim(bool spareKiller)
    {
        var found = spareKiller
            ? VictimOtherThanKiller()
            : DamageController.Instance.AvailableVictim(Weapon, GetRaycastPosition(), null);
        if (found is not null)
            return true;
        SayKiller("I need a victim");
        Reset();
        return false;
    }

    private NpcBase? VictimOtherThanKiller()
    {
        var killer = NpcController.GetPlayer();
        using var hits = Physics.OverlapSphere(GetRaycastPosition(), Weapon.Radius, Weapon.CharactersMask);
        NpcBase? found = null;
        foreach (var hit in hits)
            if (NpcController.GetNpcFromObject(hit.HitObject) is { } npc && npc != killer)
                if (CompareToStatus(npc, StatusE.CanBeKilled))
                    found = npc;
        return found;
    }

    /// <summary>
    /// The trap takes the body the killer carries, put down first, or a character within reach of both the killer
    /// and the trap. Only a failure without a carried body makes him complain and resets the object.
    /// </summary>
    public bool CheckVictimBetweenPlayerAndTrapAndInflictDamage()
    {
        var killer = NpcController.GetPlayer();
        var damage = DamageController.Instance;
        if (killer?.StatusData?.CarriedBody is { } body)
        {
            killer.BaseAiComp?.StandDownBodyAndRestoreSpeed(body, null);
            var struck = damage.CheckVictimAndInflictDamage(body, Weapon, GetRaycastPosition());
            if (struck && body.StatusData is { IsDead: true })
                Weapon.LastVictim = body;
            return struck;
        }
        if (damage.CheckVictimBetweenPlayerAndTrapAndInflictDamage(Weapon, GetRaycastPosition()))
            return true;
        SayKiller("I have to be close to victim");
        Reset();
        return false;
    }

    /// <summary>
    /// The killer out of its reach, the trap takes the victim as above. With nobody to take the object is usable
    /// again: reset, or, given <paramref name="rearm"/>, left as it stands and armed again by it.
    /// </summary>
    protected bool TakeVictim(Action? rearm = null)
    {
        MaskKiller();
        if (CheckVictimBetweenPlayerAndTrapAndInflictDamage())
            return true;
        if (rearm is null)
            Reset();
        else
        {
            IsUsed = false;
            CanUse = true;
            rearm();
        }
        return false;
    }

    /// <summary>
    /// Keeps the killer out of the weapon's reach, once however often it is called, also when the object is set up
    /// before the killer's character is created, as the level's own objects are.
    /// </summary>
    protected void MaskKiller()
    {
        Weapon.MaskPlayer = true;
        var id = NpcController.GetPlayerId();
        if (!Weapon.MaskId.Contains(id))
            Weapon.MaskId.Add(id);
    }

    /// <summary>Keeps the killer out of the object's search as well as out of its weapon's reach.</summary>
    protected void SpareKiller()
    {
        var killer = NpcController.GetPlayerId();
        if (!ObjectIdMask.Contains(killer))
            ObjectIdMask.Add(killer);
        MaskKiller();
    }

    /// <summary>Fires the weapon at the search centre, or at a point of the kind's choosing.</summary>
    protected void FireWeapon(Vector3? at = null) =>
        DamageController.Instance.PlayDamageInPosition(at ?? GetRaycastPosition(), Weapon, null);

    /// <summary>Plays a sound once, placed at the object and, unless told otherwise, ending with it.</summary>
    protected void PlacedSound(
        string[] key,
        AudioController.ChannelTypeE channel,
        float radius,
        float fadeDistance,
        bool attached = true
    )
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, channel);
        audio.SetSoundProps(
            key,
            Clip?.Transform.Position ?? Transform.Position,
            radius,
            fadeDistance,
            attached ? Clip : null
        );
    }

    /// <summary>The killer's speech bubble shows the translated line for a while.</summary>
    public static void SayKiller(string key) =>
        NpcController
            .GetPlayer()
            ?.GetDialogController()
            ?.ShowDialogTextAndRemoveOnTimer(Lang.Transl(key), KillerLineSteps);

    /// <summary>A passage used while the police arrest the killer is locked after him, by a worker if need be.</summary>
    public void SpawnMarioEvent()
    {
        if (NpcController.GetCop() is null)
            return;
        var game = GameController.Instance;
        if (game.PoliceArrestNpc is null || game.PoliceArrestNpc != NpcController.GetPlayer())
            return;
        UObjectsController.Instance.AddTeleportToLockList(this);
        if (NpcController.GetSpecList(NpcAiController.NpcAiTypeE.Mario) is not { Count: > 0 })
            SpawnerController.Instance.LaunchCustomSpawner("MarioSpawner");
    }
}
