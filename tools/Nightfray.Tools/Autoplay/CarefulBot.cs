using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player. He strikes only where nobody will see the body while he is still beside it, counting those
/// walking in; carries a body killed near the wardrobe into it; sets off traps on guests who stand beside them; draws
/// guests into the quiet room with a dance when nobody drifts alone; keeps away from bodies; and runs from the
/// police, through the window when it is near.
/// </summary>
public sealed partial class CarefulBot(Navigator navigator, Random random) : WalkingBot(navigator, random)
{
    // A guest finds a body within this distance and blames whoever he sees within it of the body.
    private const float SightRange = 75;

    // A margin for those walking in and for his own way out: who is this close to the deed is taken to see it.
    private const float WitnessRadius = SightRange + 40;
    private const float PoliceFear = 150;
    private const float AlarmFear = 60;

    // How far ahead a witness's walk is followed, in frames: about as long as it takes to get clear of a body.
    private const int Foresight = 90;

    // A body this close to a hiding place is carried there; farther, the walk with it in his arms is too long.
    private const float CarryReach = 110;

    private enum Mode
    {
        Hunt,
        Carry,
        Leave,
        Flee,
        Lure,
        Silence,
        Escape,
        LayLow,
    }

    // A call takes this long once the caller talks into the telephone.
    private const int CallFrames = 180;

    // A caller he would reach this many frames too late may still be worth the run: the guess of his walk is rough.
    private const float HopelessMargin = 30;

    // Units a frame the killer covers at a run, for judging whom he can reach in time.
    private const float KillerSprint = 0.8f;

    private Mode _mode = Mode.Hunt;
    private Vector2? _street;
    private float[]? _threatField;
    private float[]? _escapeField;
    private readonly Dictionary<NpcBase, int> _talkingSince = [];
    private int _modeFrames;
    private Vector2 _spot;
    private int _spotAge;
    private NpcBase? _victim;
    private NpcBase? _body;
    private Vector2 _bodyAt;
    private UObjectBase? _trap;
    private int _trapFrames;
    private int _stalkFrames;
    private int _idleFrames;
    private int _waitFrames;
    private int _frame;
    private float[]? _distances;
    private int _distancesAt = int.MinValue;

    // Victims he waited beside in vain, and the frame until which he leaves them be.
    private readonly Dictionary<NpcBase, int> _passed = [];
    private int _lureCooldown;

    public override string Name => "careful";

    public override string Doing =>
        _mode is Mode.Escape or Mode.Flee or Mode.Leave ? $"{_mode} to <{_spot.X:0}, {_spot.Y:0}>"
        : _trap is { } trap ? $"{_mode}, trap {trap.ObjectAiType}"
        : _victim?.GetReyCastPosition() is { } v ? $"{_mode}, victim at <{v.X:0}, {v.Y:0}>"
        : _mode.ToString();

    public override void Decide(World world, Intent intent)
    {
        Count(
            _mode != Mode.Hunt ? _mode.ToString()
            : Camping(world) ? (_victim is null ? "Camp" : "Camp stalk")
            : _trap is not null ? "Trap"
            : _victim is null ? "Roam"
            : _waitFrames > 0 ? "Wait"
            : "Stalk"
        );
        _modeFrames++;
        _frame++;
        // A gate swung open or a wall come down: the ground behind it is walkable from now on.
        if (Navigator.Refresh())
            (_campField, _back) = (null, null);
        if (_lureCooldown > 0)
            _lureCooldown--;
        var here = world.KillerPosition;
        _policeAbout = world.PoliceCar || world.People.Any(p => p.Police);
        _policeFrames = _policeAbout ? _policeFrames + 1 : 0;
        // He comes in from the street, where the police cars stop too.
        _street ??= here;
        var police = world.People.Where(p => p.Police && Distance(p.Position, here) < PoliceFear).ToList();
        var alarmed = world
            .People.Where(p =>
                p.Alarmed && !p.Dead && Distance(p.Position, here) < AlarmFear && World.CanSee(p, world.Killer)
            )
            .ToList();
        if (world.KillerCarries && _mode != Mode.Carry)
            Switch(Mode.Carry);
        var caller = Caller(world);
        if (world.Kills != _kills)
            (_kills, _lastKillAt) = (world.Kills, _frame);
        if (_campRest > 0 && --_campRest == 0)
            _lastKillAt = _frame;
        else if (
            _campRest == 0
            && CampSpot(world) is not null
            && _frame - _lastKillAt
                > (
                    MarinaRush.On
                        ? MarinaRush.CampPatience
                        : TelephoneHold.Patience ?? HalloweenTactics.CampPatience ?? CampPatience
                )
        )
            // The guests keep together and nobody comes to die: go and find one, and come back to the telephone later.
            _campRest =
                OutdoorTactics.CampRest ?? SawmillTactics.CampRest ?? (MarinaRush.On ? MarinaRush.CampRest : CampRest);
        var camping = Camping(world);
        // Named, but no police car comes and no policeman stands anywhere: after a while he stops running.
        _unansweredHunt = world.Hunted && !_policeAbout ? _unansweredHunt + 1 : 0;
        // Police who come while someone who saw him still lives hear from that witness and go for him: he runs
        // before they are out of the car.
        var toldOn = _policeAbout && world.People.Any(p => p.SawKiller && !p.Dead);
        if (InWater(world, intent))
            return;
        if (FinishTheNight(world, intent))
            return;
        var runFor = MarinaRush.On
            ? MarinaRush.MustRun(world, _lostCall)
            : (world.Hunted && _unansweredHunt < UnansweredHuntFrames) || _lostCall || toldOn;
        if (runFor)
        {
            // Named to the police: nothing matters but being far away when they come for him, unless the water is
            // rising where he stands, which kills sooner than they do.
            if (_mode != Mode.Escape)
                Switch(Mode.Escape);
            if (!LeaveFlood(world, intent))
                Escape(world, intent);
            return;
        }
        if (_mode == Mode.Escape)
            Switch(Mode.Leave);
        if (_mode != Mode.Carry && caller is not null)
            Switch(Mode.Silence);
        else if (_mode == Mode.Silence && caller is null)
            Switch(Mode.Leave);
        else if (
            !camping
            && _mode is not (Mode.Carry or Mode.Silence)
            && ((world.Hunted && police.Count > 0) || alarmed.Count > 1)
        )
            Switch(Mode.Flee);
        else if (_mode == Mode.Flee && _modeFrames > 90 && !(world.Hunted && police.Count > 0))
            Switch(Mode.Hunt);

        // Come upon a body that nobody has reported: get away from it before someone finds him beside it.
        if (camping && _mode is Mode.Leave or Mode.Flee or Mode.Lure)
            Switch(Mode.Hunt);
        // With one guest left alive nobody remains to find a body and tell of it: he only has to be caught.
        var lastOneLeft = world.People.Count(p => !p.Dead && !p.Police) <= 1 || LevelTactics.BodiesBorne;
        if (!camping && !lastOneLeft && _mode is Mode.Hunt or Mode.Lure && VisibleBodyNear(world, here) is { } found)
        {
            (_body, _bodyAt) = (found.Npc, found.Position);
            Switch(Mode.Leave);
        }
        if (LeaveFlood(world, intent))
            return;
        if (world.InHazard(here))
        {
            // Out of the reach of a trap that has just gone off, and off the tracks, before anything else.
            StepOutOfHazard(world, intent);
            return;
        }
        if (_mode is not (Mode.Carry or Mode.Silence) && CarLane(world, here) is { } car)
        {
            // Out of a car's lane first, whatever else is going on; at the edge of the street the only way out
            // is across it.
            var away = here.Y >= car.Y ? 1 : -1;
            var kerb = car.Y + away * 32;
            // Something parked on the kerb: round it, away from the car, before crossing in front of it.
            var side = here.X >= car.X ? 1 : -1;
            if (Navigator.Walkable(new Vector2(here.X, kerb)))
                intent.Walk = new Vector2(0, away);
            else if (Navigator.Walkable(new Vector2(here.X + side * 24, kerb)))
                intent.Walk = Vector2.Normalize(new Vector2(side, away));
            else if (MathF.Abs(here.Y - car.Y) >= BumperReach)
            {
                // Against the wall at the street's edge, already clear of the bumper: crossing in front of the car
                // is what kills.
                ForgetRoute();
                return;
            }
            else
                intent.Walk = new Vector2(0, -away);
            intent.Sprint = true;
            ForgetRoute();
            return;
        }

        if (_policeAbout && MarinaRush.On && _mode is not (Mode.Silence or Mode.Carry) && GetAboard(world, intent))
            return;
        switch (_mode)
        {
            case Mode.Flee:
                Flee(world, intent, [.. police.Select(p => p.Position), .. alarmed.Select(p => p.Position)]);
                return;
            case Mode.Carry:
                Carry(world, intent);
                return;
            case Mode.Silence:
                Silence(world, intent, caller!.Value);
                return;
            case Mode.Leave
                when !MarinaRush.ByTheTelephone(world, here) && (_modeFrames < 60 || ExposedToBodies(world, here)):
                Leave(world, intent);
                return;
            case Mode.Lure when !_policeAbout:
                Lure(world, intent);
                return;
            case Mode.LayLow when _policeAbout && !PoliceStay:
                LayLow(world, intent);
                return;
            default:
                // With the police in the house every kill is seen by someone who tells them: he waits it out.
                if (_policeAbout && !PoliceStay && _trap is null)
                {
                    Switch(Mode.LayLow);
                    LayLow(world, intent);
                    return;
                }
                Switch(Mode.Hunt);
                Hunt(world, intent);
                return;
        }
    }

