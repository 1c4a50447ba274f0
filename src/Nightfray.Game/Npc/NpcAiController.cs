/*
 * Turns a character into a given kind by writing status flags, adding standing effects and
 * attaching the component that drives it. UpdateAiToType is the entry: Player gets a CharLogic, is
 * registered as the player and goes on to UpdatePlayerToType for equipment, while other kinds get
 * an NpcBaseAi and pass through ApplyKind. The character must already have status data and a live
 * clip, or nothing happens. The Equipments table holds one row per player type, and
 * UpdatePlayerToType applies the row matching GameController.CurrentPlayerType.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Effect = Nightfray.Game.Npc.StatusEffectData.EffectTidE;
using PlayerTypeE = Nightfray.Game.Npc.NpcStatusData.PlayerTypeE;

namespace Nightfray.Game.Npc;

/// <summary>Sets a new character up by its kind: its host, its flags and its standing effects.</summary>
public static class NpcAiController
{
    /// <summary>
    /// Numbering starts at 1, so a field left at zero matches no kind here.
    /// </summary>
    public enum NpcAiTypeE
    {
        Normal = 1,
        Cop = 2,
        Static = 3,
        Player = 4,
        Security = 5,
        Creature = 6,
        Doctor = 7,
        SWAT = 8,
        Mario = 9,
        Fireman = 10,
        SpecialAgent = 11,
        PestControl = 12,
        PlayerBodyguard = 13,
        GoGoGirl = 14,
        Racer = 15,
        Civil = 16,
        DealerSwat = 17,
        Biker = 18,
        SimpleGirls = 19,
        BodyBilders = 20,
        Bear = 21,
        StaticCreature = 22,
        Butcher = 23,
        Alien = 24,
    }

    public static void UpdateAiToType(NpcBase? npc, NpcAiTypeE type)
    {
        var s = npc?.StatusData;
        var clip = npc?.GetNpcCompsData().Clip;
        if (npc is null || s is null || !clip.Exists())
            return;
        s.NpcAiType = type;
        if (type == NpcAiTypeE.Player)
        {
            // A CharLogic already on the clip is reused, so a repeated call doesn't stack a second
            // one. The same holds for NpcBaseAi in the other branch.
            npc.BaseAiComp = clip.GetComponent<CharLogic>() ?? clip.AddComponent<CharLogic>();
            NpcController.SetPlayer(npc);
            npc.SetPlayer();
            AudioController.Instance.SetFixedListenerParent(clip);
            UpdatePlayerToType(npc);
            // On level 0 the player can't carry bodies. Without save data, or on another level,
            // the flag keeps the value it had.
            if (SaveGameController.Instance.GetSaveGameData() is { CurrentLevelNum: 0 })
                s.CanCarryBody = false;
        }
        else
        {
            npc.BaseAiComp = clip.GetComponent<NpcBaseAi>() ?? clip.AddComponent<NpcBaseAi>();
            ApplyKind(npc, s, type);
        }
        // Reached for the player and for other kinds alike, once the kind and its flags are
        // written.
        NpcController.AddToSpecList(npc);
    }

    /// <summary>
    /// A case writes only the flags it names and the rest keep their earlier values. Kinds with no
    /// case, such as Normal, Racer or Bear, therefore keep the flags they came with.
    /// </summary>
    private static void ApplyKind(NpcBase npc, NpcStatusData s, NpcAiTypeE type)
    {
        switch (type)
        {
            case NpcAiTypeE.Cop:
                s.IsKillable = true;
                s.IsCop = true;
                s.IsSpecial = true;
                s.IsStunable = false;
                StatusEffectController.AddUnique(npc, Effect.MeleeWeaponsImmune);
                break;
            case NpcAiTypeE.Static:
                s.IsStunable = false;
                s.IsStatic = true;
                break;
            case NpcAiTypeE.Security:
                s.CanModifySusp = false;
                s.IsSpecial = true;
                break;
            case NpcAiTypeE.Creature:
                s.IsStunable = false;
                s.CanSearchBodies = false;
                s.IsCreature = true;
                break;
            case NpcAiTypeE.Doctor:
                s.IsKillable = false;
                s.IsDoctor = true;
                s.IsSpecial = true;
                s.IsStunable = false;
                break;
            case NpcAiTypeE.SWAT or NpcAiTypeE.DealerSwat:
                s.IsKillable = true;
                s.IsSWAT = true;
                s.IsSpecial = true;
                s.IsStunable = false;
                StatusEffectController.AddUnique(npc, Effect.MeleeWeaponsImmune);
                break;
            case NpcAiTypeE.Mario:
                s.IsKillable = false;
                s.IsStunable = false;
                s.IsMario = true;
                s.IsSpecial = true;
                break;
            case NpcAiTypeE.Fireman:
                // Guard supplies the shared flags and the melee immunity, and the case adds its
                // own effect on top, so a Fireman ends with both MeleeWeaponsImmune and
                // FireImmune.
                Guard(npc, s, stunnable: false);
                StatusEffectController.AddUnique(npc, Effect.FireImmune);
                break;
            case NpcAiTypeE.SpecialAgent:
                Guard(npc, s, stunnable: false);
                break;
            case NpcAiTypeE.PestControl:
                Guard(npc, s, stunnable: false);
                StatusEffectController.AddUnique(npc, Effect.AcidTrapSmokeImmune);
                break;
            case NpcAiTypeE.PlayerBodyguard:
                Guard(npc, s, stunnable: true);
                s.IsBodyguard = true;
                break;
            // Writes the same four flags that Cop sets, so a Cop made Civil loses IsCop and
            // IsSpecial and can be stunned again.
            case NpcAiTypeE.Civil:
                s.IsKillable = true;
                s.IsCop = false;
                s.IsSpecial = false;
                s.IsStunable = true;
                break;
            case NpcAiTypeE.StaticCreature:
                s.IsStunable = false;
                s.IsStatic = true;
                s.CanSearchBodies = false;
                s.IsCreature = true;
                break;
            case NpcAiTypeE.Butcher:
                s.CanReactToDance = false;
                s.CanSearchBodies = false;
                break;
        }
    }

    // Killable special staff who shrug off blades.
    private static void Guard(NpcBase npc, NpcStatusData s, bool stunnable)
    {
        // All four flags are written outright, whatever the character was before; only the stun
        // flag differs between callers, and just the bodyguard passes true.
        s.IsKillable = true;
        s.IsCop = false;
        s.IsSpecial = true;
        s.IsStunable = stunnable;
        StatusEffectController.AddUnique(npc, Effect.MeleeWeaponsImmune);
    }

    /// <summary>
    /// One row of starting gear. Effect.No, ItemTidE.no and a null library each mean that this part
    /// is skipped. Points is the score for a kill with the weapon, and Text is a key that selects
    /// the translated caption shown with it.
    /// </summary>
    private sealed record Equipment(
        Effect Effect,
        ItemTemplate.ItemTidE Item,
        string? Library,
        Weapon.WeaponTypeE Weapon,
        int Points,
        string Text
    );

    /// <summary>
    /// A player type without a row gets no weapon, item or library, and its PlayerType is not
    /// written either. A new type needs a row here, and its Text should be one of the three keys
    /// matched in UpdatePlayerToType.
    /// </summary>
    private static readonly Dictionary<PlayerTypeE, Equipment> Equipments = new()
    {
        [PlayerTypeE.Common] = new(
            Effect.No,
            ItemTemplate.ItemTidE.no,
            null,
            Weapon.WeaponTypeE.Knife,
            40,
            "quick stab"
        ),
        [PlayerTypeE.Policeman] = new(
            Effect.No,
            ItemTemplate.ItemTidE.CopPlayerHandCuffs,
            "Animations/saCopKiller",
            Weapon.WeaponTypeE.Knife,
            40,
            "quick stab"
        ),
        [PlayerTypeE.Ninja] = new(
            Effect.ContantSpeedUp,
            ItemTemplate.ItemTidE.NinjaSmokeGranade,
            "Animations/saNinja2",
            Weapon.WeaponTypeE.Sword,
            50,
            "slash"
        ),
        [PlayerTypeE.Girl] = new(
            Effect.No,
            ItemTemplate.ItemTidE.no,
            "Animations/saModelKiller",
            Weapon.WeaponTypeE.Knife,
            40,
            "quick stab"
        ),
        [PlayerTypeE.Woodman] = new(
            Effect.ContantSpeedDown,
            ItemTemplate.ItemTidE.WoodmanSaw,
            "Animations/saSawMan",
            Weapon.WeaponTypeE.Saw,
            20,
            "butchered"
        ),
    };

    /// <summary>Equips the killer as the character chosen for the level.</summary>
    public static void UpdatePlayerToType(NpcBase? npc)
    {
        var s = npc?.StatusData;
        if (npc is null || s is null)
            return;
        var type = GameController.CurrentPlayerType;
        // Each caption is passed to Transl as a literal, and the row's Text only chooses among the
        // results further down.
        var texts = (Lang.Transl("quick stab"), Lang.Transl("slash"), Lang.Transl("butchered"));
        if (Equipments.TryGetValue(type, out var kit))
        {
            s.PlayerType = type;
            if (type == PlayerTypeE.Policeman)
            {
                s.CanUseTraps = false;
                s.CanCarryBodyUndetected = true;
            }
            if (kit.Effect != Effect.No)
                StatusEffectController.AddUnique(npc, kit.Effect);
            if (kit.Item != ItemTemplate.ItemTidE.no)
                npc.GetInventory()?.AddItemAndShow(kit.Item);
            var anim = npc.GetNpcCompsData().AnimatorComp;
            // The library is replaced only when the row names one and it can be loaded; otherwise
            // the character keeps its present look.
            if (kit.Library is not null && anim.Exists())
                if (AlternativeAnimation.LoadAnimationFromPath(kit.Library) is { } library)
                    anim.Library = library;
            var weapon = new Weapon(kit.Weapon, 0, 0);
            npc.CurrWeapon = weapon;
            // Keys other than slash and butchered fall through to the quick stab caption.
            var text = kit.Text switch
            {
                "slash" => texts.Item2,
                "butchered" => texts.Item3,
                _ => texts.Item1,
            };
            var points = kit.Points;
            // Points and caption are fixed when the weapon is made, so a later language change
            // doesn't alter them. A Ninja's sword adds 50 points with the slash caption, a
            // Woodman's saw 20 with the butchered one.
            weapon.OnKillList.Add(() => GameController.Instance.AddScore(points, text));
            var clip = npc.GetNpcCompsData().Clip;
            if (clip.Exists())
                weapon.MaskId.Add(clip.InstanceId);
        }
        // Must follow the library swap above, because the refresh records the animator's current
        // library as Default and derives the other sets from its name. Run earlier, switching back
        // to Default would restore the old look. It runs for types without a row too.
        npc.GetNpcBaseAlternativeAnimation()?.UpdateAnimations();
    }
}
