/*
 * Answers questions about the registered characters and changes the state that hangs on the
 * answers. The sight queries gather colliders within a radius and narrow them by status, line of
 * sight and facing. Suspicion and police changes write to the status data and may switch a
 * behaviour tree. The target methods filter points and pass the chosen one to TargetController,
 * which makes the assignment. Speech in text and sound shares one frame stamp on Instance, so the
 * two throttle each other.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Npc;

/// <summary>Who is near and who sees whom, suspicion, the police target, speech throttling and target choice.</summary>
public sealed partial class NpcController
{
    /// <summary>Characters, walls that block sight and sight-only blockers.</summary>
    public const int SightMask = 6656;
    /// <summary>
    /// This bit is also part of SightMask (6656 = 512 + 2048 + 4096), so characters take part in
    /// sight checks as well.
    /// </summary>
    public const int CharactersMask = 512;

    /// <summary>Closer than this, facing does not matter and a point counts as near.</summary>
    private const float NearDistance = 15;

    /// <summary>
    /// The character itself is left out, and without a live clip the list is empty. The radius is
    /// measured from the clip's position, while sight and facing use the raycast positions, so the
    /// two can differ slightly.
    /// </summary>
    public static List<NpcBase> GetNearbyNpcList(
        NpcBase? from,
        float radius,
        StatusE status,
        bool ray,
        bool facing,
        int layerMask
    )
    {
        var result = new List<NpcBase>();
        var fromClip = from?.GetNpcCompsData().Clip;
        if (from is null || !fromClip.Exists())
            return result;
        var origin = from.GetReyCastPosition();
        // The hits are disposed when the method returns, so only characters are carried out of it,
        // not colliders.
        using var hits = Physics.OverlapSphere(fromClip.Transform.Position, radius, layerMask);
        var logging = from.IsLogging;
        foreach (var collider in hits)
        {
            var obj = collider.HitObject;
            if (logging)
                from.AddLog(obj.Name);
            if (obj == fromClip)
                continue;
            var other = GetNpcFromObject(obj);
            if (other is null || !CompareToStatus(other, status))
                continue;
            var otherPos = other.GetReyCastPosition();
            // The other character's transform goes along so that the check can tell the one sought
            // from an obstacle.
            if (ray && !Physics.LineOfSight(origin, otherPos, obj.Transform, SightMask))
                continue;
            if (facing && !FacingAllows(from, origin, otherPos))
                continue;
            result.Add(other);
        }
        return result;
    }

    /// <summary>
    /// Facing limits only a character whose Stand or Walk clip is playing. At a distance of 14.9
    /// someone behind still passes; at exactly 15 the clip and the direction decide.
    /// </summary>
    private static bool FacingAllows(NpcBase from, Vector3 origin, Vector3 other)
    {
        if (Vector2.Distance(origin.ToVector2(), other.ToVector2()) < NearDistance)
            return true;
        var anim = from.GetNpcCompsData().AnimatorComp;
        var clip = anim.Exists() && anim.IsPlaying ? anim.CurrentClip?.Name : null;
        // A null name, from a missing or stopped animator, also fails the pattern and so passes in
        // any direction.
        if (clip is not ("Stand" or "Walk"))
            return true;
        return PropperDirection(from, other.ToVector2());
    }

    /// <summary>
    /// Searches around a point instead of a character and leaves the player out. With near set, a
    /// hit must also lie under 15 units away, however large the radius is.
    /// </summary>
    public static List<NpcBase> GetNearList(Vector3 point, float radius, StatusE status, bool ray, bool near)
    {
        var result = new List<NpcBase>();
        var player = GetPlayer();
        using var hits = Physics.OverlapSphere(point, radius, CharactersMask);
        foreach (var collider in hits)
        {
            var npc = GetNpcFromObject(collider.HitObject);
            if (npc is null || npc == player || !CompareToStatus(npc, status))
                continue;
            var at = npc.GetReyCastPosition();
            if (ray && !Physics.LineOfSight(point, at, collider.HitObject.Transform, SightMask))
                continue;
            if (near && Vector2.Distance(point.ToVector2(), at.ToVector2()) >= NearDistance)
                continue;
            result.Add(npc);
        }
        return result;
    }

    /// <summary>
    /// The player is the observer, so the list holds characters the player can see and faces, not
    /// those who see the player. Empty without a player.
    /// </summary>
    public static List<NpcBase> GetSuspListNearPlayer()
    {
        var player = GetPlayer();
        if (player is null)
            return [];
        return GetNearbyNpcList(
            player,
            player.ParamsData.GetSpotBodiesRadius(),
            StatusE.CanAddSuspicion,
            true,
            true,
            CharactersMask
        );
    }

    /// <summary>Whether the point lies on the side the character faces; equal x is never in view.</summary>
    public static bool PropperDirection(NpcBase? npc, Vector2 point)
    {
        var clip = npc?.GetNpcCompsData().Clip;
        if (!clip.Exists())
            return false;
        var flipped = npc!.StatusData?.IsFlipped ?? false;
        var x = clip.Transform.Position.X;
        // For a character at x = 10, a point at x = 12 is in view only when unflipped and one at x
        // = 8 only when flipped. Height plays no part, and missing status data counts as
        // unflipped.
        return (point.X > x && !flipped) || (point.X < x && flipped);
    }

    public static bool InArea(NpcBase? npc, AreaManager.Areas area) => npc is not null && npc.GetArea() == area;

    /// <summary>Moves a character's suspicion; a rise from below 80 stops at 80, and 100 is panic.</summary>
    public static bool ChangeSuspicionVal(NpcBase? npc, int amount)
    {
        // False tells the caller that nothing changed; a change that is capped still returns true.
        if (!CompareToStatus(npc, StatusE.CanAddSuspicion))
            return false;
        var s = npc!.StatusData!;
        var old = s.SuspVal;
        var value = old + amount;
        // From 70, a rise of 50 gives 80 and not 120, so a character below 80 needs at least two
        // rises to panic. From exactly 80 the cap no longer applies, and 20 more gives 100.
        if (old < 80 && value > 80)
            value = 80;
        if (value >= 100)
        {
            s.SuspVal = 100;
            s.IsPanic = true;
            // Only the step up to 100 adds the effect and starts the panic tree; a further rise at
            // 100 must not start it again.
            if (old < 100)
            {
                StatusEffectController.AddUnique(npc, StatusEffectData.EffectTidE.MaxSuspicious);
                if (npc.BaseAiComp.Exists())
                    BehaviourController.LoadAndRunTree(npc.BaseAiComp, BehaviourController.TreeBehE.SuspiciousPanicBeh);
            }
            return true;
        }
        // Anything under 100 ends the panic: 100 with a change of -10 gives 90 and clears the
        // flag. This branch switches no tree itself.
        StatusEffectController.RemoveInTurn(npc, StatusEffectData.EffectTidE.MaxSuspicious);
        s.IsPanic = false;
        s.SuspVal = Math.Max(0, value);
        return true;
    }

    /// <summary>Makes a character the police's arrest target, unless the player already is.</summary>
    public static void ChangeCopCurrTarget(NpcBase? npc)
    {
        if (!CompareToStatus(npc, StatusE.CanBeArrested))
            return;
        var game = GameController.Instance;
        // Comes before the early return below, so a call for the player raises the chase time even
        // when the player is already the target.
        if (npc!.StatusData!.IsPlayer)
            IncreaseCopChaseDifficulty();
        if (game.PoliceArrestNpc?.StatusData?.IsPlayer == true)
            return;
        var cop = GetCop();
        if (cop?.BaseAiComp is { } host && host.Exists())
            BehaviourController.LoadAndRunTree(host, BehaviourController.TreeBehE.ArrestTargetBeh);
        // Cleared on everyone before it is set on the new target, so no earlier target keeps the
        // flag.
        foreach (var other in Registered)
            if (other.StatusData is not null)
                other.StatusData.IsHandcuffs = false;
        npc.StatusData.IsHandcuffs = true;
        game.SetPoliceArrestNpc(npc);
    }

    public static void IncreaseCopChaseDifficulty()
    {
        var game = GameController.Instance;
        // Grows by 150 a call within 300 to 1200: from 0 it becomes 300, from 300 it becomes 450,
        // and from 1100 it stops at 1200.
        game.CopMaxChaseTimer = Math.Clamp(game.CopMaxChaseTimer + 150, 300, 1200);
        // The new limit goes to each listed cop, dead ones included, because the timer is kept per
        // character.
        foreach (var cop in Instance._copNpcList)
            cop.ParamsData.SetChaseTimer(game.CopMaxChaseTimer);
    }

    /// <summary>
    /// Takes the first living cop in list order, or null when none is left; callers must handle
    /// null.
    /// </summary>
    public static NpcBase? GetCop()
    {
        foreach (var cop in Instance._copNpcList)
            if (cop.StatusData is { IsDead: false })
                return cop;
        return null;
    }

    public static bool IsSomeoneCallingCops()
    {
        foreach (var npc in Registered)
            if (CompareToStatus(npc, StatusE.IsCallingCops))
                return true;
        return false;
    }

    /// <summary>
    /// Cops are left out. Anyone else loses the current tree and target, since StartPointingTask
    /// stops both.
    /// </summary>
    public static void PointFingerToKiller(NpcBase? npc, NpcBase? killer)
    {
        if (npc is null || killer is null || npc.StatusData?.IsCop == true || !npc.BaseAiComp.Exists())
            return;
        npc.BaseAiComp.StartPointingTask(killer);
    }

    /// <summary>Every unreported body is reported and covered, and takes no more hits.</summary>
    public static void SpotAllNpc()
    {
        foreach (var npc in Registered)
        {
            var s = npc.StatusData;
            if (s is not { IsDead: true, IsReportedToCops: false })
                continue;
            s.IsReportedToCops = true;
            s.IsCovered = true;
            SetCollidersActive(npc, false);
        }
    }

    /// <summary>
    /// Takes back the report only for bodies left uncovered; those handled by SpotAllNpc are
    /// covered and stay reported.
    /// </summary>
    public static void SetAllNpcUnreported()
    {
        foreach (var npc in Registered)
            if (npc.StatusData is { IsDead: true, IsReportedToCops: true, IsCovered: false } s)
                s.IsReportedToCops = false;
    }

    public static void SetCollidersActive(NpcBase? npc, bool on)
    {
        var comps = npc?.GetNpcCompsData();
        if (comps?.CharController.Exists() == true)
            comps.CharController.Enabled = on;
        if (comps?.BoxColliders.Exists() == true)
            comps.BoxColliders.Enabled = on;
    }

    /// <summary>Shows a line, at most one for everyone per filter delay; far flood lines are dropped.</summary>
    public static void PlayCharDialog(NpcBase? npc, string text, bool flood, int delay)
    {
        if (npc is null || !SpeechAllowed(npc, flood, delay))
            return;
        // PlaySoundDialog reads and writes the same stamp, so a line of text also holds back
        // sounds from everyone.
        Instance._dialogFilter = Time.FrameCount;
        npc.GetDialogController()?.ShowDialogTextAndRemoveOnTimer(text, 60);
    }

    public static void PlaySoundDialog(NpcBase? npc, List<string>? names, bool flood, int delay, bool loop)
    {
        if (npc is null || names is not { Count: > 0 } || !SpeechAllowed(npc, flood, delay))
            return;
        // Stamped before the key is looked up, so a name without a key still uses up the turn.
        Instance._dialogFilter = Time.FrameCount;
        var key = AudioController.GetKeyByName(names[Rng.Range(0, names.Count)]);
        var clip = npc.GetNpcCompsData().Clip;
        if (key is null || !clip.Exists())
            return;
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects, loop);
        audio.SetSoundProps(key, clip.Transform.Position, 100, 50, clip);
    }

    /// <summary>
    /// With flood set, a speaker more than 100 units from the player is refused; without a player,
    /// distance is ignored. With a delay of 60 and the last line at frame 500, the next is allowed
    /// from frame 560.
    /// </summary>
    private static bool SpeechAllowed(NpcBase npc, bool flood, int delay)
    {
        var player = GetPlayer();
        if (
            flood
            && player is not null
            && Vector3.Distance(npc.GetReyCastPosition(), player.GetReyCastPosition()) > 100
        )
            return false;
        return Time.FrameCount - Instance._dialogFilter >= delay;
    }

    // Target choice. A point is handed out only when it is neither masked, nor busy or locked where that matters.

    private static bool Free(TargetMono t) => t.Exists() && !t.IsBusy && !t.Locked && !t.IsMasked();

    /// <summary>
    /// Draws one candidate at random and assigns it. With none, it returns false, records the
    /// current target as the previous one and leaves the current one assigned.
    /// </summary>
    private static bool Assign(NpcBase npc, List<TargetMono> candidates, string log)
    {
        if (candidates.Count == 0)
        {
            npc.SetPrevTarget(npc.GetCurrentTarget());
            return false;
        }
        var target = candidates[Rng.Range(0, candidates.Count)];
        if (target.Exists())
            TargetController.Instance.SetTargetNpc(target, npc);
        npc.AddLog(log);
        return true;
    }

    /// <summary>
    /// With unbusy set, busy and locked points are left out too; masked ones are out either way. A
    /// null list of areas matches no point, so the result is false.
    /// </summary>
    public static bool SetNpcAreaTarget(NpcBase? npc, bool unbusy, List<AreaManager.Areas>? areas)
    {
        if (npc is null)
            return false;
        var candidates = new List<TargetMono>();
        foreach (var t in TargetController.Instance.GetAllTargets())
            if (t.Exists() && !t.IsMasked() && (!unbusy || Free(t)) && areas?.Contains(t.Location) == true)
                candidates.Add(t);
        return Assign(npc, candidates, "SetNpcAreaTarget");
    }

    /// <summary>
    /// Goes by the area the character is in now, not by the location of its current target.
    /// </summary>
    public static bool SetNpcAnotherAreaTarget(NpcBase? npc, bool unbusy)
    {
        if (npc is null)
            return false;
        var here = npc.GetArea();
        var candidates = new List<TargetMono>();
        foreach (var t in TargetController.Instance.GetAllTargets())
            if (t.Exists() && !t.IsMasked() && (!unbusy || Free(t)) && t.Location != here)
                candidates.Add(t);
        return Assign(npc, candidates, "SetAnotherAreaTarget");
    }

    /// <summary>
    /// Considers only free points, so it returns false when each one is masked, busy or locked.
    /// </summary>
    public static bool SetNpcRandomTarget(NpcBase? npc)
    {
        if (npc is null)
            return false;
        var candidates = TargetController.Instance.GetAllTargets().Where(Free).ToList();
        return Assign(npc, candidates, "SetRandomTarget");
    }

    /// <summary>
    /// Busy and locked points count here, so a character can be sent to a point already in use.
    /// With no candidate, unlike Assign, it leaves the previous target unchanged.
    /// </summary>
    public static void SetNpcAnyTarget(NpcBase? npc)
    {
        if (npc is null)
            return;
        var candidates = TargetController.Instance.GetAllTargets().Where(t => t.Exists() && !t.IsMasked()).ToList();
        if (candidates.Count > 0)
            TargetController.Instance.SetTargetNpc(candidates[Rng.Range(0, candidates.Count)], npc);
    }

    /// <summary>
    /// Creates a new point at the coordinates, with z = 0, so none of the filters for existing
    /// points applies.
    /// </summary>
    public static void SetNpcTarget(NpcBase? npc, float x, float y)
    {
        if (npc is null)
            return;
        var target = TargetController.Instance.CreateTarget(
            new TargetSpawnerData { Position = new Vector3(x, y, 0) },
            false
        );
        TargetController.Instance.SetTargetNpc(target, npc);
    }

    /// <summary>
    /// On false the current target is left as it was, so a caller can go on to try another object.
    /// </summary>
    public static bool SetNpcTarget(
        NpcBase? npc,
        GameObject? obj,
        bool ignoreBusy,
        bool ignoreLocked,
        AreaManager.Areas area,
        float maskRadius
    )
    {
        var target = TargetController.Instance.GetTargetFromObject(obj);
        if (npc is null || !FilterNpcTarget(target, npc, ignoreBusy, ignoreLocked, area, maskRadius))
            return false;
        TargetController.Instance.SetTargetNpc(target, npc);
        npc.AddLog("SetNpcTarget controller");
        return true;
    }

    /// <summary>
    /// Filters the points that carry the label and draws one of those left at random. An unknown
    /// label or an empty result returns false and changes no target.
    /// </summary>
    public static bool SetNpcTarget(
        NpcBase? npc,
        string label,
        bool ignoreBusy,
        bool ignoreLocked,
        AreaManager.Areas area,
        float maskRadius
    )
    {
        if (npc is null)
            return false;
        var list = TargetController.Instance.GetTargetListByLabel(label);
        if (list is null)
            return false;
        var candidates = list.Where(t => FilterNpcTarget(t, npc, ignoreBusy, ignoreLocked, area, maskRadius)).ToList();
        if (candidates.Count == 0)
            return false;
        TargetController.Instance.SetTargetNpc(candidates[Rng.Range(0, candidates.Count)], npc);
        npc.AddLog("SetNpcTarget controller");
        return true;
    }

    /// <summary>
    /// Masked points fail whatever the ignore flags say. A maskRadius of 0 or less turns the
    /// distance test off, and so does a character without a live clip. With 50, a point at exactly
    /// 50 passes and one at 50.1 fails.
    /// </summary>
    public static bool FilterNpcTarget(
        TargetMono? target,
        NpcBase? npc,
        bool ignoreBusy,
        bool ignoreLocked,
        AreaManager.Areas area,
        float maskRadius
    )
    {
        if (!target.Exists() || target.IsMasked())
            return false;
        if (maskRadius > 0)
        {
            var clip = npc?.GetNpcCompsData().Clip;
            if (clip.Exists())
            {
                var d = Vector2.Distance(clip.Transform.Position.ToVector2(), target.Transform.Position.ToVector2());
                if (d > maskRadius)
                {
                    if (npc!.IsLogging)
                        npc.AddLog("Distance: " + d);
                    return false;
                }
            }
        }
        if (target.Locked && !ignoreLocked)
            return false;
        if (target.IsBusy && !ignoreBusy)
            return false;
        // Areas.All accepts any location; any other value must match the point's own.
        return area == AreaManager.Areas.All || area == target.Location;
    }

    /// <summary>Moves the character to the farther of the two teleport points; nothing without both.</summary>
    public static void TeleportNpc(NpcBaseAi? host)
    {
        var npc = host.Exists() ? host.Npc : null;
        var clip = npc?.GetNpcCompsData().Clip;
        var one = TargetController.Instance.GetTargetByLabel("Teleport1");
        var two = TargetController.Instance.GetTargetByLabel("Teleport2");
        if (!clip.Exists() || !one.Exists() || !two.Exists())
            return;
        var at = clip.Transform.Position.ToVector2();
        var d1 = Vector2.Distance(at, one.Transform.Position.ToVector2());
        var d2 = Vector2.Distance(at, two.Transform.Position.ToVector2());
        // With distances 30 and 80 the second point is taken; on a tie it is the first, because
        // the comparison is strict.
        var to = d2 > d1 ? two : one;
        var p = to.Transform.Position;
        // Only x and y come from the point; the character keeps its own z, so its depth in the
        // scene does not change.
        clip.Transform.Position = new Vector3(p.X, p.Y, clip.Transform.Position.Z);
        npc!.UpdateSpecEffect();
    }

    /// <summary>
    /// The sign has to be showing already; the first match in registry order wins, and null means
    /// there is no body to pick.
    /// </summary>
    public static NpcBase? GetBodytoPick()
    {
        foreach (var npc in Registered)
            if (npc.StatusData is { ShowPickSign: true } && CompareToStatus(npc, StatusE.CanBePickedByPlayer))
                return npc;
        return null;
    }

    /// <summary>Characters that can see others, in registry order: at most max of them, all for 0.</summary>
    public static List<NpcBase> GetRandomNpcList(int max)
    {
        var result = new List<NpcBase>();
        // A negative limit gives an empty list, unlike 0, which sets no limit.
        if (max < 0)
            return result;
        foreach (var npc in Registered)
        {
            if (max > 0 && result.Count >= max)
                break;
            if (CompareToStatus(npc, StatusE.CanSeeOtherNpc))
                result.Add(npc);
        }
        return result;
    }

    /// <summary>
    /// The part is matched against the start of the clip name only, and characters that cannot see
    /// others are left out even if their name fits.
    /// </summary>
    public static List<NpcBase> GetNpcListByNamePart(string part)
    {
        var result = new List<NpcBase>();
        foreach (var npc in Registered)
            if (CompareToStatus(npc, StatusE.CanSeeOtherNpc) && npc.ClipNameStartsWith(part))
                result.Add(npc);
        return result;
    }

    /// <summary>
    /// Moves each merchant that is alive, not static and not stunned on to the finishing tree.
    /// IsMerchant goes by the tree's name, so a host that already holds the finishing tree is not
    /// picked again.
    /// </summary>
    public static void TakeItemFromMerchant()
    {
        foreach (var npc in GetNpcList())
        {
            var host = npc.BaseAiComp;
            if (
                !host.Exists()
                || !host.IsMerchant()
                || npc.StatusData is not { IsDead: false, IsStatic: false, IsStuned: false }
            )
                continue;
            BehaviourController.LoadAndRunTree(host, BehaviourController.TreeBehE.ItemMerchantFinish);
        }
    }
}
