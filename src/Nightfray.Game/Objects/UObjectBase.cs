using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Objects;

/// <summary>
/// The base of every usable scene object: the template's standard children, the highlight and the signs shown while
/// the killer is in reach, the use counter and the required item, the action text, the weapon, the object's own
/// timers and range-search action lists, depth and mirroring. Kinds derive from it and override <see cref="Init"/>.
/// </summary>
public partial class UObjectBase : Component
{
    /// <summary>The usual fuse of the timed kinds, in fixed steps.</summary>
    public const int STANDART_DELAY = 360;

    /// <summary>The clips of the type sign over an object.</summary>
    public enum UObjTypeAnimationE
    {
        UObjTargetSign = 0,
        UObjTrashSign = 1,
        UObjDoorSign = 2,
        UObjTimerSign = 3,
        UObjExplosionTimerSign = 4,
    }

    public int RefreshRateSearch = 10;
    public float ActivationRadius = 50;
    public UObjectSpawnerData? _uObjSpawnerData;
    public GameObject? Clip;
    public SpriteRenderer? Face;
    public bool IsDoor;
    public GameObject? Normal;
    public GameObject? HighLight;
    public GameObject? Active;
    public GameObject? Used;
    public GameObject? TriggerPivot;
    public bool HideNormalInHighlight;

    /// <summary>The killer's controller picked this object as the one in reach.</summary>
    public bool IsPlayerInRange;

    public BoxCollider? BoxcolliderComp;

    /// <summary>Locked: the killer cannot use it.</summary>
    public bool IsLocked;

    /// <summary>The object never highlights and shows no action text; its range lists still run.</summary>
    public bool IsTrigger;

    public bool RequiredItem;
    public int _limitUse = 1;
    public int _limitCurr;
    public string Tag = "";
    public bool IsHighlighted;

    /// <summary>Used up, or set so by the kind.</summary>
    public bool IsUsed;

    /// <summary>The kind accepts a use now.</summary>
    public bool CanUse = true;

    public Weapon Weapon = new(Weapon.WeaponTypeE.TreeFall);
    public int SearchMask = 2560;
    public readonly List<TimerCustom> _timerList = [];
    public readonly List<int> ObjectIdMask = [];
    public readonly List<Action> OnFoundPlayerList = [];
    public readonly List<Action> OnNoPlayerList = [];
    public readonly List<Action> OnDeadNearbyList = [];
    public readonly List<Action> OnNoDeadNearbyList = [];
    public readonly List<Action> OnLiveNearbyList = [];
    public readonly List<Action> OnNoLiveNearbyList = [];
    public ItemTemplate.ItemTidE requiredItemTid = ItemTemplate.ItemTidE.no;
    public GameObject? requiredItemGO;
    public GameObject? requiredItemHighLight;
    public GameObject? _uObjSign;
    public GameObject? _uObjSignLocked;
    public SpriteAnimator? _uObjTypeSignAnimation;
    public SpriteAnimator? _uObjSignAnimation;
    public TextMesh? _uObjSignText;
    public SpriteAnimator? animationHighLight;
    public SpriteAnimator? animationNormal;
    public GameObject? _signAnchor;
    public ItemTemplate.ItemTidE spawnedItem = ItemTemplate.ItemTidE.no;
    public bool itemSpawner;
    public SpriteAnimator? Star;
    public bool showUObjTypeSign;
    public bool showForcedUObjTypeSign;
    public bool syncAnimHighLight = true;
    public bool stopNormalAnim;
    public string[] useActiveSound = ["", ""];

    /// <summary>The object kind, set by the factory before <see cref="Init"/>.</summary>
    public ObjectAiTypeE ObjectAiType;

    public int totalRoadKills;
    public int _depthModifier;
    public GameObject? _instAnchor;

    private string _statusBarText = "USE";
    private Alpha? _requiredPulse;

    /// <summary>The action text of the status bar, stored translated and upper-cased.</summary>
    public string StatusBarText
    {
        get => _statusBarText;
        set => _statusBarText = Lang.Transl(value).ToUpperInvariant();
    }

    /// <summary>Furniture shares one class, gets no signs and is listed apart by the registry.</summary>
    public static bool IsFurniture(ObjectAiTypeE kind) =>
        kind is ObjectAiTypeE.AnimatedObject or ObjectAiTypeE.ConstructionFloor or ObjectAiTypeE.ConstructionWall;

    public virtual void EventCustom(Action? action) => action?.Invoke();

