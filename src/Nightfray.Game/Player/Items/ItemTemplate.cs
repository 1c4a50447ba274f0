/*
 * Models an item both as a catalogue prototype and as the working copy a character holds. A copy
 * starts empty; Create fills it from the prototype with the same tid and hooks UpdateItemObject to
 * the fixed step, which drives its reload timers. Use checks that the item is free, counts the
 * use, applies the effect, weapon or spawned object that the kind has, and then either unlocks at
 * once or starts three timers, the last of which unlocks it. The isLocked, isUsed and currentUse
 * fields carry that state between calls. Destruct must run when a copy is dropped, to unhook it.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using static Nightfray.Game.Npc.StatusEffectData;

namespace Nightfray.Game.Player;

/// <summary>
/// One kind of item the killer carries. The catalogue holds a prototype of each kind; a character's inventory holds
/// a copy, which counts its uses, reloads and keeps the item's picture in the HUD in step.
/// </summary>
public partial class ItemTemplate
{
    /// <summary>Item ids. The member name is also the item's icon under "Items/"; saves store the value.</summary>
    public enum ItemTidE
    {
        no = 0,
        Wrench = 1,
        Toolbox = 2,
        Baton = 3,
        Clothes = 4,
        Oil = 5,
        Hacksaw = 6,
        Jerrycan = 7,
        DrugsTrap = 8,
        Sneakers = 9,
        Pizza = 10,
        BombWithRemoteControll = 11,
        FrightenFire = 12,
        SmokeGranade = 13,
        StunningBomb = 14,
        Sword = 15,
        Poison = 16,
        BearTrap = 17,
        NinjaSmokeGranade = 18,
        WoodmanSaw = 19,
        CopPlayerHandCuffs = 20,
        ReloadBombWithRemoteControll = 21,
    }

    /// <summary>The item's picture; most are one below the kind, and two kinds borrow another's.</summary>
    public enum ItemFaceE
    {
        Wrench = 0,
        Toolbox = 1,
        Baton = 2,
        Clothes = 3,
        Oil = 4,
        Hacksaw = 5,
        Jerrycan = 6,
        DrugsTrap = 7,
        Sneakers = 8,
        Pizza = 9,
        BombWithRemoteControll = 10,
        FrightenFire = 11,
        SmokeGranade = 12,
        StunningBomb = 13,
        Sword = 14,
        Poison = 15,
        BearTrap = 16,
        NinjaSmokeGranade = 17,
        /// <summary>
        /// Kind 20 has picture 18, not 19, because kind 19, WoodmanSaw, has no picture of its own
        /// and shows the Hacksaw. Never compute a face from a tid.
        /// </summary>
        CopPlayerHandCuffs = 18,
    }

    /// <summary>
    /// An ordinary count, not a marker for unlimited use: the 1000th use spends the item.
    /// </summary>
    private const int DefaultLimit = 1000;

    /// <summary>How near a victim must stand for an item that needs one.</summary>
    private const float VictimReach = 10;

    /// <summary>Characters and the walls that block sight and movement.</summary>
    private const int VictimSightMask = 2560;

    private const int VictimLineDelay = 50;

    // Kinds 3 to 21 in order; every other kind is "n/a".
    private static readonly string[] Titles =
    [
        "stunning baton",
        "spare clothes",
        "n/a",
        "n/a",
        "n/a",
        "n/a",
        "running sneakers",
        "Pizza",
        "bomb",
        "n/a",
        "smoke grenade",
        "stun bomb",
        "sword",
        "Poison",
        "Bear Trap",
        "smoke grenade",
        "Woodmans Saw",
        "n/a",
        "bomb",
    ];

    /// <summary>
    /// Null for a prototype. A copy's owner receives the effect, is the source of the damage and
    /// gives the place where objects spawn.
    /// </summary>
    protected NpcBase? Npc;
    protected string itemTitle = "";
    protected ItemTidE tid;
    protected ItemFaceE face;
    protected Weapon? weapon;
    protected StatusEffectData? npcEffectData;
    protected float npcEffectvalue;
    protected int duration;
    protected int reloadTime;
    protected int currentUse;
    protected int limitUse = DefaultLimit;
    /// <summary>
    /// Spent for good: nothing in this class sets it back to false.
    /// </summary>
    protected bool isUsed;
    protected bool isActive;
    protected bool isContinuous;
    /// <summary>
    /// True from the start of Use until the reload ends, or only until Use returns when the item
    /// has no reload.
    /// </summary>
    protected bool isLocked;
    protected bool isReload;
    protected bool isWeapon;
    protected bool isNpcEffect;
    protected bool isSpawner;
    protected bool needVictimNearby;
    protected bool permanentEffect;
    protected ItemTidE spawnedItem;
    protected string? objPath;
    protected UObjectBase.ObjectAiTypeE aiType;
    protected readonly List<TimerCustom> timerList = [];
    protected string statusBarText;
    protected string statusBarTextAlt;
    /// <summary>
    /// True while UpdateItemObject is hooked. It lets Destruct run twice, as when an inventory
    /// destroys an item, keeps it listed and clears it later.
    /// </summary>
    private bool _registered;

    /// <summary>A prototype of the catalogue.</summary>
    public ItemTemplate(ItemTidE tid, ItemFaceE face)
    {
        statusBarText = Upper("use");
        statusBarTextAlt = Upper("activate");
        this.tid = tid;
        this.face = face;
        // Both this call and the title lookup read tid, so tid must be assigned before them.
        npcEffectData = CreateItemEffect();
        itemTitle = GetItemTitleFromTid();
    }

    /// <summary>An empty copy owned by a character, filled by <see cref="Create"/>.</summary>
    public ItemTemplate(NpcBase? npc)
    {
        statusBarText = Upper("use");
        statusBarTextAlt = Upper("activate");
        Npc = npc;
    }

    private static string Upper(string key) => Lang.Transl(key).ToUpperInvariant();

    /// <summary>
    /// Copies the prototype's settings but not its progress, so a new copy starts with no uses and
    /// no lock. The kind flags are not copied either; checkState derives them again. For a kind
    /// without a prototype the fields stay as they were, yet the copy is still hooked to the fixed
    /// step.
    /// </summary>
    public void Create(ItemTidE kind)
    {
        var proto = ItemTemplateList.Instance.GetItemByTid(kind);
        if (proto is not null)
        {
            tid = proto.tid;
            itemTitle = Lang.Transl(proto.itemTitle);
            face = proto.face;
            limitUse = proto.limitUse;
            weapon = proto.weapon;
            duration = proto.duration;
            reloadTime = proto.reloadTime;
            // Built anew instead of taken from the prototype, so that the record names this copy's
            // owner. It depends on the tid set above.
            npcEffectData = CreateItemEffect();
            objPath = proto.objPath;
            spawnedItem = proto.spawnedItem;
            aiType = proto.aiType;
            statusBarText = proto.statusBarText;
            statusBarTextAlt = proto.statusBarTextAlt;
            needVictimNearby = proto.needVictimNearby;
            checkState();
        }
        FrameCreator.AddFixed(UpdateItemObject);
        _registered = true;
    }

    /// <summary>
    /// The effect follows from tid alone, so a new kind with an effect needs its own case here.
    /// Kinds without one still get a record, with the effect No.
    /// </summary>
    public StatusEffectData? CreateItemEffect()
    {
        var effect = tid switch
        {
            ItemTidE.Clothes => EffectTidE.AvoidArrest,
            ItemTidE.Sneakers => EffectTidE.SneakersSpeed,
            ItemTidE.FrightenFire => EffectTidE.WakeUpUndead,
            ItemTidE.CopPlayerHandCuffs => EffectTidE.CopPlayerHandCuffs,
            _ => EffectTidE.No,
        };
        // Sneakers get their numbers here, which overwrites any reload or limit that the caller
        // assigned before this call.
        if (tid == ItemTidE.Sneakers)
        {
            reloadTime = 3000;
            limitUse = DefaultLimit;
        }
        // A prototype has no owner; its record only says which effect the copies get.
        return new StatusEffectData(Npc, effect);
    }

    public string GetItemTitleFromTid()
    {
        // Titles starts at Baton, kind 3: Sneakers, 9, reads index 6, "running sneakers", while
        // Wrench, 1, gives -2 and falls back to "n/a". A new kind must be added to the array in id
        // order.
        var i = (int)tid - (int)ItemTidE.Baton;
        return i >= 0 && i < Titles.Length ? Titles[i] : "n/a";
    }

    /// <summary>Raises the kind flags from what is set; never lowers them.</summary>
    public void checkState()
    {
        isContinuous |= duration > 0;
        isReload |= reloadTime > 0;
        isWeapon |= weapon is not null;
        isSpawner |= !string.IsNullOrEmpty(objPath);
        isNpcEffect |= npcEffectData is not null;
    }

    /// <summary>
    /// Returns false when the item is spent, locked or lacks a needed victim. These refusals come
    /// before the count is raised, so they cost no use.
    /// </summary>
    public bool Use()
    {
        if (isUsed || isLocked)
            return false;
        if (needVictimNearby && !IsVictimNearby())
        {
            Npc?.GetDialogController()?.ShowDialogTextAndRemoveOnTimer(Lang.Transl("I need a victim"), VictimLineDelay);
            return false;
        }
        // Set before anything is applied, so a second call during the reload stops at the first
        // check.
        isLocked = true;
        isActive = true;
        currentUse++;
        // The record is present even for kinds without an effect, so the Tid has to be tested as
        // well as null.
        if (npcEffectData is { Tid: not EffectTidE.No } effect)
            StatusEffectController.AddUnique(Npc, effect.Tid);
        if (weapon is not null && Npc is not null)
        {
            // A weapon acts within this one call, so it stops being active at once. Other kinds
            // stay active until Expired or Deactive.
            DamageController.Instance.PlayDamageInPosition(Npc.GetReyCastPosition(), weapon, Npc);
            isActive = false;
        }
        var screen = GameController.Instance.GetScreenInventory();
        // currentUse already includes this use. With a limit of 2, the first use gives 1 and keeps
        // the icon; the second gives 2, marks the item spent and removes the icon.
        if (currentUse < limitUse)
            screen.AnimateUseItem(tid, onCompleteUseAnimation);
        else
        {
            isUsed = true;
            screen.AnimateAndRemoveUseItem(tid);
        }
        // isSpawner is raised only for a non-empty objPath, which is what permits the
        // null-forgiving marks below. Without an existing clip there is no position, so nothing is
        // spawned.
        if (isSpawner && Npc?.GetNpcCompsData().Clip is { } clip && clip.Exists())
        {
            var at = clip.Transform.Position;
            UObjectsController.Instance.CreateUObj(
                at.X,
                at.Y,
                objPath!,
                aiType,
                ItemTidE.no,
                spawnedItem,
                false,
                0,
                null,
                objPath!
            );
        }
        if (!isReload)
        {
            isLocked = false;
            return true;
        }
        // Integer division: a reload of 1000 gives steps at 333, 666 and 1000. The last timer
        // takes the full reloadTime, so rounding never shortens the lock.
        var third = reloadTime / 3;
        AddTimer(third, Reloaded30);
        AddTimer(2 * third, Reloaded60);
        AddTimer(reloadTime, Reloaded);
        return true;
    }

    /// <summary>
    /// Gathers the characters within VictimReach, passes over the owner and colliders that belong
    /// to no character, and succeeds at the first one in clear line of sight. A character behind a
    /// wall does not count.
    /// </summary>
    public bool IsVictimNearby()
    {
        if (Npc is null)
            return false;
        var from = Npc.GetReyCastPosition();
        using var found = Physics.OverlapSphere(from, VictimReach, Weapon.CharactersMask);
        foreach (var collider in found)
        {
            var other = NpcController.GetNpcFromObject(collider.HitObject);
            if (other is null || other == Npc)
                continue;
            if (Physics.LineOfSight(from, other.GetReyCastPosition(), collider.HitObject.Transform, VictimSightMask))
                return true;
        }
        return false;
    }

    public bool CheckUseCount() => currentUse < limitUse;

    public bool ShowInStatusBar() => !isUsed && !isLocked && (isWeapon || isSpawner || isNpcEffect);

    public void AddTimer(int cnt, Action onComplete, bool nullAfterComplete = true)
    {
        var timer = new TimerCustom();
        timer.InitTimer(cnt, onComplete, nullAfterComplete);
        timerList.Add(timer);
    }

    /// <summary>
    /// Drops pending timers without running their callbacks, so an item cleared in mid-reload stays
    /// locked.
    /// </summary>
    public void DeleteTimers() => timerList.Clear();

    public void UpdateItemObject()
    {
        // Indexed, with Count read on each pass, because a callback may add or clear timers; a
        // foreach would throw then.
        for (var i = 0; i < timerList.Count; i++)
            timerList[i].ProcessTimer();
    }

    public virtual void Destruct()
    {
        // FrameCreator would otherwise go on calling the dropped copy and running its timers.
        if (_registered)
            FrameCreator.RemoveFixed(UpdateItemObject);
        _registered = false;
        DeleteTimers();
    }

    public void Reloaded30() => GameController.Instance.GetScreenInventory().UpdateReloadBar(tid, "Ready30");

    public void Reloaded60() => GameController.Instance.GetScreenInventory().UpdateReloadBar(tid, "Ready60");

    public void Reloaded()
    {
        isLocked = false;
        GameController.Instance.GetScreenInventory().UnlockItem(tid);
        TouchGuiController.ShowHideItem();
        // Use normally marks the last use itself; this also catches a limit lowered to the current
        // count while the item was reloading.
        if (currentUse >= limitUse)
            isUsed = true;
    }

    public void onCompleteUseAnimation()
    {
        // The animation may end after the reload has, or on an item without one, and the icon must
        // not be locked then.
        if (isLocked)
            GameController.Instance.GetScreenInventory().LockItem(tid);
    }

    public void Expired()
    {
        isActive = false;
        if (currentUse >= limitUse)
            isUsed = true;
    }

    public void RemoveItemFromScreenInventory() => GameController.Instance.GetScreenInventory().RemoveItem(tid);

    public void SetWeaponItem(Weapon.WeaponTypeE weaponType, int reload, int limit)
    {
        weapon = new Weapon(weaponType, Vector3.Zero);
        reloadTime = reload;
        limitUse = limit;
        checkState();
    }

    /// <summary>
    /// Leaves limitUse alone, so a spawner with fewer uses than the default also needs
    /// SetUsageLimit.
    /// </summary>
    public void SetSpawnerItem(ItemTidE spawned, string path, UObjectBase.ObjectAiTypeE ai, int reload)
    {
        spawnedItem = spawned;
        objPath = path;
        aiType = ai;
        reloadTime = reload;
        checkState();
    }

    /// <summary>
    /// The numbers are stored before CreateItemEffect runs, so for Sneakers its own reload and
    /// limit win over the arguments.
    /// </summary>
    public void SetNpcModificationItem(EffectTidE npcStatusEffect, int effectDuration, int reload, int limit)
    {
        duration = effectDuration;
        reloadTime = reload;
        limitUse = limit;
        npcEffectData = CreateItemEffect();
        checkState();
    }

    /// <summary>
    /// Since checkState only raises flags, passing 0 to an item that already reloads leaves
    /// isReload set.
    /// </summary>
    public void SetReload(int reload)
    {
        reloadTime = reload;
        checkState();
    }

    public void SetUsageLimit(int limit)
    {
        limitUse = limit;
        checkState();
    }

    public void SetNeedVictimNearby(bool value) => needVictimNearby = value;

    /// <summary>
    /// Stores the translated, upper-case text, not the key, which is why Create can copy it as it
    /// is. An empty alternative stays empty and is not looked up.
    /// </summary>
    public void SetStatusBarText(string text, string textAlt)
    {
        statusBarText = Upper(text);
        statusBarTextAlt = textAlt.Length == 0 ? "" : Upper(textAlt);
    }

    public void UpdateLangStatusBarText()
    {
        statusBarText = Upper(statusBarText);
        statusBarTextAlt = statusBarTextAlt.Length == 0 ? "" : Upper(statusBarTextAlt);
    }

    public void SetItemMask(int mask) { }

    public string GetItemTitle() => Lang.Transl(itemTitle);

    public ItemTidE GetItemTid() => tid;

    public ItemFaceE GetFace() => face;

    public Weapon? GetWeapon() => weapon;

    /// <summary>
    /// Null unless permanentEffect is set, and the inventory then leaves the item out of its
    /// standing effects.
    /// </summary>
    public StatusEffectData? GetEffectData() => permanentEffect ? npcEffectData : null;

    public int GetLimitUse() => limitUse;

    public int GetCurrentUse() => currentUse;

    public int GetReloadTime() => reloadTime;

    public int GetDuration() => duration;

    public bool GetNeedVictimNearby() => needVictimNearby;

    public ItemTidE GetSpawnedItem() => spawnedItem;

    public string? getObjPath() => objPath;

    public UObjectBase.ObjectAiTypeE GetAiType() => aiType;

    public string GetStatusBarText() => statusBarText;

    public string GetStatusBarTextAlt() => statusBarTextAlt;

    public bool IsUsed() => isUsed;

    public bool IsActive() => isActive;

    public bool IsLocked() => isLocked;

    public bool IsWeapon() => isWeapon;

    public bool IsNpcEffect() => isNpcEffect;

    public void Deactive() => isActive = false;
}