    /// <summary>
    /// The caller to stop first: the one whose call would go through soonest after the killer could reach him, among
    /// those he can still reach in time; a call takes three seconds of talking once the caller has the receiver.
    /// </summary>
    private Person? Caller(World world)
    {
        // While he holds the telephone every call counts: any policeman on the scene ends the camp.
        var camping = CampSpot(world) is not null;
        foreach (var talker in _talkingSince.Keys.ToList())
            if (!world.People.Any(p => ReferenceEquals(p.Npc, talker) && p.Talking))
                _talkingSince.Remove(talker);
        Person? best = null;
        var bestSlack = float.MaxValue;
        Person? hopeless = null;
        var lost = false;
        var here = world.KillerPosition;
        // Police who come for any call hear from whoever saw him and go for him: while one lives, every call counts.
        var named = world.People.Any(p => p.SawKiller && !p.Dead);
        foreach (var p in world.People)
        {
            // One who only found a body brings the police to look round; one who names the killer sets them on him.
            if (!p.Calling || !p.Victim || (!p.SawKiller && !camping && !named))
                continue;
            // One who names him is followed into a crowd too: the silencing waits there for him to step clear and
            // strikes regardless only when his call is about to go through, since a chase costs more than a mob.
            float left;
            if (p.Talking)
            {
                if (!_talkingSince.TryGetValue(p.Npc, out var since))
                    _talkingSince[p.Npc] = since = _frame;
                left = CallFrames - (_frame - since);
            }
            else
            {
                var run = world.Telephone is { } phone ? Distance(p.Position, phone) : 0;
                left = CallFrames + run / MathF.Max(p.Velocity.Length(), 1f);
            }
            var slack = left - Distance(p.Position, here) / KillerSprint;
            if (slack < 0)
            {
                // Far out of reach, the run is wasted and leaves the telephone to the next caller.
                if (slack > -HopelessMargin)
                    hopeless ??= p;
                else
                    lost |= p.SawKiller && p.Talking;
                continue;
            }
            if (slack < bestSlack)
                (best, bestSlack) = (p, slack);
        }
        _lostCall = lost && best is null && hopeless is null;
        return best ?? hopeless;
    }

    // A caller who names him will get through: he runs before the police are called.
    private bool _lostCall;

    /// <summary>
    /// Cuts the caller off: he runs for the telephone, so the killer goes there when he is nearer to it than the
    /// caller, and runs the caller down otherwise; whoever watches, the call must not go through.
    /// </summary>
    private void Silence(World world, Intent intent, Person caller)
    {
        var here = world.KillerPosition;
        _victim = caller.Npc;
        var urgent = caller.Talking && _talkingSince.TryGetValue(caller.Npc, out var since) && _frame - since > 100;
        if (Distance(caller.Position, here) <= StrikeReach && (urgent || !Mobbed(world, here, caller.Npc)))
        {
            if (StrikeAt(world, intent, caller.Position))
                (_body, _bodyAt) = (caller.Npc, caller.Position);
            return;
        }
        // A caller at the telephone stands against the wall, off the walkable floor: the last steps go straight at him.
        if (Distance(caller.Position, here) < 30 && StraightWayClear(here, caller.Position))
        {
            intent.Walk = Vector2.Normalize(caller.Position - here);
            return;
        }
        intent.Sprint = true;
        var goal = caller.Ahead(15);
        // One who already talks into a receiver, wherever he stands, is going nowhere: run him down.
        if (!caller.Talking && world.Telephone is { } phone && Distance(caller.Position, phone) > 20)
        {
            var mine = Navigator.Length(here, Navigator.Route(here, phone));
            var his = Navigator.Length(caller.Position, Navigator.Route(caller.Position, phone));
            // At the telephone with another caller on his way too, he stays: both come to him, and going to meet
            // one leaves the receiver to the other.
            if (mine < his)
                goal =
                    Distance(here, phone) > 12 ? phone
                    : world.People.Any(p => p.Calling && p.Victim && !ReferenceEquals(p.Npc, caller.Npc)) ? here
                    : caller.Ahead(15);
        }
        WalkTo(world, goal, intent);
    }

