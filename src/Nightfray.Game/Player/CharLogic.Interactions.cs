using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Player;

// The 0.2-second passes: who is in reach, who is the aimed target, which body can be lifted, which object is in reach.
public partial class CharLogic
{
    /// <summary>Usable objects.</summary>
    public const int ObjectsMask = 256;

    /// <summary>Usable objects and the walls that block sight and movement.</summary>
    private const int ObjectSightMask = 2304;

    /// <summary>How near an object's measuring point counts as in reach whatever stands between, with keys or a pad.</summary>
    public const int UseNear = 10;

    /// <summary>The same with touch controls, where a finger aims less finely than a key.</summary>
    public const int TouchUseNear = 17;

    private static readonly Colour PickColour = new(0, 1, 0, 1);

    // The characters of one pass, a copy kept between frames so that the pass does not allocate one.
    private readonly List<NpcBase> _interactionPass = [];

    public void NpcInteractionsUpdate()
    {
        _bodyToPick = null;
        var bar = GameController.Instance.GetStatusBarConroller();
        bar?.HideIteractionBodySign();
        var killer = Npc;
        NpcBase? target = null;
        _interactionPass.Clear();
        _interactionPass.AddRange(NpcController.Registered);
        foreach (var npc in _interactionPass)
        {
            if (npc?.StatusData is not { } s)
            {
                Log.Info("npc null");
                continue;
            }
            s.PlayerInRange = false;
            s.IsWitnessSign = false;
            s.IsTarget = false;
            s.ShowPickSign = false;
            s.ShowSuspSign = false;
            if (npc.Face.Exists())
                npc.Face.Colour = Colour.White;
            if (!GameController.Instance.PlayerCanControll)
                continue;
            if (_aiming && CompareToStatus(npc, StatusE.CanShowSuspicion) && s.SuspVal > 0 && !s.IsDrunkSleep)
                s.ShowSuspSign = true;
            var clip = npc.GetNpcCompsData().Clip;
            if (killer?.GetNpcCompsData().Clip is not { } own || !own.Exists() || !clip.Exists())
                continue;
            var from = killer.GetReyCastPosition();
            var to = npc.GetReyCastPosition();
            var dist = Vector2.Distance(from.Xy(), to.Xy());
            if (dist >= _playerInRangeMax && !Physics.LineOfSight(from, to, clip.Transform, NpcController.SightMask))
                continue;
            s.PlayerInRange = true;
            if (
                _aiming
                && target is null
                && DamageController.Instance.CanReachNpc(killer, npc)
                && CompareToStatus(npc, StatusE.CanBeKilled)
            )
            {
                target = npc;
                s.IsTarget = true;
            }
            if (
                _bodyToPick is null
                && killer.StatusData?.PlayerType != NpcStatusData.PlayerTypeE.Woodman
                && CompareToStatus(npc, StatusE.CanBePickedByPlayer)
                && CompareToStatus(killer, StatusE.PlayerCanPickBody)
                && dist < _pickUpBodyRange
            )
            {
                s.ShowPickSign = true;
                if (npc.Face.Exists())
                    npc.Face.Colour = PickColour;
                _bodyToPick = npc;
                bar?.ShowIteractionBodySign(pickUpBody);
            }
            if (_aiming && CompareToStatus(npc, StatusE.CanSeeOtherNpc) && dist < npc.ParamsData.GetSpotKillerRadius())
                s.IsWitnessSign = true;
        }
    }

    public void SearchUObjectInRange()
    {
        var objects = UObjectsController.Instance;
        var bar = GameController.Instance.GetStatusBarConroller();
        TouchGuiController.SelectUObject(null);
        objects.ResetPlayerInRangeForAll();
        bar?.HideIteractionSign();
        bar?.HideItemSign();
        var killer = Npc;
        if (killer is null || !CompareToStatus(killer, StatusE.CanUseUObject) || GameController.Instance.IsWinGame)
            return;
        var from = killer.GetReyCastPosition();
        UObjectBase? found = null;
        using (var colliders = Physics.OverlapSphere(from, killer.ParamsData.SearchUseObjectRadius, ObjectsMask))
            foreach (var collider in colliders)
            {
                var obj = objects.GetUObjFromObject(collider.HitObject);
                if (obj is null || !obj.CanBeUsed())
                    continue;
                if (InUseSight(from, obj.GetReyCastPosition(), collider, _uObjSrearchDist))
                {
                    found = obj;
                    break;
                }
            }
        if (TouchController.TouchMobileMode && found is not null && SelectableOnPanel(found))
            TouchGuiController.SelectUObject(found);
        if (found is not null)
        {
            var canUse = killer.StatusData?.CanUseTraps ?? false;
            if (!canUse && !UObjectsController.CompareToStatus(found, UObjectsController.UObjStatus.door))
                return;
            found.IsPlayerInRange = true;
            if (!found.IsTrigger)
            {
                if (killer.StatusData?.CarriedBody is not null && HidesBodies(found.Weapon))
                {
                    bar?.HideIteractionSign();
                    bar?.ShowIteractionBodySign(found.StatusBarText);
                }
                else
                    bar?.ShowIteractionSign(found.StatusBarText);
            }
        }
        CheckItems();
    }

    /// <summary>
    /// The second half of the use rule, for a collider already inside the killer's search circle: the object's
    /// measuring point <paramref name="at"/> lies nearer than <paramref name="near"/> to his own point
    /// <paramref name="from"/>, or the first usable object or sight-blocking wall on the way to it is the object.
    /// </summary>
    public static bool InUseSight(Vector3 from, Vector3 at, Collider collider, int near) =>
        Vector2.Distance(from.Xy(), at.Xy()) < near
        || Physics.LineOfSight(from, at, collider.HitObject.Transform, ObjectSightMask);

    private static bool SelectableOnPanel(UObjectBase obj) =>
        GameController.currentPlayerType == NpcStatusData.PlayerTypeE.Policeman
            ? obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Window
            : obj.ObjectAiType
                is not (
                    UObjectBase.ObjectAiTypeE.PsychoTrigger
                    or UObjectBase.ObjectAiTypeE.AnimatedObject
                    or UObjectBase.ObjectAiTypeE.TutorialArrow
                );

    private static bool HidesBodies(Weapon weapon) =>
        weapon.WeaponType is Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody or Weapon.WeaponTypeE.HideBody;

    /// <summary>Item hints for each ready item the killer holds.</summary>
    public void CheckItems()
    {
        var bar = GameController.Instance.GetStatusBarConroller();
        var items = Npc?.GetInventory()?.GetInventoryList();
        if (items is null)
            return;
        foreach (var item in items)
            if (item.ShowInStatusBar())
                bar?.ShowItemSign(item.GetStatusBarText());
    }
}