    /// <summary>Binds the object to its template instance; kinds call this first.</summary>
    public virtual void Init(GameObject clip)
    {
        Clip = clip;
        TriggerPivot = GOManager.GetChildByName(clip, "TriggerPivot");
        HighLight = GOManager.GetChildByName(clip, "HighLight");
        Active = GOManager.GetChildByName(clip, "Active");
        Normal = GOManager.GetChildByName(clip, "Normal");
        Used = GOManager.GetChildByName(clip, "Used");
        _instAnchor = GOManager.GetChildByName(clip, "InstAnchor");
        Face = clip.GetComponent<SpriteRenderer>();
        if (Face is null && Normal.Exists())
            Face = Normal.GetComponent<SpriteRenderer>();
        BoxcolliderComp = clip.GetComponent<BoxCollider>();
        IsUsed = false;
        CanUse = true;
        if (!IsFurniture(ObjectAiType))
            BuildSigns(clip);
        if (_uObjSignLocked.Exists())
            _uObjSignLocked.SetActive(false);
    }

    private void BuildSigns(GameObject clip)
    {
        _uObjSign = GOManager.LoadFromResources("Stuff/UObjSignContainer");
        if (_uObjSign is not null)
        {
            _uObjSign.SetActive(false);
            var sign = GOManager.GetChildByName(_uObjSign, "UObjSign");
            _uObjSignAnimation = sign?.GetComponent<SpriteAnimator>();
            if (sign?.GetComponent<SpriteRenderer>() is { } signSprite)
                signSprite.Scale = Vector3.One;
            _uObjSignText = GOManager.GetChildByName(_uObjSign, "Text")?.GetComponent<TextMesh>();
            if (_uObjSignText is not null)
                _uObjSignText.Text = Lang.Transl("");
        }
        _signAnchor = GOManager.GetChildByName(clip, "SignAnchor");
        if (_signAnchor.Exists())
            _signAnchor.SetActive(true);
        else
            _signAnchor = clip;
        if (_uObjSign is not null)
        {
            GOManager.SetParent(_signAnchor, _uObjSign, changePosition: true);
            GOManager.SetZ(_uObjSign, -4, isLocal: true);
        }
        if (GOManager.GetChildByName(clip, "Star") is { } star)
        {
            Star = star.GetComponent<SpriteAnimator>();
            AddTimer(Rng.Range(900, 1800), ShowStar, false);
        }
        _uObjSignLocked = GOManager.GetChildByName(_signAnchor, "UObjLockedSign");
        var typeSign = GOManager.LoadFromResources("Stuff/UObjSign", _signAnchor);
        if (typeSign is not null)
        {
            typeSign.SetActive(false);
            _uObjTypeSignAnimation = typeSign.GetComponent<SpriteAnimator>();
            if (typeSign.GetComponent<SpriteRenderer>() is { } typeSprite)
                typeSprite.Scale = Vector3.One;
        }
        // The sign templates are drawn on the interface's layer wherever the HUD uses them; over an object they
        // stand in the level, so the game camera must draw them, or a zoomed or moved camera leaves them behind.
        OnLevelLayer(_uObjSign);
        OnLevelLayer(typeSign);
    }

    private static void OnLevelLayer(GameObject? sign)
    {
        if (!sign.Exists())
            return;
        sign.Layer = 0;
        foreach (var child in sign.Transform.Children)
            OnLevelLayer(child.GameObject);
    }

    public virtual void AddTag(string tag) => Tag = tag;

    /// <summary>Runs the found or the no-player actions and shows or hides the highlight; no physics query.</summary>
    public virtual void SearchPlayerInRange()
    {
        if (IsPlayerInRange)
        {
            RunAll(OnFoundPlayerList);
            if (!IsTrigger)
                ShowHighlight();
        }
        else
        {
            RunAll(OnNoPlayerList);
            if (!IsTrigger)
                HideHighLight();
        }
    }

    /// <summary>Counts one use, spends the required item and leaves the object waiting for its kind.</summary>
    public virtual void Use()
    {
        _limitCurr++;
        if (_limitCurr >= _limitUse)
            IsUsed = true;
        if (RequiredItem)
            NpcController.GetPlayer()?.GetInventory()?.UseItem(requiredItemTid);
        CanUse = false;
        HideHighLight();
    }