    // Bystanders within this square round the killer when someone cries out at him may set on him and knock him
    // down; it takes three of them to start it, and one more may walk up before the cry.
    private const float MobReach = 50;

    private static int CalmAround(World world, Vector2 at, object? except) =>
        world.People.Count(p =>
            p.Calm
            && !p.Police
            && !p.Asleep
            && !ReferenceEquals(p.Npc, except)
            && MathF.Abs(p.Position.X - at.X) < MobReach
            && MathF.Abs(p.Position.Y - at.Y) < MobReach
        );

    /// <summary>Enough calm bystanders around him that a cry would turn them into a mob.</summary>
    private static bool Mobbed(World world, Vector2 here, object? victim) =>
        world.People.Count(p =>
            p.Calm
            && !p.Police
            && !p.Asleep
            && !ReferenceEquals(p.Npc, victim)
            && MathF.Abs(p.Position.X - here.X) < MobReach
            && MathF.Abs(p.Position.Y - here.Y) < MobReach
        ) >= 2;

    // While no policeman is on the scene he holds the room with the telephone: every caller comes to him.
    private const float CampReach = 120;

    private float[]? _campField;
    private int _campIdle;

    // Frames by the telephone without a kill before he goes hunting, and how long he hunts then.
    private const int CampPatience = 900;
    private const int CampRest = 1800;
    private int _campRest;
    private int _kills;
    private int _lastKillAt;

    /// <summary>Holding the telephone now: no police about, and he has not given up waiting for a while.</summary>
    private bool Camping(World world) => _campRest == 0 && CampSpot(world) is not null;

    /// <summary>Where he waits for callers, beside the telephone; null once the police are on the scene.</summary>
    private static Vector2? CampSpot(World world) =>
        world.Telephone is { } phone && !YachtTactics.NoCamp && !world.PoliceCar && !world.People.Any(p => p.Police)
            ? HalloweenTactics.CampSpot ?? phone + new Vector2(-8, -4)
            : null;

    // A policeman on the scene, or his car in the street.
    private bool _policeAbout;
    private int _policeFrames;

    // A look round the bodies is over within a minute; police who stay longer are waited out no more, and he hunts
    // where they are not.
    private bool PoliceStay => _policeFrames > LevelTactics.PolicePatience;

    /// <summary>
    /// Holds the telephone's room: kills whoever is near it and could die without a mob forming round him, lets the
    /// witnesses come to the telephone to die in turn, and otherwise waits by it, dancing to draw a guest over.
    /// </summary>
    private void Camp(World world, Intent intent, Vector2 camp)
    {
        var here = world.KillerPosition;
        if (!HalloweenTactics.CampsWithoutTraps && UseTrap(world, intent, camp, CampReach))
            return;
        _campField ??= Navigator.DistancesFrom(camp);
        // A witness may name him at any moment while a fresh body lies in sight: no crowd round him then.
        if (CalmAround(world, here, null) >= 1 && NearVisibleBody(world, here))
        {
            StepClear(world, intent, camp);
            return;
        }
        // Nobody near the telephone for a while: he ranges farther, the longer the wait the farther.
        var reach = CampReach + MathF.Min(_campIdle * (MarinaRush.On ? MarinaRush.CampRange : 1), 1200) / 3;
        Person? best = null;
        var bestScore = float.MaxValue;
        foreach (var p in world.People)
        {
            if (
                !p.Victim
                || Navigator.InLane(p.Position)
                || world.Flooded(p.Position, 6)
                || (_passed.TryGetValue(p.Npc, out var until) && until > _frame)
            )
                continue;
            var fromCamp = Navigator.DistanceIn(_campField, p.Position);
            if (fromCamp > reach || Mobbed(world, p.Position, p.Npc) || HalloweenTactics.BeyondCamp(p.Position))
                continue;
            var eyes = Witnesses(world, p.Position, p.Npc);
            var borne = MarinaRush.On ? MarinaRush.CampWitnesses : TelephoneHold.Witnesses ?? CampWitnesses;
            if (eyes > borne + RanchTactics.ByTheTelephone(fromCamp))
                continue;
            var score = Distance(p.Position, here) + eyes * 30 + fromCamp * 0.5f;
            if (score < bestScore)
                (best, bestScore) = (p, score);
        }
        // Whoever comes upon a fresh body names the man he sees beside it, and the bystanders set on him: with
        // someone walking up to it he stands out of sight, unless a victim is already within reach.
        if (MobExposed(world, here) && !(best is { } near && Distance(near.Position, here) <= StrikeReach + 5))
        {
            StepClear(world, intent, camp);
            return;
        }
        if (best is { } target)
        {
            _campIdle = 0;
            _victim = target.Npc;
            if (Distance(target.Position, here) <= StrikeReach)
            {
                if (!Mobbed(world, here, target.Npc))
                {
                    if (StrikeAt(world, intent, target.Position))
                    {
                        (_body, _bodyAt) = (target.Npc, target.Position);
                        _waitFrames = 0;
                    }
                }
                else if (++_waitFrames > 120)
                {
                    _passed[target.Npc] = _frame + 300;
                    _waitFrames = 0;
                }
                return;
            }
            WalkTo(world, target.Ahead(10), intent);
            return;
        }
        _victim = null;
        _campIdle++;
        if (Mobbed(world, here, null))
        {
            StepClear(world, intent, camp);
            return;
        }
        if (Distance(here, camp) > 6)
            WalkTo(world, camp, intent);
        // A dance draws a ring of guests round him, and one who saw him sets them on him: none while such a one lives.
        else if (!world.People.Any(p => p.SawKiller && !p.Dead))
            intent.Dance = true;
    }

    // How many could see a kill by the telephone: each becomes a caller who runs to it.
    private const int CampWitnesses = 0;

