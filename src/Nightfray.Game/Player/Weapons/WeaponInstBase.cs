using Nightfray.Engine.Physics;
using Nightfray.Game.Core;

namespace Nightfray.Game.Player;

/// <summary>
/// Something a weapon leaves where it was applied: its own scene object and weapon record, a list of fixed-step
/// timers and a collision hook. The damage model creates, lists and destructs every instance.
/// </summary>
public abstract class WeaponInstBase
{
    public GameObject? Clip;
    protected readonly List<TimerCustom> _timerList = [];
    public readonly TaskExecutor TaskManager = new();
    public WeaponInstDescriptior? instData;
    public WeaponInstCollisionListener? CollisionListenerComp;
    public Weapon WeaponDamage = new(Weapon.WeaponTypeE.Fist);
    protected bool _updateZindex = true;
    protected bool _isDestructed;

    public bool IsDestructed => _isDestructed;

    public virtual void Create(WeaponInstDescriptior instDescriptor)
    {
        instData = instDescriptor;
        var path = "Weapons/" + instDescriptor.Path;
        Clip = GOManager.LoadFromResources(path);
        if (!Clip.Exists())
        {
            Clip = null;
            Log.Error("Clip is null: " + path);
            return;
        }
        CollisionListenerComp = Clip.AddComponent<WeaponInstCollisionListener>();
        WeaponDamage = new Weapon(instDescriptor.DamageType);
        FrameCreator.AddFixed(UpdateClipObject);
    }

    /// <summary>Called by the damage model once the object stands where it was spawned.</summary>
    public virtual void Placed() { }

    public abstract void CollisionImpulse(Collision collision);

    public virtual void AddMaskToWeapon(List<int> maskList) => WeaponDamage.MaskId = maskList;

    public virtual void Destruct()
    {
        FrameCreator.RemoveFixed(UpdateClipObject);
        DeleteTimers();
        TaskManager.Clean();
        TaskManager.Destruct();
        GOManager.Destroy(Clip);
        Clip = null;
        _isDestructed = true;
    }

    public void AddTimer(int cnt, Action onComplete, bool nullAfterComplete = true)
    {
        var timer = new TimerCustom();
        timer.InitTimer(cnt, onComplete, nullAfterComplete);
        _timerList.Add(timer);
    }

    public void DeleteTimers() => _timerList.Clear();

    public void UpdateClipObject()
    {
        // Index, not foreach: a tick may add timers (ticked in this pass) or empty the list.
        for (var i = 0; i < _timerList.Count; i++)
        {
            _timerList[i].ProcessTimer();
            if (_isDestructed)
                return;
        }
        if (_updateZindex && Clip.Exists())
            GOManager.SetZ(Clip, GOManager.FixZIndex(Clip), isLocal: false);
    }
}