    public virtual void SetStatusBarText(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == " ")
            return;
        StatusBarText = text;
    }

    public virtual void SetWeaponRadius(int radius)
    {
        if (radius > 0)
            Weapon.Radius = radius;
    }

    public virtual void SetWeaponSound(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == " ")
            return;
        if (SoundKey(name, out var key))
            Weapon.SoundString = key!;
    }

    public virtual void SetUseActiveSound(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == " ")
            return;
        if (SoundKey(name, out var key))
            useActiveSound = key!;
    }

    public virtual void RoadKillListener(NpcBase npc) { }

    /// <summary>The key of the sound-table field of that name; false when the table has no such field.</summary>
    private static bool SoundKey(string name, out string[]? key)
    {
        key = null;
        var field = typeof(Effects.AudioController).GetField(name);
        if (field is null || field.FieldType != typeof(string[]))
            return false;
        key = (string[]?)field.GetValue(field.IsStatic ? null : Effects.AudioController.Instance);
        return true;
    }

    public void Reset()
    {
        GOManager.SetActive(Used, false);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(Active, false);
        IsUsed = false;
        CanUse = true;
        _limitCurr = 0;
    }

    public void Reactivate() => IsUsed = false;

    public void Deactivate() => IsUsed = true;

    public void SetInfinityAmmount() => _limitUse = 99999;

    public bool CanBeUsed() => !IsUsed && !IsLocked && CanUse;

    public bool RequiredItemStatus() =>
        !RequiredItem || (NpcController.GetPlayer()?.GetInventory()?.AvailableItem(requiredItemTid) ?? false);

    public void SetRequiredItem(ItemTemplate.ItemTidE tid)
    {
        if (tid == ItemTemplate.ItemTidE.no)
            return;
        requiredItemTid = tid;
        RequiredItem = true;
        requiredItemGO = GOManager.LoadFromResources("Items/" + tid);
        if (requiredItemGO is null)
        {
            RequiredItem = false;
            return;
        }
        requiredItemGO.SetActive(false);
        GOManager.SetParent(_signAnchor ?? Clip, requiredItemGO, changePosition: true);
        requiredItemHighLight = GOManager.GetChildByName(requiredItemGO, "Required");
    }

    public void SetSpawnedItem(ItemTemplate.ItemTidE tid)
    {
        if (tid == ItemTemplate.ItemTidE.no)
            return;
        spawnedItem = tid;
        itemSpawner = true;
    }

    public void SetLocked(bool state)
    {
        IsLocked = state;
        GOManager.SetActive(_uObjSignLocked, state);
    }

    public void HighlightState(bool on)
    {
        if (on)
            ShowHighlight();
        else
            HideHighLight();
    }

    public void ShowHighlight()
    {
        if (IsHighlighted || !HighLight.Exists())
            return;
        IsHighlighted = true;
        if (RequiredItem && requiredItemGO.Exists())
        {
            requiredItemGO.SetActive(true);
            StartRequiredPulse();
        }
        ShowUObjTypeSign();
        HighLight.SetActive(true);
        if (HideNormalInHighlight)
            GOManager.SetActive(Normal, false);
        if (syncAnimHighLight && animationHighLight is not null && animationNormal is { IsPlaying: true } normal)
            PlayFrom(animationHighLight, normal.CurrentClip?.Name, normal.CurrentFrame);
        animationHighLight?.Play();
        if (stopNormalAnim)
            animationNormal?.StopAndResetFrame();
    }

    public void HideHighLight()
    {
        if (!IsHighlighted || !HighLight.Exists())
            return;
        HideUseButtonSign();
        GOManager.SetActive(requiredItemGO, false);
        StopRequiredPulse();
        HideUObjTypeSign();
        if (HideNormalInHighlight && !IsUsed)
            GOManager.SetActive(Normal, true);
        HighLight.SetActive(false);
        IsHighlighted = false;
        if (syncAnimHighLight && animationHighLight is { } high && animationNormal is { CurrentClip: not null } normal)
            PlayFrom(normal, normal.CurrentClip.Name, high.CurrentFrame);
        animationNormal?.Play();
    }

    private static void PlayFrom(SpriteAnimator animator, string? clip, int frame)
    {
        if (clip is not null && animator.GetClipByName(clip) is not null)
            animator.PlayFromFrame(clip, frame);
        else
            animator.PlayFromFrame(frame);
    }

    // One pulse per object: it starts with the required-item sight and stops when the sight is hidden.
    private void StartRequiredPulse()
    {
        if (!requiredItemHighLight.Exists())
            return;
        requiredItemHighLight.SetActive(true);
        _requiredPulse?.Destruct();
        var pulse = new Alpha(requiredItemHighLight);
        _requiredPulse = pulse;
        pulse.OnFadeOut = () =>
        {
            requiredItemHighLight.SetActive(false);
            pulse.SetAlpha(0.5);
            requiredItemHighLight.SetActive(true);
            pulse.FadeIn(1, 50, false, 0);
        };
        pulse.OnFadeIn = () => pulse.FadeOut(0.5, 50, 0);
        pulse.SetAlpha(1);
        pulse.FadeOut(0.5, 50, 0);
    }

    private void StopRequiredPulse()
    {
        _requiredPulse?.Destruct();
        _requiredPulse = null;
    }

    public void HideUseButtonSign() => GOManager.SetActive(_uObjSign, false);

    public void SetUObjTypeAnimation(string name)
    {
        if (_uObjTypeSignAnimation?.GetClipByName(name) is null)
            return;
        _uObjTypeSignAnimation.Play(name);
        showUObjTypeSign = true;
    }

    public void SetUObjTypeAnimation(UObjTypeAnimationE clip) => SetUObjTypeAnimation(clip.ToString());

    public void ShowForcedUObjTypeAnimation(string name)
    {
        SetUObjTypeAnimation(name);
        showForcedUObjTypeSign = true;
        if (_uObjTypeSignAnimation is not null && showUObjTypeSign)
            _uObjTypeSignAnimation.GameObject.SetActive(true);
    }

    public void HideForcedUObjTypeAnimation() => showForcedUObjTypeSign = false;

    /// <summary>Drops the forced sign and hides the type sign, unless the killer stands in range.</summary>
    public void EndForcedSign()
    {
        HideForcedUObjTypeAnimation();
        HideUObjTypeSign();
    }

    /// <summary>Shows the type sign when a clip was set and the object is unused since its reset; a forced sign always shows.</summary>
    public void ShowUObjTypeSign()
    {
        if (!showUObjTypeSign || _uObjTypeSignAnimation is null)
            return;
        if (_limitCurr == 0 || showForcedUObjTypeSign)
            _uObjTypeSignAnimation.GameObject.SetActive(true);
    }

    public void HideUObjTypeSign()
    {
        if (_uObjTypeSignAnimation is null || IsPlayerInRange || showForcedUObjTypeSign)
            return;
        _uObjTypeSignAnimation.GameObject.SetActive(false);
    }

    /// <summary>The sparkle, shown only on an object unused since its reset.</summary>
    public void ShowStar()
    {
        if (Star is null || IsUsed || _limitCurr != 0)
            return;
        var star = Star;
        star.GameObject.SetActive(true);
        star.AnimationCompleted = (_, _) => star.GameObject.SetActive(false);
        star.Play();
    }

    /// <summary>Applies the template's overrides after the kind's own set-up.</summary>
    public void GetUObjAdditionalParams()
    {
        var extra = Clip?.GetComponent<UObjAdditionalParams>();
        if (extra is null)
            return;
        SetStatusBarText(extra.statusBarText);
        SetWeaponRadius(extra.weaponRadius);
        SetWeaponSound(extra.weaponSound);
        SetUseActiveSound(extra.useActiveSound);
    }

    /// <summary>Releases the object and destroys its scene object; safe to run twice.</summary>
    public virtual void Destruct()
    {
        OnFoundPlayerList.Clear();
        OnNoPlayerList.Clear();
        ObjectIdMask.Clear();
        _timerList.Clear();
        OnDeadNearbyList.Clear();
        OnLiveNearbyList.Clear();
        OnNoLiveNearbyList.Clear();
        OnNoDeadNearbyList.Clear();
        UObjectsController.Instance.RemoveObjectToSearching(this);
        DeleteTimers();
        StopRequiredPulse();
        if (Clip.Exists())
            GOManager.Destroy(Clip);
        Clip = null;
        _uObjSignLocked = null;
    }

    protected override void OnDestroy() => Destruct();

    // Copies of the lists being run, so that an action may change its list; kept, since this runs every frame.
    private static readonly Stack<List<Action>> SparePasses = new();

    private static void RunAll(List<Action> actions)
    {
        if (actions.Count == 0)
            return;
        var pass = SparePasses.Count > 0 ? SparePasses.Pop() : [];
        pass.AddRange(actions);
        try
        {
            foreach (var action in pass)
                action();
        }
        finally
        {
            pass.Clear();
            SparePasses.Push(pass);
        }
    }
}
