/*
 * Carries a strike from a weapon to the characters around a point. PlayDamageInPosition runs
 * MeleeAttack for a melee weapon and then spawns the weapon's instances, while traps enter through
 * the two CheckVictim methods. These paths meet in CheckByWeapon, which judges reach, and in
 * AddDamageToNpc, which applies the damage type. Results are kept on the Weapon object itself, so
 * attackers that share one also share its LastVictim and counts. Spawned instances stay in one
 * list until DestroyAllWeaponInst.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.NpcStatusDataController;
using static Nightfray.Game.Player.Weapon;

namespace Nightfray.Game.Player;

/// <summary>
/// Applies a weapon at a position: finds whom it reaches, stuns, kills, blinds or merely reports them, hides bodies
/// and reports combos as the kind asks, and owns the live instances that weapons leave behind.
/// </summary>
public sealed class DamageController
{
    /// <summary>Behind the attacker a victim is reachable only this close.</summary>
    private const float BackReach = 10;

    /// <summary>How close to the killer a trap's victim must stand.</summary>
    private const float TrapVictimReach = 10;

    private readonly List<WeaponInstBase> _weaponInstList = [];

    private DamageController() { }

    public static DamageController Instance { get; } = new();

    /// <summary>
    /// A live view, not a snapshot: instances added or cleared later show through it.
    /// </summary>
    public IReadOnlyList<WeaponInstBase> WeaponInstances => _weaponInstList;

    /// <summary>
    /// Instances are spawned whatever the ReachType, so a weapon that is not Melee still leaves its
    /// objects here. With a null npc nothing is logged and reach is judged from the position alone.
    /// </summary>
    public void PlayDamageInPosition(Vector3 position, Weapon damage, NpcBase? npc)
    {
        npc?.AddLog("Attack");
        if (damage.ReachType == ReachTypeE.Melee)
            MeleeAttack(damage, position, npc);
        foreach (var inst in damage.InstList.ToArray())
            CreatePrefabInstance(inst, position.Xy(), damage.MaskId);
    }

    /// <summary>
    /// The sound plays before the search, so a miss is heard too. LastVictim is cleared and then
    /// set by AddDamageToNpc: null afterwards means nobody was reached, while a value does not
    /// prove that the damage took.
    /// </summary>
    public void MeleeAttack(Weapon weapon, Vector3 attackerPos, NpcBase? attackerNpc)
    {
        PlaySound(weapon, attackerPos);
        using var found = Physics.OverlapSphere(attackerPos, weapon.Radius, Weapon.CharactersMask);
        weapon.LastVictim = null;
        foreach (var collider in found)
        {
            var character = NpcController.GetNpcFromObject(collider.HitObject);
            // With an attacker, reach is judged by his CurrWeapon; without one, by the weapon
            // passed in. Both overloads refuse a null character, which the dereference below
            // relies on.
            var reachable = attackerNpc is not null
                ? CanReachNpc(attackerNpc, character)
                : CanReachNpc(character, weapon, attackerPos);
            // Reset for each candidate, so UpdateCombo sees 1 at each kill, while VictimsCount
            // keeps adding up. A SingleTarget weapon stops only at a victim it took effect on; an
            // immune one is passed over.
            weapon.KilledCount = 0;
            if (reachable && AddDamageToNpc(character!, weapon) && weapon.SingleTarget)
                break;
        }
    }

    public bool CanReachNpc(NpcBase? attackerNpc, NpcBase? victimNpc)
    {
        if (attackerNpc is null || victimNpc is null)
            return false;
        var from = attackerNpc.GetReyCastPosition();
        var to = victimNpc.GetReyCastPosition();
        // Where PropperDirection fails, a victim at distance 9 still goes on to the weapon test,
        // but one at 10 is refused.
        if (!NpcController.PropperDirection(attackerNpc, to.Xy()) && Vector2.Distance(from.Xy(), to.Xy()) >= BackReach)
            return false;
        return CheckByWeapon(victimNpc, attackerNpc.CurrWeapon, from, attackerNpc);
    }

    public bool CanReachNpc(NpcBase? victimNpc, Weapon weapon, Vector3 attackerPos) =>
        victimNpc is not null && CheckByWeapon(victimNpc, weapon, attackerPos, null);

    /// <summary>
    /// The line of sight comes last, so it is cast only for a victim who passed the other tests.
    /// Standing exactly at Radius counts as in range.
    /// </summary>
    public bool CheckByWeapon(NpcBase victimNpc, Weapon weapon, Vector3 attackerPos, NpcBase? attacker)
    {
        var to = victimNpc.GetReyCastPosition();
        if (Vector2.Distance(attackerPos.Xy(), to.Xy()) > weapon.Radius)
            return false;
        var clip = victimNpc.GetNpcCompsData().Clip;
        // A search centred on the attacker can find the attacker too, so a shared clip is refused.
        if (attacker is not null && GOManager.Equals(clip, attacker.GetNpcCompsData().Clip))
            return false;
        if (IsInMask(victimNpc, weapon.MaskId) || (weapon.MaskPlayer && victimNpc.StatusData is { IsPlayer: true }))
            return false;
        if (!weapon.CheckRaytrace)
            return true;
        return clip.Exists()
            && Physics.LineOfSight(new Vector3(attackerPos.Xy(), 0), to, clip.Transform, weapon.LayerMaskParams);
    }

    /// <summary>
    /// Matches by the clip's InstanceId, so a character without a live clip is never masked.
    /// </summary>
    public static bool IsInMask(NpcBase npc, List<int> listId)
    {
        var clip = npc.GetNpcCompsData().Clip;
        return clip.Exists() && listId.Contains(clip.InstanceId);
    }

    /// <summary>
    /// Returns whether the weapon took effect, which decides if a SingleTarget strike ends.
    /// LastVictim is set before the immunity check and the callbacks, so a callback can read whom
    /// the weapon struck.
    /// </summary>
    public bool AddDamageToNpc(NpcBase npc, Weapon weapon)
    {
        weapon.LastVictim = npc;
        if (npc.StatusData is not { } status || status.WeaponImmuneList.Contains(weapon.WeaponType))
            return false;
        switch (weapon.DamageType)
        {
            // Only reports: the callbacks run, but the victim is unharmed and neither count rises.
            case DamageTypeE.No:
                RunKillCallbacks(weapon);
                return true;
            case DamageTypeE.Stun:
                if (!CompareToStatus(npc, StatusE.CanBeStunned))
                    return false;
                weapon.VictimsCount++;
                weapon.KilledCount++;
                // A RandRange of 2 moves StunTime by up to 2 either way; 0 leaves it exact.
                var spread = weapon.RandRange == 0 ? 0 : Rng.Range(-weapon.RandRange, weapon.RandRange);
                npc.BaseAiComp?.StoonNpc(weapon.StunTime + spread);
                if (weapon.WeaponType == WeaponTypeE.HibernationAttack)
                    status.IsHibernated = true;
                return true;
            case DamageTypeE.Damage:
                if (!CompareToStatus(npc, StatusE.CanBeKilled))
                    return false;
                // Runs before KillNpc, so callbacks still find the victim as he was before the
                // kill.
                RunKillCallbacks(weapon);
                NpcController.KillNpc(npc);
                if (weapon.BloodSplash)
                    npc.StartBloodSmashEmmiter();
                weapon.VictimsCount++;
                weapon.KilledCount++;
                // Must come before CheckHideBody, which may raise this flag to true; written
                // later, it would overwrite that. UpdateCombo likewise has to follow the two
                // counts it reads.
                status.KilledWithAccident = weapon.AccidentalKill;
                CheckHideBody(npc, weapon);
                UpdateCombo(weapon);
                return true;
            case DamageTypeE.Smoke:
                // Blindness and invisibility are tested apart: a character may get both, and
                // either one makes the result true. Only blinding raises the counts.
                var blinded = CompareToStatus(npc, StatusE.CanBeBlinded);
                if (blinded)
                {
                    weapon.VictimsCount++;
                    weapon.KilledCount++;
                    AddOrRefresh(npc, StatusEffectData.EffectTidE.Blind);
                }
                if (!CompareToStatus(npc, StatusE.CanBecomeInvisible))
                    return blinded;
                AddOrRefresh(npc, StatusEffectData.EffectTidE.Invisible);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Gives the effect, or restarts the one already running.</summary>
    public static void AddOrRefresh(NpcBase npc, StatusEffectData.EffectTidE tid)
    {
        if (StatusEffectController.GetInList(npc, tid) is { } running)
            running.RefreshDuration();
        else
            StatusEffectController.AddUnique(npc, tid);
    }

    public void CheckHideBody(NpcBase npc, Weapon weapon)
    {
        var status = npc.StatusData;
        if (status is null)
            return;
        switch (weapon.WeaponType)
        {
            case WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody or WeaponTypeE.FireInRooms:
                npc.BaseAiComp?.FallAndHideBody();
                MarkCovered(status);
                break;
            case WeaponTypeE.KillAndHideBody:
                npc.BaseAiComp?.HideBody();
                MarkCovered(status);
                break;
            case WeaponTypeE.InflictDamageAccidentReportedCovered:
                MarkCovered(status);
                break;
        }
        // Zero has to leave here, because a roll of 0 would pass the test below. At 30 percent a
        // roll of 30 still hides the body and 31 does not.
        if (weapon.PercentToHideBody <= 0)
            return;
        if (Rng.Range(0, 100) <= weapon.PercentToHideBody)
        {
            status.KilledWithAccident = true;
            MarkCovered(status);
            npc.ShowHorizontalRoadBloodTraceAndHideBody();
        }
    }

    private static void MarkCovered(NpcStatusData status)
    {
        status.IsReportedToCops = true;
        status.IsCovered = true;
    }

    /// <summary>
    /// Knife and Sword report single kills; other kinds report MultipleKill from the second victim
    /// on. With VictimsCount starting at 0, three kills by such a weapon report nothing, then
    /// MultipleKill twice. Stuns raise that count as well, but do not call this method.
    /// </summary>
    public void UpdateCombo(Weapon weapon)
    {
        var combo = GameController.Instance.GetComboController();
        var blade = weapon.WeaponType is WeaponTypeE.Knife or WeaponTypeE.Sword;
        if (weapon.KilledCount == 1 && weapon.WeaponType == WeaponTypeE.Knife)
            combo.UpdateCombo(ComboBase.ComboTypeE.SingleKill, "");
        if (weapon.KilledCount > 0 && weapon.WeaponType == WeaponTypeE.Sword)
            combo.UpdateCombo(ComboBase.ComboTypeE.SingleKill, "");
        if (weapon.VictimsCount >= 2 && !blade)
            combo.UpdateCombo(ComboBase.ComboTypeE.MultipleKill, "");
    }

    /// <summary>
    /// An InstBehaviour without a case is logged and adds nothing to the list. An instance without
    /// a live clip after Create skips the placing but is still listed, so DestroyAllWeaponInst
    /// destructs it too.
    /// </summary>
    public void CreatePrefabInstance(WeaponInstDescriptior instData, Vector2 position, List<int> maskList)
    {
        WeaponInstBase? inst = instData.InstBehaviour switch
        {
            WeaponInstBehaviourE.WaterSlickWithElectricity => new ElectrisityFloorPool(),
            WeaponInstBehaviourE.ThrowableObject => new SmokeGrenade(),
            _ => null,
        };
        if (inst is null)
        {
            Log.Info("Please create inst properly");
            return;
        }
        inst.Create(instData);
        if (inst.Clip.Exists())
        {
            inst.AddMaskToWeapon(maskList);
            var container = GameController.Instance.ObjectsContainer;
            if (container.Exists())
            {
                inst.Clip.Transform.SetParent(container.Transform);
                inst.Clip.Transform.LocalPosition = Vector3.Zero;
            }
            // Set after the parent, replacing the zeroed local position: position (100, 50) with
            // offset (0, -5) gives (100, 45, 0).
            var offset = instData.InstPostitionOffset;
            inst.Clip.Transform.Position = new Vector3(position + offset, 0);
            inst.Clip.Transform.LocalScale = Vector3.One;
            inst.Placed();
        }
        _weaponInstList.Add(inst);
    }

    /// <summary>
    /// Destruct must not lead back into CreatePrefabInstance, since adding to the list during this
    /// loop throws.
    /// </summary>
    public void DestroyAllWeaponInst()
    {
        foreach (var inst in _weaponInstList)
            inst.Destruct();
        _weaponInstList.Clear();
    }

    /// <summary>
    /// Only looks, without doing damage: gives the nearest killable character the attacker can
    /// reach, the first found on a tie, or null.
    /// </summary>
    public NpcBase? AvailableVictim(Weapon weapon, Vector3 attackerPos, NpcBase? attackerNpc)
    {
        using var found = Physics.OverlapSphere(attackerPos, weapon.Radius, Weapon.CharactersMask);
        NpcBase? best = null;
        var bestDist = float.PositiveInfinity;
        foreach (var collider in found)
        {
            var character = NpcController.GetNpcFromObject(collider.HitObject);
            if (character is null || !CompareToStatus(character, StatusE.CanBeKilled))
                continue;
            if (attackerNpc is null)
            {
                // Without an attacker there is no distance to compare, so the last killable
                // character found wins, with no reach test.
                best = character;
                continue;
            }
            if (!CanReachNpc(attackerNpc, character))
                continue;
            var d = Vector2.Distance(ScenePosition(attackerNpc), ScenePosition(character));
            if (d < bestDist)
            {
                best = character;
                bestDist = d;
            }
        }
        return best;
    }

    /// <summary>
    /// True means that the trap struck; the result of AddDamageToNpc is not passed on.
    /// </summary>
    public bool CheckVictimAndInflictDamage(NpcBase? victimNpc, Weapon weapon, Vector3 attackerPos)
    {
        if (
            victimNpc is null
            || !IsTrapVictim(victimNpc)
            || !CanReachNpc(victimNpc, weapon, attackerPos)
            || !NearKiller(victimNpc)
        )
            return false;
        TurnSoundAndDamage(victimNpc, weapon, attackerPos);
        return true;
    }

    /// <summary>
    /// Takes the first character found who passes, not the nearest, so one call strikes at most
    /// one.
    /// </summary>
    public bool CheckVictimBetweenPlayerAndTrapAndInflictDamage(Weapon weapon, Vector3 attackerPos)
    {
        using var found = Physics.OverlapSphere(attackerPos, weapon.Radius, Weapon.CharactersMask);
        foreach (var collider in found)
        {
            var character = NpcController.GetNpcFromObject(collider.HitObject);
            if (
                character is null
                || !IsTrapVictim(character)
                || !CanReachNpc(character, weapon, attackerPos)
                || !NearKiller(character)
            )
                continue;
            TurnSoundAndDamage(character, weapon, attackerPos);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The turn is made before the damage, and only when PropperDirection holds from the victim
    /// towards the attack point.
    /// </summary>
    private void TurnSoundAndDamage(NpcBase victim, Weapon weapon, Vector3 attackerPos)
    {
        var clip = victim.GetNpcCompsData().Clip;
        if (clip.Exists() && NpcController.PropperDirection(victim, attackerPos.Xy()))
        {
            var flipped = victim.StatusData?.IsFlipped ?? false;
            clip.Transform.EulerAngles = new Vector3(0, 0, flipped ? 0 : 180);
        }
        PlaySound(weapon, attackerPos);
        AddDamageToNpc(victim, weapon);
    }

    // A body is always taken; a living character only when he can be killed, or the trap would hide him alive.
    private static bool IsTrapVictim(NpcBase npc) =>
        npc.StatusData is { IsDead: true } || CompareToStatus(npc, StatusE.CanBeKilled);

    /// <summary>
    /// A distance of exactly 10 still counts. With no player nobody is near, so the trap does not
    /// strike.
    /// </summary>
    private static bool NearKiller(NpcBase npc)
    {
        var player = NpcController.GetPlayer();
        return player is not null
            && Vector3.Distance(npc.GetReyCastPosition(), player.GetReyCastPosition()) <= TrapVictimReach;
    }

    /// <summary>
    /// Without a live clip this gives the origin, and AvailableVictim then measures from (0, 0).
    /// </summary>
    private static Vector2 ScenePosition(NpcBase npc) =>
        npc.GetNpcCompsData().Clip is { } clip && clip.Exists() ? clip.Transform.Position.Xy() : Vector2.Zero;

    /// <summary>
    /// Runs over a copy, so a callback may add or remove entries, itself included; the change
    /// counts from the next report.
    /// </summary>
    private static void RunKillCallbacks(Weapon weapon)
    {
        foreach (var action in weapon.OnKillList.ToArray())
            action();
    }

    /// <summary>
    /// A null or empty array, or an empty first key, stays silent. The weapon's reach also sets the
    /// sound's: a Radius of 40 passes 40 and 30.
    /// </summary>
    private static void PlaySound(Weapon weapon, Vector3 at)
    {
        if (weapon.SoundString is not [{ Length: > 0 }, ..])
            return;
        var audio = AudioController.Instance;
        audio.PlayAudio(weapon.SoundString, AudioController.ChannelTypeE.Weapons);
        audio.SetSoundProps(weapon.SoundString, at, weapon.Radius, weapon.Radius * 0.75f);
    }
}
