/*
 * Decides what a witness or a policeman does on seeing a body or the killer. SearchBody gathers
 * the visible bodies; a policeman then targets the player or files the body for investigation,
 * while a guest goes through OnSpotedBody and flees, reports to an officer or calls the police.
 * SearchKiller names the suspect and keeps him in SpotedKiller, and CallCopAct later passes him
 * and the bodies in SpotedBodyList on to the police. LaunchAggressionToNpc draws in bystanders
 * through delayed tasks. The sight passes switch colliders off for a moment and share one static
 * list, so each must restore them before the next begins.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;
using Nightfray.Game.Progress;
using static Nightfray.Game.Npc.BehaviourController;
using static Nightfray.Game.Npc.NpcStatusDataController;
using Ach = Nightfray.Game.Progress.SteamStatsAndAchievements.EClientGameState;
using Anim = Nightfray.Game.Npc.NpcBase.AnimationTypeE;

namespace Nightfray.Game.Npc;

/// <summary>The reactions to bodies and to the killer that turn the crowd against him.</summary>
public partial class NpcBaseAi
{
    /// <summary>
    /// Applied to X and Y separately, so the area is a square around the body: a suspect 30 and 34
    /// away counts, one 35 away on either axis does not.
    /// </summary>
    private const float SuspectNearBody = 35;
    /// <summary>
    /// Also tested per axis: a bystander 39 away on both counts, although the straight distance is
    /// about 55.
    /// </summary>
    private const float BystanderRadius = 40;
    private const int MaxBystanders = 6;
    /// <summary>
    /// With fewer candidates than this, none of them joins in.
    /// </summary>
    private const int MinBystanders = 3;

    // Colliders switched off for one sight pass; reused, so a search allocates nothing.
    private static readonly List<NpcBase> Switched = [];
    /// <summary>
    /// Tasks still waiting to turn this character on someone, kept so that CancelAggression can
    /// withdraw them. Each one removes itself when it runs.
    /// </summary>
    private readonly List<Action> _pendingAggression = [];

    /// <summary>A policeman, a police car on its way, or someone on the phone to them.</summary>
    public static bool PolicePresent() =>
        NpcController.GetCop() is not null
        || NpcVehicleController.Instance.CheckIfPoliceIsOnTheWay()
        || NpcController.IsSomeoneCallingCops();

    /// <summary>The periodic look around for bodies.</summary>
    public void SearchBody()
    {
        var npc = Npc;
        var s = npc?.StatusData;
        if (npc is null || s is null || s.IsArrested || !CompareToStatus(npc, StatusE.CanSearchBodies))
            return;
        s.SpotedBodyList ??= [];
        var spotted = s.SpotedBodyList;
        // The list is reused from pass to pass, so what an earlier search or AddSpotedBody left in
        // it is discarded here.
        spotted.Clear();
        var player = NpcController.GetPlayer();
        var carried = player?.StatusData?.CarriedBody;
        var undetected = player?.StatusData?.CanCarryBodyUndetected ?? false;
        var found = NpcController.GetNearbyNpcList(
            npc,
            npc.ParamsData.GetSpotBodiesRadius(),
            StatusE.CanBeFoundAsBody,
            true,
            true,
            NpcController.CharactersMask
        );
        foreach (var body in found)
        {
            // A player who can carry undetected hides just the body in his hands; others lying
            // nearby are still spotted.
            if (undetected && body == carried)
                continue;
            if (body.StatusData is { UnderInvestigation: true })
                continue;
            spotted.Add(body);
        }
        if (spotted.Count > 0)
        {
            if (s.IsCop)
            {
                // Walks over a copy, since a list that changes during its own enumeration throws.
                foreach (var body in spotted.ToArray())
                {
                    var killer = SearchKiller(body);
                    // Only the player turns the policeman into a pursuer here. With any other
                    // suspect, or none, the body goes to the investigation list instead.
                    if (killer?.StatusData is { IsPlayer: true })
                    {
                        NpcController.ChangeCopCurrTarget(killer);
                        npc.ShowVisionRayToTarget(killer.Face?.GameObject);
                    }
                    else
                    {
                        if (body.StatusData is { IsReportedToCops: false })
                            npc.ShowVisionRayToTarget(body.Face?.GameObject);
                        GameController.Instance.AddInvestigationBody(body);
                    }
                }
            }
            else if (!s.IsPlayer)
                OnSpotedBody(spotted);
        }
        // Npc is read again because the reactions above may have changed this character's state.
        if (Npc is null || s.IsSpecial || s.IsDead)
            return;
        var ps = player?.StatusData;
        // A visible Ninja is reacted to on sight, with no body needed.
        if (ps is { PlayerType: NpcStatusData.PlayerTypeE.Ninja, Invisible: false })
        {
            var seen = NpcController.GetNearbyNpcList(
                npc,
                npc.ParamsData.GetSpotBodiesRadius(),
                StatusE.CanBeFoundAsKiller,
                true,
                true,
                NpcController.CharactersMask
            );
            if (seen.Contains(player!))
                ReactionOnKiller(player);
        }
    }

    public void OnSpotedBody(List<NpcBase> bodiesList)
    {
        var npc = Npc;
        if (npc is null)
            return;
        npc.AddLog("OnSpotedBody");
        var body = GetFirstWithStatus(bodiesList, StatusE.CanBeInvetigated);
        if (body?.StatusData is null)
            return;
        npc.AddLog("unInvestigatedBody Passed");
        // Reached only when a body can be investigated, so an alarm is counted against these two
        // achievements at this point and not for every body merely seen.
        AchievementController.Instance.ResetAchievement(Ach.KillWithoutAlarm);
        AchievementController.Instance.ProcessAchievement(Ach.CompleteLevelWithoutAlarm, -1);
        npc.AddLog("OnSpotedBody");
        // Chains are stopped before the standing clip and the tree after it, which leaves the
        // witness idle for whichever reaction is chosen below.
        StopAllChains(true);
        npc.LaunchAnimation(Anim.Stand);
        StopBehavior(this);
        Scream();
        var bs = body.StatusData;
        if (!bs.IsReportedToCops)
        {
            var killer = SearchKiller(body);
            npc.ShowVisionRayToTarget(body.Face?.GameObject);
            // A suspect beside the body settles the matter: ReactionOnKiller picks between
            // reporting and calling, and raises the suspicion itself, so returning here keeps the
            // 30 below from being added on top.
            if (killer is not null)
            {
                ReactionOnKiller(killer);
                bs.IsReportedToCops = true;
                return;
            }
        }
        // A body that was reported earlier only makes the witness run. If one guest finds a body
        // and calls, the next guest to investigate the same body takes this branch.
        if (bs.IsReportedToCops)
            RunAwayWithScream();
        else
        {
            if (PolicePresent())
            {
                NpcController.PlayCharDialog(npc, _callOfficierString, false, 0);
                npc.ShowVisionRayToTarget(body.Face?.GameObject);
                GameController.Instance.AddInvestigationBody(body);
                RunAwayWithScream();
            }
            else
            {
                // Marks the witness as being on the phone until CallCopAct takes the flag down.
                npc.StatusData!.IsCallingCops = true;
                StartCallPoliceBeh();
            }
            NpcController.ChangeSuspicionVal(npc, 30);
        }
        // Set on both paths, so that the next witness of this body does not start another report.
        bs.IsReportedToCops = true;
    }

    private void Scream()
    {
        var npc = Npc;
        var clip = npc?.GetNpcCompsData().Clip;
        if (npc is null || !clip.Exists())
            return;
        var audio = AudioController.Instance;
        // Fetched once, so the sound that is played and the sound that is placed at the witness
        // are the same.
        var scream = npc.GetWitnessScream();
        audio.PlayAudio(scream, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(scream, clip.Transform.Position, 100, 50);
    }

    /// <summary>Whom the witness sees beside the body: the player first, else a suspect standing near it.</summary>
    public NpcBase? SearchKiller(NpcBase? body)
    {
        var npc = Npc;
        if (npc?.StatusData is null || body?.StatusData is null)
            return null;
        npc.AddLog("SearchKiller");
        // An accident has no culprit, unless someone is carrying the body; then the search goes
        // on.
        if (body.StatusData.KilledWithAccident && body.StatusData.CarryingNpc is null)
            return null;
        var own = npc.GetNpcCompsData().Clip;
        var from = npc.GetReyCastPosition();
        var at = body.GetReyCastPosition();
        // The sphere lies around the body, not the witness, with a radius from the witness's own
        // settings. The witness's sight is tested separately below.
        using var hits = Physics.OverlapSphere(at, npc.ParamsData.GetSpotKillerRadius(), NpcController.CharactersMask);
        var found = new List<NpcBase>(hits.Count);
        foreach (var c in hits)
        {
            if (c.HitObject == own)
                continue;
            var other = NpcController.GetNpcFromObject(c.HitObject);
            // A character may be hit through more than one collider, so repeats are left out.
            if (other is not null && !found.Contains(other))
                found.Add(other);
        }
        NpcBase? result = null;
        // Player pass: only walls block the view of him.
        try
        {
            // Everyone but the player loses his colliders for this pass, so a guest standing in
            // between cannot screen him.
            foreach (var other in found)
                if (other.StatusData is { IsPlayer: false })
                    SwitchOff(other);
            foreach (var other in found)
                if (
                    other.StatusData is { IsPlayer: true, Invisible: false }
                    && CompareToStatus(other, StatusE.CanBeArrested)
                    && Sees(from, other)
                )
                {
                    npc.AddLog("SearchKiller just player found");
                    result = other;
                    break;
                }
        }
        finally
        {
            // In a finally block, so an early break or an exception cannot leave characters
            // without colliders or entries in the shared list.
            SwitchBackOn();
        }
        npc.StatusData.SpotedKiller = result;
        if (result is not null)
            return result;
        try
        {
            // In the second pass those who can be arrested keep their colliders and may block the
            // view of one another; the rest are taken out of the way.
            foreach (var other in found)
                if (!CompareToStatus(other, StatusE.CanBeArrested))
                    SwitchOff(other);
            var best = float.MaxValue;
            foreach (var other in found)
            {
                if (other.StatusData is not { Invisible: false } || !CompareToStatus(other, StatusE.CanBeFoundAsKiller))
                    continue;
                var p = other.GetReyCastPosition();
                var dx = MathF.Abs(p.X - at.X);
                var dy = MathF.Abs(p.Y - at.Y);
                if (dx >= SuspectNearBody || dy >= SuspectNearBody || !Sees(from, other))
                    continue;
                // The one nearest the body.
                var d = dx * dx + dy * dy;
                // Squared distances are enough for comparing. Offsets of (10, 20) give 500 and
                // (25, 5) give 650, so the first suspect wins; on a tie the one found earlier
                // stays.
                if (d < best)
                {
                    best = d;
                    result = other;
                }
            }
            if (result is not null)
                npc.AddLog("SearchKiller killer near body");
        }
        finally
        {
            SwitchBackOn();
        }
        // Stored even when null, so a suspect from an earlier search does not linger and get
        // handed to the police.
        npc.StatusData.SpotedKiller = result;
        return result;
    }

    /// <summary>
    /// A character without a clip is never seen. For the others the line runs between the two ray
    /// cast points, and the target's own transform is passed along with the sight mask.
    /// </summary>
    private static bool Sees(Vector3 from, NpcBase other)
    {
        var clip = other.GetNpcCompsData().Clip;
        return clip.Exists()
            && Physics.LineOfSight(from, other.GetReyCastPosition(), clip.Transform, NpcController.SightMask);
    }

    // Only colliders that were on are switched, so that covered bodies stay out of every later query.
    private static void SwitchOff(NpcBase other)
    {
        var comps = other.GetNpcCompsData();
        var on =
            (comps.BoxColliders.Exists() && comps.BoxColliders.Enabled)
            || (comps.CharController.Exists() && comps.CharController.Enabled);
        if (!on || Switched.Contains(other))
            return;
        NpcController.SetCollidersActive(other, false);
        Switched.Add(other);
    }

    /// <summary>
    /// Restores exactly the characters SwitchOff recorded and empties the list for the next pass,
    /// which relies on finding it empty.
    /// </summary>
    private static void SwitchBackOn()
    {
        foreach (var other in Switched)
            NpcController.SetCollidersActive(other, true);
        Switched.Clear();
    }

    public void ReactionOnKiller(NpcBase? killer)
    {
        var npc = Npc;
        if (killer is null || npc?.StatusData is not { IsSpecial: false } s)
            return;
        NpcController.ChangeSuspicionVal(npc, 30);
        // Kept for CallCopAct, which makes this character the policeman's target when the call
        // goes through.
        s.SpotedKiller = killer;
        var face = killer.Face.Exists() ? killer.Face.GameObject : null;
        // With police at hand the witness runs to report; otherwise he makes the call himself. The
        // ray and the bystanders' aggression belong to both cases, but in the second they need the
        // killer to have a face.
        if (PolicePresent())
        {
            npc.ShowVisionRayToTarget(face);
            LaunchAggressionToNpc(killer);
            RunToReportKillerForCop(killer);
            return;
        }
        if (face is not null)
        {
            npc.ShowVisionRayToTarget(face);
            LaunchAggressionToNpc(killer);
        }
        s.IsCallingCops = true;
        StartCallPoliceBeh();
    }

    public void RunToReportKillerForCop(NpcBase? killer)
    {
        // The tree is loaded before the killer is handed over, the same order as in
        // DelayedAggression. With no killer the value passed is null.
        LoadAndRunTree(this, TreeBehE.RuntoReportForCop);
        SetNpcList(this, "Killer", killer?.BaseAiComp);
    }

    public void StartCallPoliceBeh()
    {
        LoadAndRunTree(this, TreeBehE.CallCopsBeh);
        Npc?.AddLog("StartCallPoliceBeh");
    }

    public void RunAwayWithScream()
    {
        if (Npc is null)
            return;
        // A witness still standing over the body spots it again at every search; the new call replaces the
        // pending one but never puts it off, or one who keeps drawing long delays would never run.
        var due = Time.FrameCount + Rng.Range(1, 100);
        // The earlier frame wins while a call is pending. At frame 1000 with one due at 1020, a
        // new draw of 60 gives 1060, but 1020 is kept and the task is queued with a delay of 20.
        if (_runAwayDue > Time.FrameCount)
            due = Math.Min(due, _runAwayDue);
        _runAwayDue = due;
        FrameCreator.AddDelayedTask((int)(due - Time.FrameCount), "RunAwayWithScream", _runAwayWithScream);
    }

    private void RunAwayNow()
    {
        // Reset before the check, so a witness who can no longer act leaves no pending frame
        // behind to shape a later call.
        _runAwayDue = 0;
        if (!StillActs())
            return;
        LoadAndRunTree(this, TreeBehE.RunAwayFromCrimeBeh);
        Scream();
    }

    /// <summary>Bystanders near the killer may join in and go for him, a few frames apart.</summary>
    public void LaunchAggressionToNpc(NpcBase? target)
    {
        if (target is null || !target.GetNpcCompsData().Clip.Exists())
            return;
        var at = target.GetNpcCompsData().Clip!.Transform.Position;
        var taken = new List<NpcBase>(MaxBystanders);
        // Candidates are taken in the order of registration, not by distance, and the walk stops
        // at MaxBystanders.
        foreach (var other in NpcController.Registered)
        {
            if (other == Npc || other == target)
                continue;
            var clip = other.GetNpcCompsData().Clip;
            if (!clip.Exists())
                continue;
            var p = clip.Transform.Position;
            if (MathF.Abs(p.X - at.X) >= BystanderRadius || MathF.Abs(p.Y - at.Y) >= BystanderRadius)
                continue;
            if (
                !CompareToStatus(other, StatusE.CanBeFoundAsKiller)
                || !CompareToStatus(other, StatusE.CanAggressionToNpc)
            )
                continue;
            taken.Add(other);
            if (taken.Count >= MaxBystanders)
                break;
        }
        var counter = 0;
        foreach (var other in taken)
        {
            // The delay grows only for those who join. If the first, third and fourth of four
            // join, they start after 15, 30 and 45 frames, so six joiners spread over at most 90.
            if (Rng.Range(1, 4) >= 2 && taken.Count >= MinBystanders)
            {
                counter += 15;
                DelayedAggression(other, target, counter);
            }
        }
    }

    /// <summary>One bystander goes for the target after some frames, if it still can.</summary>
    public static void DelayedAggression(NpcBase? src, NpcBase? target, int cnt)
    {
        var host = src?.BaseAiComp;
        if (!host.Exists())
            return;
        // Assigned after the declaration so that the lambda can take itself off the host's list.
        Action? call = null;
        call = () =>
        {
            host._pendingAggression.Remove(call!);
            // Checked when the task runs, since the bystander may have lost the ability to act
            // during the delay.
            if (!host.StillActs())
                return;
            LoadAndRunTree(host, TreeBehE.AggressiveWitness);
            SetNpcList(host, "Target", target?.BaseAiComp);
        };
        host._pendingAggression.Add(call);
        FrameCreator.AddDelayedTask(cnt, "AggressiveWitness", call);
    }

    /// <summary>
    /// Withdraws the tasks in which this character would attack. Those it set off in bystanders sit
    /// in their own hosts and are not touched.
    /// </summary>
    private void CancelAggression()
    {
        foreach (var call in _pendingAggression)
            FrameCreator.RemoveDelayedTask(call);
        _pendingAggression.Clear();
    }

    public void AddSpotedBody(NpcBase? body)
    {
        var s = Npc?.StatusData;
        // Creates the list on first use and adds without looking for duplicates; the next
        // SearchBody that gets past its guard empties it.
        if (s is null || body is null)
            return;
        (s.SpotedBodyList ??= []).Add(body);
    }

    /// <summary>The police call has gone through.</summary>
    public void CallCopAct()
    {
        var npc = Npc;
        var s = npc?.StatusData;
        if (s is null)
            return;
        s.IsCallingCops = false;
        s.CanSearchBodies = true;
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_PHONE, AudioController.ChannelTypeE.Effects);
        var game = GameController.Instance;
        // All bodies seen are filed for investigation and the list is emptied, so a second call
        // does not file them again from here.
        if (s.SpotedBodyList is { } bodies)
        {
            foreach (var body in bodies)
                game.AddInvestigationBody(body);
            bodies.Clear();
        }
        if (NpcController.GetCop() is not null)
        {
            // An officer is already here, so no car is sent. He is redirected unless he is already
            // after this suspect, and SpotedKiller is cleared only when it has been passed on.
            if (s.SpotedKiller != game.PoliceArrestNpc)
            {
                NpcController.ChangeCopCurrTarget(s.SpotedKiller);
                s.SpotedKiller = null;
            }
            return;
        }
        // The target is set before the car brings in its policeman. The car's leaving is tied to
        // the characters it spawned being gone.
        NpcController.ChangeCopCurrTarget(s.SpotedKiller);
        game.ReSearchInvestigationList();
        var car = NpcVehicleController.Instance.DriveInNpcVehicleSub(
            NpcVehicleBaseAi.VehicleAiSubTypeE.Police,
            [NpcAiController.NpcAiTypeE.Cop],
            ""
        );
        car?.SetDriveOutCondition(NpcVehicleBaseAi.DriveOutConditionE.OnAllSpawnedNpcNull, 0);
        var uncovered = 0;
        foreach (var other in NpcController.Registered)
            if (CompareToStatus(other, StatusE.ReportedButNotCovered))
                uncovered++;
        // More than three, so the ambulance check is made from the fourth reported body that still
        // lies uncovered.
        if (uncovered > 3)
            game.CheckAmbulance();
    }

    public void CalmDownAct() => Npc?.AddLog("CalmDown");

    /// <summary>Covers this character's body with a bag; run on the body's own host.</summary>
    public void CoverBody(Action? act)
    {
        var npc = Npc;
        if (npc?.StatusData is { } s)
        {
            s.IsCovered = true;
            NpcController.SetCollidersActive(npc, false);
            npc.LaunchAnimation(npc.HasClip(Anim.CoverWithBag) ? Anim.CoverWithBag : Anim.Dead);
        }
        // Runs even when there was no status to mark, so the caller's sequence goes on.
        act?.Invoke();
    }

    /// <summary>Aims the character at the nearest reported body that still lies uncovered.</summary>
    public void TargetSelfToNextBody()
    {
        var npc = Npc;
        var clip = npc?.GetNpcCompsData().Clip;
        if (npc is null || !clip.Exists())
            return;
        npc.AddLog("TargetSelfToNextBody: ");
        var list = GameController.Instance.GetInvestigationBodyList();
        var at = clip.Transform.Position;
        // Sorted by distance first, so the first entry with the right status is the nearest: with
        // a covered body at 12 and an uncovered one at 20, the second is chosen.
        var ordered = list.Where(b => b.GetNpcCompsData().Clip.Exists())
            .OrderBy(b => Vector3.Distance(at, b.GetNpcCompsData().Clip!.Transform.Position))
            .ToList();
        var body = ordered.Find(b => CompareToStatus(b, StatusE.ReportedButNotCovered));
        if (body is null)
        {
            npc.AddLog("foundBody: ");
            // With nothing left to cover the path target is cleared, so the character does not
            // keep heading for an earlier body.
            npc.SetPathTarget(null);
            return;
        }
        // Taken off the list once chosen, before the character sets out for it.
        list.Remove(body);
        if (npc.IsLogging)
            npc.AddLog("foundBody: " + body.NameCache);
        NpcController.SetNpcTarget(npc, body.GetNpcCompsData().Clip, false, true, AreaManager.Areas.All, 0);
    }
}
