/*
 * Turns a character's status record into at most one upper and one lower sign. Init clones the two
 * slots, and DrawSigns, when NeedUpdate is set, rebuilds the list, picks the best sign for each
 * slot and hands it to SignParamsUpdate, which places it, sizes it and passes it to the slot's
 * SignContainer. DrawSprintBar skips the list and drives the lower slot directly, so whichever of
 * the two ran last decides what that slot shows. Both paths share one cached descriptor for each
 * kind.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Npc;

/// <summary>
/// The two sign slots above a character. After a change of its status record it lists the signs that apply, and
/// each slot shows the one of its alignment with the smallest priority number.
/// </summary>
public sealed class SignController
{
    /// <summary>
    /// The sign's own shift is added to these. The sprint bar, for example, ends at (0, -10) + (-7,
    /// 10) = (-7, 0).
    /// </summary>
    private static readonly Vector2 DefaultUpperSignPos = Vector2.Zero;
    private static readonly Vector2 DefaultLowerSignPos = new(0, -10);

    private NpcBase? _npc;
    private SignContainer? _signUpperContainer;
    private SignContainer? _signLowerContainer;
    private readonly List<SignBase> _signsList = [];

    // The list is rebuilt on every change of the status record, so each kind's descriptor is made once a character.
    private readonly Dictionary<StateAnimationTypeE, SignBase> _kinds = [];

    public SignContainer? Upper => _signUpperContainer;

    public SignContainer? Lower => _signLowerContainer;

    /// <summary>The signs that applied at the last redraw, in the order they were listed.</summary>
    public IReadOnlyList<SignBase> Signs => _signsList;

    /// <summary>
    /// Clones the slot prefab twice under the character's sign anchor. If the prefab or the anchor
    /// is missing, the slot fields stay null, which SignParamsUpdate accepts by drawing nothing.
    /// </summary>
    public void Init(NpcBase npc, NpcInventory? inventory)
    {
        _npc = npc;
        var anchor = npc.GetNpcCompsData().SignAncor;
        var upper = GOManager.LoadFromResources("Stuff/NpcSignContainer");
        if (upper is null || !anchor.Exists())
            return;
        upper.Name = "UpperSign";
        Place(upper, anchor, -2);
        _signUpperContainer = new SignContainer();
        _signUpperContainer.Init(upper, npc);
        var lower = GOManager.LoadFromResources("Stuff/NpcSignContainer");
        if (lower is null)
            return;
        lower.Name = "LowerSign";
        Place(lower, anchor, -5);
        _signLowerContainer = new SignContainer();
        _signLowerContainer.Init(lower, npc);
    }

    /// <summary>Redraws both slots when the status record has changed since the last redraw.</summary>
    public void DrawSigns()
    {
        var s = _npc?.StatusData;
        if (s is null || !s.NeedUpdate)
            return;
        // Cleared before the redraw, so a change flagged while the signs are being drawn survives
        // until the next call.
        s.NeedUpdate = false;
        UpdateSignsList();
        SignParamsUpdate(_signUpperContainer, Best(AliginPositionE.Upper));
        SignParamsUpdate(_signLowerContainer, Best(AliginPositionE.Lower));
    }

    /// <summary>The killer's sprint bar in the touch layout's rapid mode; otherwise the lower slot is hidden.</summary>
    public void DrawSprintBar()
    {
        var npc = _npc;
        // Unlike the list, this doesn't ask whether the player is sprinting or exhausted, and it
        // stops at 99: a charge of 99 hides the bar here but still passes the below-100 test in
        // UpdateSignsList.
        if (npc?.StatusData is { IsPlayer: true } && npc.ParamsData.GetSprintCharge() < 99 && TouchKiller.Rapid)
            SignParamsUpdate(_signLowerContainer, Sign(StateAnimationTypeE.SprintBar));
        else
            SignParamsUpdate(_signLowerContainer, null);
    }

    /// <summary>
    /// Lists each sign whose condition holds, without regard to slot. Order matters only between
    /// equal priorities, where Best keeps the earlier one.
    /// </summary>
    public void UpdateSignsList()
    {
        _signsList.Clear();
        var npc = _npc;
        if (npc?.StatusData is not { } s)
            return;
        // Arrested or dead characters lose the signs of a passing state, such as stun, suspicion,
        // massacre and blindness; the others have their own conditions below.
        var down = s.IsArrested || s.IsDead;
        var carried = s.CarryingNpc is not null;
        Add((s.IsStuned || s.IsDrunkSleep) && !down, StateAnimationTypeE.Stun);
        // From 80 up the bar appears by itself; below that, only while ShowSuspSign asks for it.
        Add((s.ShowSuspSign || s.SuspVal >= 80) && !down, StateAnimationTypeE.SuspensionBar);
        Add(s.MassacreTimeVal > 0 && !down, StateAnimationTypeE.Massacre);
        Add(s.IsBlinded && !down, StateAnimationTypeE.Blind);
        Add(s.IsCallingCops, StateAnimationTypeE.Phone);
        Add(s.IsHandcuffs, StateAnimationTypeE.Handcuffs);
        Add(s.IsWitnessSign, StateAnimationTypeE.Attention2);
        Add(
            s.IsPlayer && (s.IsSprinting || s.IsExhausted) && npc.ParamsData.GetSprintCharge() < 100,
            StateAnimationTypeE.SprintBar
        );
        if (s.IsTarget)
        {
            // Target uses the lower slot while attack button signs use the upper one, so both can
            // be seen together.
            Add(true, StateAnimationTypeE.Target);
            Add(true, InputButtonSignController.Instance.GetAttackButtonSign());
        }
        Add(s.ShowPickSign, InputButtonSignController.Instance.GetPickButtonSign());
        Add(s.UnderSurveillance, StateAnimationTypeE.Question);
        Add(s.InLove && !s.IsDead, StateAnimationTypeE.InLove);
        // Drowning shows only on someone helpless and not being carried. WaterBubble (8) outranks
        // Stun (9), so a stunned character in water shows the bubble.
        Add(s.IsDrowing && !carried && !s.IsDead && (s.IsDrunkSleep || s.IsStuned), StateAnimationTypeE.WaterBubble);
        Add(s.IsPoisoned && !s.IsDead, StateAnimationTypeE.Poisoned);
        Add(s.IsAlerted, StateAnimationTypeE.Terrifying);
        // Not tied to being dead or arrested. At priority 23 it gives way to nearly all other
        // upper signs, Terrifying (22) included.
        Add(s.IsReportedToCops && !s.IsCovered && !carried, StateAnimationTypeE.Siren);
    }

    /// <summary>
    /// Shows the sign in the slot, or hides the slot when there is none. Clearing the container on
    /// hiding makes it draw the next sign in full, even if that is the same descriptor.
    /// </summary>
    public void SignParamsUpdate(SignContainer? signContainer, SignBase? sign)
    {
        if (signContainer is null)
            return;
        if (sign is null)
        {
            GOManager.SetActive(signContainer.Clip, false);
            signContainer.Clear();
            return;
        }
        var clip = signContainer.Clip;
        if (clip.Exists())
        {
            GOManager.SetActive(clip, true);
            var at =
                (sign.AliginPosType == AliginPositionE.Upper ? DefaultUpperSignPos : DefaultLowerSignPos)
                + sign.PositionModification;
            // Only X and Y move; Z keeps the depth that Place gave the slot.
            clip.Transform.LocalPosition = new Vector3(at.X, at.Y, clip.Transform.LocalPosition.Z);
        }
        // Runs only if the siren sign won its slot. The clip checks keep a body that is already
        // dying or dead from starting the animation again on a later redraw.
        if (sign.SignEmmiterType == SignEmmiterTypeE.Siren && _npc is { } npc)
        {
            var anim = npc.GetNpcCompsData().AnimatorComp;
            if (anim.Exists() && !anim.IsPlayingClip("Dead") && !anim.IsPlayingClip("Dying"))
                npc.LaunchAnimation(NpcBase.AnimationTypeE.Dead);
        }
        // Has to come before UpdateContainer, which copies Dimensions to the bar and measures them
        // for the full-bar effect.
        UpdateSignProgress(sign);
        signContainer.UpdateContainer(sign);
    }

    /// <summary>
    /// Scales the three bar kinds by their current value: a sprint charge of 50 gives 0.14 x 50 = 7
    /// wide and 1 high. Other kinds keep their Dimensions.
    /// </summary>
    public void UpdateSignProgress(SignBase sign)
    {
        if (_npc is not { StatusData: { } s } npc)
            return;
        float? value = sign.Type switch
        {
            StateAnimationTypeE.SprintBar => npc.ParamsData.GetSprintCharge(),
            StateAnimationTypeE.Massacre => s.MassacreTimeVal,
            StateAnimationTypeE.SuspensionBar => s.SuspVal,
            _ => null,
        };
        if (value is { } v)
            sign.Dimensions = new Vector2(sign.DimensionsOnePercent.X * v, 1);
    }

    /// <summary>
    /// Drops the references without destroying the clones. With no character left, DrawSigns
    /// returns at once until Init runs again.
    /// </summary>
    public void Destruct()
    {
        _signsList.Clear();
        _npc = null;
        _signUpperContainer = null;
        _signLowerContainer = null;
    }

    private void Add(bool applies, StateAnimationTypeE type)
    {
        if (applies)
            _signsList.Add(Sign(type));
    }

    /// <summary>
    /// Makes the descriptor on first use and returns that same instance afterwards, so what is
    /// written to it, such as Dimensions, is still there next time.
    /// </summary>
    private SignBase Sign(StateAnimationTypeE type)
    {
        if (!_kinds.TryGetValue(type, out var sign))
            _kinds[type] = sign = GetSignByTid(type);
        return sign;
    }

    /// <summary>
    /// The strict comparison keeps the first listed of equal priorities. Returns null when no sign
    /// uses the slot, which hides it.
    /// </summary>
    private SignBase? Best(AliginPositionE slot)
    {
        SignBase? best = null;
        foreach (var sign in _signsList)
            if (sign.AliginPosType == slot && (best is null || sign.Priority < best.Priority))
                best = sign;
        return best;
    }

    /// <summary>
    /// The slot starts hidden and is activated by the first sign it is given.
    /// </summary>
    private static void Place(GameObject sign, GameObject anchor, float depth)
    {
        GOManager.SetActive(sign, false);
        sign.Transform.SetParent(anchor.Transform);
        sign.Transform.LocalPosition = new Vector3(0, 0, depth);
    }
}