    /// <summary>Steps to the nearby spot with the fewest calm bystanders round it, so that a cry raises no mob.</summary>
    private void StepClear(World world, Intent intent, Vector2 camp)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 30 || Distance(here, _spot) < 6)
        {
            // At the casino, still on his way to the telephone with no spot near both, he walks on through the
            // gaming floor rather than stand in its crowd.
            var best = VegasTactics.Casino && Distance(here, camp) > CampReach ? camp : here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 60))
            {
                if (
                    Distance(candidate, camp) > CampReach
                    || Distance(candidate, here) > 100
                    || HalloweenTactics.BeyondCamp(candidate)
                )
                    continue;
                var calm = CalmAround(world, candidate, null);
                var score =
                    -(calm >= 2 ? 200 : calm * 20)
                    - (NearVisibleBody(world, candidate) ? 30 : 0)
                    - (MobExposed(world, candidate) ? 300 : 0)
                    - Distance(candidate, here) * 0.3f
                    - Distance(candidate, camp) * 0.2f;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        WalkTo(world, _spot, intent);
    }

    // Frames of the step aside from a victim straight above or below him: enough to leave him on one side.
    private const int SideStepFrames = 4;
    private int _sideStep;
    private int _sideWay;

    // Blows struck since the last kill, and how many fall in vain before he steps aside.
    private const int VainStrikes = 10;
    private int _vainStrikes;
    private int _killsAtStrike;

    // Closer than this the knife reaches behind him too; farther, only the side he faces.
    private const float BackReach = 10;

    /// <summary>
    /// Strikes at a victim in reach, turning to face him first when he stands behind: gives whether the blow fell.
    /// </summary>
    private bool StrikeAt(World world, Intent intent, Vector2 victim)
    {
        var here = world.KillerPosition;
        var facingLeft = world.Killer?.StatusData?.IsFlipped ?? false;
        var far = Distance(here, victim) >= BackReach - 1;
        // Straight above or below him, the victim is on neither side he may face, and the blows fall in vain: he
        // steps off a little, away from the side he faces, and turns back.
        if (world.Kills != _killsAtStrike)
            (_vainStrikes, _killsAtStrike) = (0, world.Kills);
        if (far && _sideStep == 0 && _vainStrikes >= VainStrikes && MathF.Abs(victim.X - here.X) < 0.5f)
            (_sideStep, _sideWay, _vainStrikes) = (SideStepFrames, facingLeft ? 1 : -1, 0);
        if (_sideStep > 0 && far)
        {
            _sideStep--;
            intent.Walk = new Vector2(_sideWay, 0);
            return false;
        }
        var behind = facingLeft ? victim.X > here.X : victim.X < here.X;
        if (behind && far)
        {
            intent.Walk = new Vector2(victim.X > here.X ? 1 : -1, 0);
            return false;
        }
        _vainStrikes++;
        Strike(intent);
        return true;
    }

    private void Switch(Mode mode)
    {
        if (_mode == mode)
            return;
        (_mode, _modeFrames) = (mode, 0);
        _spotAge = int.MaxValue;
        ForgetRoute();
    }

    private void Hunt(World world, Intent intent)
    {
        if (OpenGate(world, intent))
            return;
        if (Camping(world) && CampSpot(world) is { } camp)
        {
            Camp(world, intent, camp);
            return;
        }
        if (UseTrap(world, intent, within: MarinaRush.On ? MarinaRush.TrapWalk : 260))
            return;
        var here = world.KillerPosition;
        _stalkFrames++;
        if (_victim is null || !IsVictim(world, _victim) || _stalkFrames % 120 == 0)
        {
            // A better victim only takes over when he is clearly better: changing one's mind costs the walk.
            var (choice, score) = ChooseVictim(world);
            var current = _victim is not null && IsVictim(world, _victim) ? Score(world, _victim) : float.MaxValue;
            if (choice is not null && (current == float.MaxValue || score < current - 80))
                (_victim, _stalkFrames, _waitFrames) = (choice, 0, 0);
            else if (choice is null)
                _victim = null;
        }
        var target = world.People.FirstOrDefault(p => ReferenceEquals(p.Npc, _victim));
        if (target.Npc is null)
        {
            // Nobody drifts alone: draw one into the quiet room, or wait somewhere quiet.
            if (++_idleFrames > 120 && _lureCooldown == 0 && HidingPlace(world) is not null)
            {
                Switch(Mode.Lure);
                return;
            }
            Roam(world, intent);
            return;
        }
        _idleFrames = 0;
        if (Distance(target.Position, here) <= StrikeReach)
        {
            // With eyes on him he waits beside the victim: the crowd drifts, and the moment comes. Not for ever.
            if (
                Witnesses(world, target.Position, target.Npc) <= LevelTactics.WitnessesBorne
                && (LevelTactics.BodiesBorne || !NearVisibleBody(world, target.Position))
                && !Mobbed(world, here, target.Npc)
            )
                Kill(world, intent, target);
            else if (++_waitFrames > 240)
            {
                _passed[target.Npc] = _frame + 600;
                (_victim, _waitFrames) = (null, 0);
            }
            return;
        }
        intent.Sprint = Distance(target.Position, here) > 70 && Witnesses(world, here, null) == 0;
        WalkTo(world, target.Ahead(20), intent, p => Danger(world, p));
    }

    private void Kill(World world, Intent intent, Person target)
    {
        if (!StrikeAt(world, intent, target.Position))
            return;
        (_victim, _waitFrames) = (null, 0);
        (_body, _bodyAt) = (target.Npc, target.Position);
        var hide = HidingPlace(world);
        var carry =
            !MarinaRush.On
            && hide is { } h
            && Distance(h.UsePoint, target.Position) < CarryReach
            && Witnesses(world, h.UsePoint, target.Npc) == 0
            && !world.People.Any(g => g.Guard && Distance(g.Position, h.UsePoint) < CarryReach + 40);
        Switch(carry ? Mode.Carry : Mode.Leave);
    }

    /// <summary>
    /// The victim to stalk: nobody would see him die now or in a moment, no policeman is near, and he is not far to
    /// walk; one near the hiding place is worth a longer walk. Gives the best with its score, lower being better.
    /// </summary>
    private (NpcBase? Victim, float Score) ChooseVictim(World world)
    {
        NpcBase? best = null;
        var bestScore = float.MaxValue;
        foreach (var p in world.People)
        {
            if (!p.Victim || (_passed.TryGetValue(p.Npc, out var until) && until > _frame))
                continue;
            var score = Score(world, p.Npc);
            if (score < bestScore)
                (best, bestScore) = (p.Npc, score);
        }
        return (best, bestScore);
    }

    private float Score(World world, NpcBase npc)
    {
        var p = world.People.FirstOrDefault(c => ReferenceEquals(c.Npc, npc));
        if (
            p.Npc is null
            || !p.Victim
            || world.People.Any(c => c.Police && Distance(c.Position, p.Position) < PoliceFear * 1.3f)
            || (!LevelTactics.BodiesBorne && NearVisibleBody(world, p.Position))
            || Navigator.InLane(p.Position)
            || world.Flooded(p.Position, 6)
            || CrowdedFloors.Crowded(world, p.Position)
            || (_policeAbout && MarinaRush.On && !MarinaRush.Aboard(p.Position))
        )
            return float.MaxValue;
        var eyes = Witnesses(world, p.Position, p.Npc);
        if (eyes > 1 + LevelTactics.WitnessesBorne)
            return float.MaxValue;
        // The walking distances from where he stands, made afresh every half second.
        if (_distances is null || _frame - _distancesAt > 30)
            (_distances, _distancesAt) = (Navigator.DistancesFrom(world.KillerPosition), _frame);
        var walk = Navigator.DistanceIn(_distances, p.Position);
        if (float.IsPositiveInfinity(walk))
            return float.MaxValue;
        var score = eyes * 150 + walk;
        if (HidingPlace(world) is { } h && Distance(h.UsePoint, p.Position) < CarryReach)
            score -= 60;
        if (p.Asleep)
            score -= 40;
        return score;
    }

    // Frames with a body in his arms before he gives up on the hiding place: far longer than any carry takes.
    private const int CarryPatience = 10 * 60;
    private int _carryFrames;

    /// <summary>Picks the body up, carries it to the hiding place and puts it away.</summary>
    private void Carry(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (!world.KillerCarries)
        {
            _carryFrames = 0;
            var body = world.People.FirstOrDefault(p => ReferenceEquals(p.Npc, _body));
            // Hidden, or never picked up in time: walk away from it.
            if (body.Npc is null || body.Hidden || _modeFrames > 90)
            {
                Switch(Mode.Leave);
                return;
            }
            _bodyAt = body.Position;
            if (Distance(body.Position, here) > 10)
                WalkTo(world, body.Position, intent);
            else if (_modeFrames % 8 == 0)
                intent.Taps.Add(Key.R);
            return;
        }
        if (HidingPlace(world) is not { } hide)
        {
            // Nowhere to hide it: lay it down and go.
            intent.Taps.Add(Key.R);
            Switch(Mode.Leave);
            return;
        }
        _modeFrames = Math.Min(_modeFrames, 60);
        // A hiding place he cannot get at or that will not take the body: he lays it down rather than stand there.
        if (++_carryFrames > CarryPatience)
        {
            intent.Taps.Add(Key.R);
            _carryFrames = 0;
            Switch(Mode.Leave);
            return;
        }
        if (hide.InRange && hide.Ready)
        {
            // The mode's count stands still while he carries, so the taps keep the frame's own beat.
            if (_frame % 8 == 0)
                intent.Taps.Add(Key.Space);
            return;
        }
        WalkTo(world, hide.UsePoint, intent);
    }

    /// <summary>
    /// Dances at a spot near the hiding place that a lone guest can see, so that he comes over; then the hunt takes
    /// him when he stands alone.
    /// </summary>
    private void Lure(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (HidingPlace(world) is not { } hide || _modeFrames > 900)
        {
            _lureCooldown = 600;
            Switch(Mode.Hunt);
            return;
        }
        if (LevelTactics.Current is not null && UseTrap(world, intent))
            return;
        if (LureToThrow(world, intent))
            return;
        var centre = LureCentre(world, hide);
        // Someone lone is near: the hunt decides whether now is the moment.
        if (
            _modeFrames > 60
            && ChooseVictim(world).Victim is { } v
            && world.People.Any(p =>
                ReferenceEquals(p.Npc, v) && Distance(p.Position, here) < 60 && Distance(p.Position, centre) < 120
            )
        )
        {
            _idleFrames = 0;
            Switch(Mode.Hunt);
            return;
        }
        if (_spotAge++ > 600 || float.IsNaN(_spot.X))
        {
            var best = centre;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 120))
            {
                if (Distance(candidate, centre) > 90 || World.WallBetween(candidate, centre))
                    continue;
                var drawn = world.People.Count(p =>
                    p.Victim
                    && !p.Asleep
                    && Distance(p.Position, candidate) < 75
                    && !World.WallBetween(p.Position, candidate)
                );
                var eyes = Witnesses(world, candidate, null);
                var score = drawn * 2 - eyes - Distance(candidate, centre) / 60;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        if (Distance(here, _spot) > 6)
            WalkTo(world, _spot, intent, p => Danger(world, p));
        else
            intent.Dance = true;
    }

    /// <summary>
    /// Sets off a trap when victims stand in its reach: a trap's death looks like an accident, so nobody blames
    /// the man who stood beside it. Goes to the best one within a walk, and gives it up after a while.
    /// </summary>
    private bool UseTrap(World world, Intent intent, Vector2? centre = null, float within = 260)
    {
        var here = world.KillerPosition;
        var from = centre ?? here;
        int InReach(Trap t) =>
            world.People.Count(p => p.Victim && Distance(p.Ahead(20), t.StrikeCentre) < t.Reach * 0.8f);
        if (_trap is { } chosen && (_trapFrames++ > 420 || !world.Traps.Any(t => ReferenceEquals(t.Object, chosen))))
            (_trap, _trapFrames) = (GiveUpTrap(chosen, _trapFrames > 420 && !RoofTraps.WorthWaitingAgain), 0);
        if (_trap is null)
        {
            var best = world
                .Traps.Where(t => InReach(t) > 0 && Distance(t.UsePoint, from) < within && !TrapPassed(t.Object))
                .Where(t => !world.People.Any(c => c.Police && Distance(c.Position, t.UsePoint) < PoliceFear))
                .Where(t => !CrowdedFloors.Crowded(world, t.StrikeCentre))
                .OrderByDescending(t => InReach(t) * 100 - Distance(t.UsePoint, here))
                .Select(t => t.Object)
                .FirstOrDefault();
            if (best is null)
                return false;
            (_trap, _trapFrames) = (best, 0);
        }
        var trap = world.Traps.First(t => ReferenceEquals(t.Object, _trap));
        if (
            trap.Beside
                ? WorkBesideTrap(world, intent, trap)
                : trap.InRange && ClearOf(trap, here) && InReach(trap) > 0 && Answers(world, trap)
        )
        {
            intent.Taps.Add(Key.Space);
            (_trap, _trapFrames) = (null, 0);
            (_body, _bodyAt) = (null, trap.StrikeCentre);
            if (centre is null)
                Switch(Mode.Leave);
            return true;
        }
        if (VegasTactics.WaitFromArrival && !trap.Beside && Distance(here, StandFor(world, trap)) > WalkingToTrap)
            _trapFrames = 0;
        if (!trap.Beside && WaitedInVain(world, trap, here))
        {
            (_trap, _trapFrames) = (GiveUpTrap(trap.Object, tooLong: true), 0);
            return false;
        }
        if (!trap.Beside && !(trap.InRange && ClearOf(trap, here) && Answers(world, trap)))
            WalkTo(world, StandFor(world, trap), intent, p => Danger(world, p));
        StepAsideFromTelephone(world, trap, intent);
        return true;
    }

    private static Place? HidingPlace(World world) =>
        world.HidingPlaces.Count == 0 ? null : world.HidingPlaces.OrderByDescending(h => h.Ready).First();

    private static bool IsVictim(World world, object npc) =>
        world.People.Any(p => ReferenceEquals(p.Npc, npc) && p.Victim);

    /// <summary>
    /// Living characters who could see a killing here, or the body and the killer beside it a moment later: near
    /// enough now or where they are walking, with no wall between. Facing is no shelter, since anyone may turn round.
    /// </summary>
    private static int Witnesses(World world, Vector2 spot, object? victim)
    {
        var count = 0;
        foreach (var p in world.People)
        {
            // Guards watch only for bodies being carried past them.
            if (p.Dead || p.Asleep || p.Guard || ReferenceEquals(p.Npc, victim))
                continue;
            var reach = p.Police ? WitnessRadius * 1.5f : WitnessRadius;
            if (SeesAny(p, spot, reach))
                count++;
        }
        return count;
    }

    private static bool SeesAny(Person p, Vector2 spot, float reach)
    {
        for (var t = 0; t <= Foresight; t += Foresight / 2)
        {
            var at = p.Ahead(t);
            if (Distance(at, spot) < reach && !World.WallBetween(at, spot))
                return true;
        }
        return false;
    }

    // How much farther than a policeman's look he keeps from any body while the police are about.
    private const float PoliceBodyMargin = 25;

    private bool NearVisibleBody(World world, Vector2 spot) => VisibleBodyNear(world, spot) is not null;

    // A guest this near a body finds it at his next look round.
    private const float FinderReach = SightRange + 30;

    // A cry at the killer turns the calm within this square round him on him, when there are enough of them.
    private const float CryReach = 40;
    private const int CryMob = 1;

    /// <summary>Named by a finder here, he would have a mob on him: enough calm bystanders round him.</summary>
    private static bool MobExposed(World world, Vector2 spot) =>
        world.People.Count(p =>
            p.Calm
            && !p.Police
            && !p.Asleep
            && MathF.Abs(p.Position.X - spot.X) < CryReach
            && MathF.Abs(p.Position.Y - spot.Y) < CryReach
        ) >= CryMob
        && Exposed(world, spot);

    /// <summary>
    /// Beside a body nobody has found yet, in sight of a guest about to find it: the finder would name him.
    /// </summary>
    private static bool Exposed(World world, Vector2 spot)
    {
        foreach (var body in world.People)
        {
            if (
                !body.Dead
                || body.Hidden
                || body.Reported
                || Distance(body.Position, spot) > SightRange + 10
                || World.WallBetween(body.Position, spot)
            )
                continue;
            foreach (var p in world.People)
                if (
                    !p.Dead
                    && !p.Asleep
                    && !p.Police
                    && !p.Calling
                    && Distance(p.Position, body.Position) < FinderReach
                    && !World.WallBetween(p.Position, spot)
                )
                    return true;
        }
        return false;
    }

    /// <summary>
    /// A body in sight of this spot that would get him named: one nobody has reported yet, which the next passer-by
    /// blames on whoever stands by it; and while the police are about, any body, since they walk to each one and
    /// look round it.
    /// </summary>
    private Person? VisibleBodyNear(World world, Vector2 spot)
    {
        foreach (var p in world.People)
            if (
                p.Dead
                && !p.Hidden
                && (
                    (
                        !p.Reported
                        && Distance(p.Position, spot) < SightRange + 10
                        && !World.WallBetween(p.Position, spot)
                    )
                    // A policeman at a body looks for whoever stands near it, and a wall beside the body hides
                    // nobody from him: only the distance counts.
                    || (_policeAbout && Distance(p.Position, spot) < SightRange + PoliceBodyMargin)
                )
            )
                return p;
        return null;
    }

    // How far either side of a car's line its bumper reaches a walker's feet.
    private const float BumperReach = 24;

    // The heights of the lanes he has seen cars drive along: no place to wait in, since the next car comes unseen.
    private readonly List<float> _lanes = [];

    private bool InLane(Vector2 at) => _lanes.Any(y => MathF.Abs(at.Y - y) < 30) || AbroadTactics.OnStreet(at);

    /// <summary>A moving car whose lane he stands in, close enough to run him over.</summary>
    private Vector2? CarLane(World world, Vector2 here)
    {
        foreach (var car in world.MovingCars)
            if (!_lanes.Any(y => MathF.Abs(car.Y - y) < 8))
                _lanes.Add(car.Y);
        foreach (var car in world.MovingCars)
            if (MathF.Abs(car.Y - here.Y) < 30 && MathF.Abs(car.X - here.X) < 300)
                return car;
        return null;
    }

    /// <summary>Still close enough to a body, with nothing between, to be blamed for it.</summary>
    private bool ExposedToBodies(World world, Vector2 here) =>
        (Distance(here, _bodyAt) < SightRange + 15 && !World.WallBetween(here, _bodyAt) && !BodyHidden(world))
        || NearVisibleBody(world, here);

    private bool BodyHidden(World world) =>
        _body is not null && world.People.Any(p => ReferenceEquals(p.Npc, _body) && p.Hidden);

    /// <summary>Extra route cost near the police, near bodies and through crowds.</summary>
    private float Danger(World world, Vector2 point)
    {
        var cost = 0f;
        // Asked for every cell a route looks at, so it walks the list by index rather than through an enumerator.
        var people = world.People;
        for (var i = 0; i < people.Count; i++)
        {
            var p = people[i];
            var d = Distance(p.Position, point);
            if (p.Police && d < 140)
                cost += (140 - d) / 4;
            // Where every minute counts he walks past the bodies, whoever finds him there.
            else if (p.Dead && !p.Hidden && d < 90 && !MarinaRush.On)
                cost += p.Reported ? (90 - d) / 2 : 8 + (90 - d) / 2;
        }
        foreach (var car in world.MovingCars)
            if (MathF.Abs(car.Y - point.Y) < 30)
                cost += 30;
        if (world.InHazard(point, 10))
            cost += 200;
        return cost;
    }

    /// <summary>
    /// Runs for the walkable place that is farthest from every threat and still reachable; a window near at hand
    /// comes first, since the police must go round.
    /// </summary>
    private void Flee(World world, Intent intent, IReadOnlyList<Vector2> threats)
    {
        var here = world.KillerPosition;
        intent.Sprint = true;
        var window = world
            .Windows.Where(w => w.Ready && Distance(w.UsePoint, here) < 120)
            .Where(w => threats.All(t => Distance(t, w.UsePoint) > Distance(here, w.UsePoint) + 10))
            .OrderBy(w => Distance(w.UsePoint, here))
            .Cast<Place?>()
            .FirstOrDefault();
        if (window is { } w)
        {
            if (w.InRange)
            {
                intent.Taps.Add(Key.Space);
                _spotAge = int.MaxValue;
            }
            else
                WalkTo(world, w.UsePoint, intent);
            return;
        }
        if (_spotAge++ > 45 || Distance(here, _spot) < 12)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 40))
            {
                var safety = threats.Count == 0 ? 0 : threats.Min(t => Distance(t, candidate));
                var score = safety - 0.35f * Distance(here, candidate);
                // Running through a threat is no escape.
                if (threats.Any(t => Distance(t, candidate) < Distance(here, candidate) * 0.5f))
                    score -= 200;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }

    /// <summary>
    /// Runs from the police who hunt him: to the place the policeman (or, before he is out of his car, the street)
    /// needs longest to reach, among those the killer gets to well before him, so that the chase runs out of time.
    /// A window near at hand comes first, since the police must go round.
    /// </summary>
    // Fifteen seconds: longer than any police car takes to show its lights once called.
    private const int UnansweredHuntFrames = 15 * 60;
    private int _unansweredHunt;

    private void Escape(World world, Intent intent)
    {
        var here = world.KillerPosition;
        var cops = world.People.Where(p => p.Police && !p.Npc.StatusData!.IsDoctor).ToList();
        var threat =
            cops.Count > 0
                ? cops.MinBy(c => Distance(c.Position, here)).Position
                : Landing(world) ?? YachtLanding(world) ?? PoliceArrival(world, _street!.Value);
        if (RoundTheLoop(world, intent, threat, cops.Count > 0))
            return;
        if (MarinaRush.On && RoundTheDeckhouse(world, intent, threat, cops.Count > 0))
            return;
        if (EscapeByWater(world, intent, threat, cops.Count > 0))
            return;
        if (HoldTheWindow(world, intent, cops))
            return;
        if (WindowWay(world, threat, cops.Count > 0) is { } way)
        {
            GoThrough(world, intent, way, sprint: cops.Count > 0 && Distance(threat, here) < 150);
            return;
        }
        // With every window boarded up the house is a trap: any room of it is a short run from the front door. Until
        // a policeman is out of his car he makes for the back of the lot, the farthest walk from the street, where
        // the way round the house leaves him room to run.
        if (cops.Count == 0 && Boarded(world) && BackOfTheLot() is { } back)
        {
            intent.Sprint = false;
            WalkTo(world, back, intent, p => Danger(world, p));
            return;
        }
        if (_spotAge++ > 30 || _threatField is null || Distance(here, _spot) < 10)
        {
            _threatField = Navigator.DistancesFrom(threat);
            AddCarLead(_threatField, cops.Count > 0);
            // Only places he gets to by a way that never runs toward the police, with a margin for their speed.
            var mine = Navigator.DistancesAhead(here, _threatField, 0.8f);
            if (float.IsPositiveInfinity(Navigator.DistanceIn(mine, _spot)) && !float.IsNaN(_spot.X))
                _spot = new Vector2(float.NaN);
            var best = here;
            var bestScore = float.MinValue;
            // No hiding place on a deck that is going under.
            var candidates = Navigator
                .Samples(Random, 80)
                .Append(_spot)
                .Where(c => float.IsNaN(c.X) || !world.Flooded(c, 12))
                .ToList();
            // Cornered, with no way that keeps ahead, or none that leads out of the house where a room is a trap:
            // any way at all.
            if (
                !candidates.Any(c =>
                    !float.IsNaN(c.X) && !float.IsPositiveInfinity(Navigator.DistanceIn(mine, c)) && !Trapped(c)
                )
            )
                mine = Navigator.DistancesFrom(here);
            _escapeField = mine;
            foreach (var candidate in candidates)
            {
                if (float.IsNaN(candidate.X))
                    continue;
                var theirs = Navigator.DistanceIn(_threatField, candidate);
                var my = Navigator.DistanceIn(mine, candidate);
                if (float.IsPositiveInfinity(theirs) || float.IsPositiveInfinity(my))
                    continue;
                var score =
                    theirs
                    - 1.5f * MathF.Max(0, my - theirs * 0.5f)
                    - Shut(candidate)
                    - (Trapped(candidate) ? TrappedCost : 0);
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        // Sprint only while the policeman is close: the breath is short and comes back slowly on the move.
        intent.Sprint = cops.Count > 0 && Distance(threat, here) < 110;
        WalkTo(
            world,
            _spot,
            intent,
            p =>
                Danger(world, p)
                + (_escapeField is { } ahead && float.IsPositiveInfinity(Navigator.DistanceIn(ahead, p)) ? 40 : 0)
        );
    }

    private Vector2? _back;

    private static bool Boarded(World world) => world.Windows.Count > 0 && world.Windows.All(w => w.Object.IsLocked);

    /// <summary>The place the longest walk from the street, behind the house.</summary>
    private Vector2? BackOfTheLot() =>
        _back ??= _street is { } street ? Navigator.Farthest(Navigator.DistancesFrom(street)) : null;

    // A way out is worth a window when the police could be on him within this walk; farther off, they are no
    // nearer than the window's other side.
    private const float WindowWorth = 450;

    // The police run a little faster than he sprints, and his breath is short: he must reach the window within this
    // share of their walk.
    private const float WindowLead = 0.75f;

    // Before the policeman is out of his car the street is the threat, and he needs a few seconds to get out.
    private const float CarHeadStart = 150;

    private float[]? _windowThreat;
    private float[]? _windowMine;
    private int _windowFieldsAt = int.MinValue;
    private Vector2 _windowThreatAt = new(float.NaN);

    /// <summary>
    /// The window to squeeze through to shake off a threat that walks the floor: one whose near side he reaches well
    /// before the threat does, while the threat is close enough that going round the wall costs it the chase.
    /// Gives the window and the point on his side of it to walk to.
    /// </summary>
    private (Place Window, Vector2 Approach)? WindowWay(World world, Vector2 threat, bool onFoot)
    {
        var here = world.KillerPosition;
        var start = onFoot ? 0 : CarHeadStart;
        if (_windowThreat is null || _frame - _windowFieldsAt > 15 || Distance(threat, _windowThreatAt) > 20)
        {
            _windowThreat = Navigator.DistancesFrom(threat);
            _windowMine = Navigator.DistancesFrom(here);
            (_windowFieldsAt, _windowThreatAt) = (_frame, threat);
        }
        if (Navigator.DistanceIn(_windowThreat!, here) > WindowWorth)
            return null;
        (Place, Vector2)? best = null;
        var bestWalk = float.MaxValue;
        foreach (var w in world.Windows)
        {
            if (!w.Ready)
                continue;
            if (w.InRange && !WallBetween(here, w.UsePoint))
                return (w, here);
            foreach (var side in (ReadOnlySpan<Vector2>)[new(0, 1), new(0, -1), new(1, 0), new(-1, 0)])
            {
                // The floor just beside the window: only from there is it in reach, and a window set in a thick
                // wall has no such floor on its far side.
                if (WindowSide(w, side) is not { } approach)
                    continue;
                var mine = Navigator.DistanceIn(_windowMine!, approach);
                var theirs = Navigator.DistanceIn(_windowThreat!, approach) + start;
                if (mine < theirs * WindowLead && mine < bestWalk)
                    (best, bestWalk) = ((w, approach), mine);
            }
        }
        return best;
    }

    // The nearest and farthest floor beside a window from which its frame is still in reach.
    private const float WindowNear = 14;
    private const float WindowFar = 22;

    /// <summary>The first floor on one side of a window from which it is in reach, or null: the wall may be thick.</summary>
    private Vector2? WindowSide(Place window, Vector2 side)
    {
        for (var d = WindowNear; d <= WindowFar; d += 2)
            if (Navigator.Walkable(window.UsePoint + side * d))
                return window.UsePoint + side * d;
        return null;
    }

    private static bool WallBetween(Vector2 a, Vector2 b) => World.WallBetween(a, b);

    /// <summary>Walks to his side of the window and squeezes through.</summary>
    private void GoThrough(World world, Intent intent, (Place Window, Vector2 Approach) way, bool sprint)
    {
        intent.Sprint = sprint;
        if (way.Window.InRange)
            intent.Taps.Add(Key.Space);
        else if (Distance(world.KillerPosition, way.Approach) > 4)
            WalkTo(world, way.Approach, intent);
        else
            // At the wall: lean into it until the window is in reach.
            intent.Walk = Vector2.Normalize(way.Window.UsePoint - world.KillerPosition);
    }

    /// <summary>
    /// How much a place is worth avoiding for the police: a policeman who comes upon him near a body, or is told of
    /// him, runs him down from there, and a car in the street lets them out at the front door.
    /// </summary>
    private float PoliceNear(World world, Vector2 at)
    {
        var cost = 0f;
        foreach (var p in world.People)
            if (p.Police && !p.Npc.StatusData!.IsDoctor)
                cost += MathF.Max(0, CopDistance - Distance(p.Position, at)) / 10;
        if (world.PoliceCar && _street is { } street)
            cost += MathF.Max(0, CopDistance - Distance(street, at)) / 15;
        return cost;
    }

    /// <summary>Hurries out of sight of the fresh body, to a place where few people stand.</summary>
    private void Leave(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 90 || Distance(here, _spot) < 10)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 60))
            {
                var fromBody = Distance(candidate, _bodyAt);
                var hidden = World.WallBetween(candidate, _bodyAt);
                if (
                    (fromBody < WitnessRadius + 10 && !hidden)
                    || NearVisibleBody(world, candidate)
                    || InLane(candidate)
                )
                    continue;
                var crowd = world.People.Count(p => !p.Dead && Distance(p.Position, candidate) < 60);
                var score =
                    (hidden ? 4 : 0) - crowd * 3 - Distance(here, candidate) / 30 - PoliceNear(world, candidate);
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        // The breath lasts under two seconds and comes back slowly on the move: he spends it only where a finder
        // could name him, and keeps it for the next caller.
        intent.Sprint = ExposedToBodies(world, here);
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }

    // Who is this close to a policeman walking the house is the next one he looks at.
    private const float CopDistance = 150;

    /// <summary>
    /// Waits out the police: somewhere well clear of every body, where no policeman walks and few guests stand,
    /// best beside a window to slip through should they come for him after all. A trap that kills by accident is
    /// still his to spring on the way.
    /// </summary>
    private void LayLow(World world, Intent intent)
    {
        var here = world.KillerPosition;
        // Where a window leads out behind the house, he waits by it for the police to leave.
        if (HoldTheWindow(world, intent, [.. world.People.Where(p => p.Police)], float.MaxValue))
            return;
        var cops = world.People.Where(p => p.Police).Select(p => p.Position).ToList();
        bool Safe(Vector2 at) =>
            !world.InHazard(at, 10)
            && !world.People.Any(p =>
                p.Dead && !p.Hidden && Distance(p.Position, at) < SightRange + PoliceBodyMargin + 15
            )
            && cops.All(c => Distance(c, at) > CopDistance);
        if (_spotAge++ > 120 || float.IsNaN(_spot.X) || !Safe(_spot))
        {
            _distances = Navigator.DistancesFrom(here);
            _distancesAt = _frame;
            // A window the workman has boarded up is only a wall, and the room behind it may have no other way out.
            var windows = world
                .Windows.Where(w => !w.Object.IsLocked)
                .SelectMany(w => new[] { WindowSide(w, Vector2.UnitY), WindowSide(w, -Vector2.UnitY) })
                .OfType<Vector2>()
                .ToList();
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 60).Concat(windows).Append(_spot))
            {
                if (float.IsNaN(candidate.X) || !Safe(candidate) || InLane(candidate))
                    continue;
                var walk = Navigator.DistanceIn(_distances, candidate);
                if (float.IsPositiveInfinity(walk))
                    continue;
                var crowd = world.People.Count(p => !p.Dead && Distance(p.Position, candidate) < 60);
                var fromCops = cops.Count == 0 ? 300 : MathF.Min(300, cops.Min(c => Distance(c, candidate)));
                var byWindow = windows.Any(w => Distance(w, candidate) < 30) ? 60 : 0;
                var score = fromCops * 0.5f + byWindow - crowd * 20 - walk * 0.3f;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        if (UseTrap(world, intent, here, 80))
            return;
        if (Distance(here, _spot) > 6)
        {
            intent.Sprint = !Safe(here);
            WalkTo(world, _spot, intent, p => Danger(world, p));
        }
    }

    /// <summary>Drifts to quiet places, away from bodies and crowds, until a victim is alone.</summary>
    private void Roam(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 240 || Distance(here, _spot) < 10)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 30))
            {
                var crowd = world.People.Count(p => !p.Dead && Distance(p.Position, candidate) < 60);
                var bodies = world.People.Count(p => p.Dead && !p.Hidden && Distance(p.Position, candidate) < 80);
                var lone = world.People.Count(p => p.Victim && Distance(p.Position, candidate) < 120);
                var police = world.People.Count(p => p.Police && Distance(p.Position, candidate) < PoliceFear * 1.3f);
                var score = lone * 2 - crowd * 3 - bodies * 15 - police * 20 - Distance(here, candidate) / 80;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }
}
