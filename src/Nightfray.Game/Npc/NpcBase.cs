/*
 * Keeps one character's state and turns it into what is seen: sprite, clips, signs, vision ray and
 * movement. Init must come first; it creates the status data, clip and services, and registers
 * UpdateFaceAngle to run late in each frame. UpdateClipObject sets depth and mirroring from the
 * clip, and UpdateFaceAngle then undoes the clip's turn on the face. Targets are stored by
 * SetPathTarget or SetDynamicTarget and walked to by GoToDynamicTarget. Scene components may
 * disappear at any time, so methods test them with Exists before use.
 */
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.DevTools;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Npc;

/// <summary>
/// One character of a level: a guest, staff, police, a creature or the player. A plain object that owns the
/// character's records and services; its scene-side partner is the behaviour host on the clip.
/// </summary>
public sealed partial class NpcBase
{
    /// <summary>The character animations; each value's name is the name of the clip that plays it.</summary>
    public enum AnimationTypeE
    {
        /// <summary>
        /// The values index ClipNames directly, so they must run from 0 without gaps: GetUp = 26
        /// reads ClipNames[26], which is "GetUp". Renaming a member changes the clip that is looked
        /// up.
        /// </summary>
        Stand = 0,
        Dead = 1,
        Dying = 2,
        Dance = 3,
        Walk = 4,
        PickSomebody = 5,
        PickedLoop = 6,
        Attack = 7,
        PointFinger = 8,
        CoverWithBag = 9,
        Arrest = 10,
        PickingBody = 11,
        BatonAttack = 12,
        Talk = 13,
        Squeeze = 14,
        Show = 15,
        Hide = 16,
        LowerBody = 17,
        SpecialWalk = 18,
        Fight = 19,
        LowKick = 20,
        BendDown = 21,
        BendUp = 22,
        Kiss1 = 23,
        Kiss2 = 24,
        Kiss3 = 25,
        GetUp = 26,
        Special = 27,
        Attack2 = 28,
        Attack3 = 29,
        ExhaustedGetUp = 30,
        ExhaustedGetDown = 31,
        Walk2 = 32,
        StartEngine = 33,
        Stand2 = 34,
    }

    // Clip names by animation, so that playing a clip builds no text.
    private static readonly string[] ClipNames = Enum.GetNames<AnimationTypeE>();

    private static readonly int[] JitterValues = [-3, -2, -1, 0, 1, 2, 3];
    /// <summary>
    /// Weights for JitterValues, place by place. They mirror each other around 0, so the jitter
    /// leans neither to faster nor to slower.
    /// </summary>
    private static readonly int[] JitterWeights = [20, 30, 45, 50, 45, 30, 20];

    public NpcBaseAi? BaseAiComp;
    /// <summary>
    /// Null until Init, which creates it even when the clip cannot be built.
    /// </summary>
    public NpcStatusData? StatusData;
    public NpcParamsData ParamsData = new();
    public Weapon CurrWeapon = new(Weapon.WeaponTypeE.Fist, Vector3.Zero);
    private int _instId;
    private readonly NpcComps _npcCompsData = new();
    public GameObject? SpawnedSource;
    public ObjectLogger? NpcLogger;
    /// <summary>
    /// While false, UpdateClipObject leaves the clip's depth alone, so another value can be held.
    /// </summary>
    public bool UpdateZcoords = true;
    public List<StatusEffectData> StatusEffectsList = [];

    /// <summary>The sprint's one-step records, kept to be added again: the killer's controls add one every frame.</summary>
    public readonly Dictionary<StatusEffectData.EffectTidE, StatusEffectData> StepEffects = [];
    public List<int> TrackIdList = [];
    public WorkshopEditItemData.OnCompleteTracksE OnCompleteTracks = WorkshopEditItemData.OnCompleteTracksE.Default;
    public int CurrTrack;
    public int CurrNodeInTrack;
    /// <summary>
    /// True pins the face to _rotation each frame; false lets it turn with the clip.
    /// </summary>
    private bool _isFixedAngle = true;
    private bool _isInit;
    /// <summary>
    /// The clip's name at Init. SetName renames the clip but not this copy.
    /// </summary>
    public string NameCache = "";
    private int _bodySearchFilter;
    /// <summary>
    /// Translated once, when the character is constructed, and shown with the score for a dead cop.
    /// </summary>
    private readonly string _escapeString = Lang.Transl("Escape");
    private TargetMono? _currentTarget;
    /// <summary>
    /// The object to walk to. It can differ from the object of _currentTarget, because
    /// SetDynamicTarget changes it alone.
    /// </summary>
    private GameObject? _dynamicTarget;
    private TargetMono? _prevTarget;
    /// <summary>
    /// The face's rotation as the template had it, restored every frame while the angle is fixed.
    /// </summary>
    private Quaternion _rotation = Quaternion.Identity;
    private DialogController? _dialogController;
    private readonly SignController _signController = new();
    private NpcInventory? _npcInventory;
    private Vector3 _defaultCharControllPos;
    private Vector3 _defaultSignPos;
    /// <summary>
    /// Added to the ray position; it is replaced as a whole, never accumulated.
    /// </summary>
    private Vector3 _rayCastPosShift;
    private bool _showVisionRay;
    private int _rayVisionCnt;
    private GameObject? _rayVisionTarget;
    public PlayerPointsController playerPointsController;
    public AlternativeAnimation? npcBaseAlternativeAnimation;
    private bool _isDestructed;
    private readonly Action _updateFaceAngle;

    public NpcBase()
    {
        playerPointsController = new PlayerPointsController(this);
        // Kept as a field so that Init can register it and Destruct can remove it.
        _updateFaceAngle = UpdateFaceAngle;
    }

    /// <summary>The visible character sprite: parent of the sign anchor, the speech bubble and carried bodies.</summary>
    public SpriteRenderer? Face
    {
        get => _npcCompsData.Face;
        set => _npcCompsData.Face = value;
    }

    /// <summary>Builds the character from its template.</summary>
    public void Init(Template? template)
    {
        StatusData = new NpcStatusData(this);
        var clip = GOManager.Instantiate(template);
        _npcCompsData.Clip = clip;
        // Without a clip, Init stops before registering anything, and _isInit stays false, so
        // SetPostion and SetName do nothing.
        if (clip is null)
        {
            Log.Error("Npc clip is null");
            return;
        }
        _instId = clip.InstanceId;
        _npcCompsData.Init(this);
        if (Face.Exists())
            _rotation = Face.Transform.Rotation;
        NpcController.AddNpcToAlive(this);
        FrameCreator.AddLateUpdate(_updateFaceAngle);
        AddLog("Inited");
        if (_npcCompsData.SignAncor.Exists())
            _defaultSignPos = _npcCompsData.SignAncor.Transform.LocalPosition;
        _npcInventory = new NpcInventory(this);
        _signController.Init(this, _npcInventory);
        var dialog = GOManager.LoadFromResources("Gui/Dialog");
        if (dialog is not null && Face.Exists())
        {
            GOManager.SetParent(Face.GameObject, dialog, changePosition: true);
            // Set after parenting, so these are offsets from the face: 45 along Y and -4.5 in
            // depth.
            dialog.Transform.LocalPosition = new Vector3(0, 45, -4.5f);
            dialog.Transform.LocalScale = Vector3.One;
        }
        _dialogController = new DialogController();
        _dialogController.Init(dialog, this);
        NameCache = clip.Name;
        _npcCompsData.AiPathScript?.Init(this);
        _isInit = true;
        var alt = clip.GetComponent<AlternativeAnimation>();
        // Remembered before the next line, after which alt is no longer null. Only a component
        // added here needs its default animation set up, and that happens before its Init.
        var added = alt is null;
        alt ??= clip.AddComponent<AlternativeAnimation>();
        npcBaseAlternativeAnimation = alt;
        if (added)
            alt.InitDefaultAnimation();
        alt.Init(this);
        DefineGender();
    }

    public bool IsInit() => _isInit;

    public int GetinstId() => _instId;

    public NpcComps GetNpcCompsData() => _npcCompsData;

    /// <summary>The per-step update: depth, facing, signs and status effects.</summary>
    public void UpdateClipObject()
    {
        var clip = _npcCompsData.Clip;
        if (!clip.Exists())
        {
            Log.Error("Somehthing wrong with this guy: " + NameCache);
            return;
        }
        // Cannot be null here: a clip exists only after Init, which creates the status data first.
        var status = StatusData!;
        if (UpdateZcoords && !status.IsStatic)
        {
            // Depth follows height, so the drawing order of characters changes as they move up or
            // down the level.
            var p = clip.Transform.Position;
            clip.Transform.Position = p with { Z = GOManager.FixZIndex(p.Y) };
        }
        // While the player is in control, his facing is not taken from the clip's angle here.
        if (!(status.IsPlayer && GameController.Instance.PlayerCanControll))
        {
            var angle = NormalisedAngle(clip.Transform.EulerAngles.Z);
            // Angles strictly between 90 and 270 point to the left. So 180 mirrors the face, an
            // angle of -100 becomes 260 and mirrors it too, while exactly 90 or 270 does not.
            Flipped(angle > 90 && angle < 270);
        }
        _signController.DrawSigns();
        StatusEffectController.ProcessNpcEffect(this);
    }

    /// <summary>Once per rendered frame after all other updates: keeps the face upright and the vision ray drawn.</summary>
    public void UpdateFaceAngle()
    {
        var clip = _npcCompsData.Clip;
        // Finds the face again by its child name if the reference was lost.
        if (clip.Exists() && !Face.Exists())
        {
            var faceObj = GOManager.GetChildByName(clip, "Face");
            if (faceObj is not null)
                Face = faceObj.GetComponent<SpriteRenderer>();
        }
        if (!clip.Exists() || !Face.Exists())
        {
            Log.Error("Npc crashes: " + NameCache);
            return;
        }
        var host = BaseAiComp;
        // A host left without a running tree is given its default behaviour, so a character does
        // not stay idle after its tree is gone.
        if (host.Exists() && (!host.BehaviourTree.Exists() || host.BehaviourTree.Tree is null))
            host.LaunchDefaultBeh();
        // A carried character takes its carrier's face rotation in place of its own. The early
        // return also skips UpdateVisionRay, so the ray's counter stands still while it is
        // carried.
        var carrier = StatusData?.CarryingNpc;
        if (carrier is not null)
        {
            clip.Transform.Rotation = Quaternion.Identity;
            if (carrier.Face.Exists())
                Face.Transform.Rotation = carrier.Face.Transform.Rotation;
            return;
        }
        if (_isFixedAngle)
        {
            Face.Transform.Rotation = _rotation;
            UpdateVisionRay();
        }
    }

    /// <summary>Paces the body search to one every 46 fixed steps.</summary>
    public void SearchBodyIterated()
    {
        // Counting starts at 0, so the first search comes on the 46th call. The count restarts
        // even if there is no host to search.
        _bodySearchFilter++;
        if (_bodySearchFilter < 46)
            return;
        _bodySearchFilter = 0;
        if (BaseAiComp.Exists())
            BaseAiComp.SearchBody();
    }

    public void AddLog(string text)
    {
        if (!EnterPointMainMenu.LogNpc || !NpcLogger.Exists())
            return;
        // Keeps the log bounded: once it holds more than 100 entries it is emptied, and the new
        // line follows the "Cleared Log" mark.
        if (NpcLogger.GetLogCount() > 100)
        {
            NpcLogger.ClearLog();
            NpcLogger.AddLog("Cleared Log");
        }
        NpcLogger.AddLog(text);
    }

    /// <summary>Whether the debug log is written; callers test it before building a line.</summary>
    public bool IsLogging => EnterPointMainMenu.LogNpc && NpcLogger.Exists();

    public void SetPostion(float x, float y, float z)
    {
        if (_isInit)
            GOManager.SetPosition(_npcCompsData.Clip, x, y, z, isLocal: false);
    }

    public void SetName(string name)
    {
        // Gender and prefix tests read the clip's name, so they see the new name the next time
        // they run.
        if (_isInit && _npcCompsData.Clip.Exists())
            _npcCompsData.Clip.Name = name;
    }

    /// <summary>Sets the path follower's speed kind and speed, with a small jitter on walks and runs.</summary>
    public void SetCurrSpeed(NpcParamsData.SpeedE type, float modifier = 1)
    {
        // The modifier scales only the base speed; the jitter is added afterwards, from -0.15 to
        // 0.15. A base of 2 with modifier 1.5 gives 3, and a jitter value of 2 adds 0.1, making
        // 3.1.
        var speed = ParamsData.GetPathSpeedByTid(type) * modifier;
        if (type is NpcParamsData.SpeedE.Walk or NpcParamsData.SpeedE.Run)
            speed += MathHelper.BiasedRandom(JitterValues, JitterWeights) * 0.05f;
        // Recorded even for a character without a path follower.
        ParamsData.SetCurrSpeedType(type);
        var path = _npcCompsData.AiPathScript;
        if (path.Exists())
        {
            path.CurrSpeedType = type;
            path.Speed = speed;
        }
    }

    public void LaunchAnimation(AnimationTypeE type)
    {
        var anim = _npcCompsData.AnimatorComp;
        var name = ClipNames[(int)type];
        // A clip that is already playing is not restarted, with the exception of Stand.
        if (type != AnimationTypeE.Stand && anim.Exists() && anim.IsPlayingClip(name))
            return;
        var status = StatusData;
        // An exhausted Woodman under the player must not be put on his feet by a Stand request.
        if (
            status is not null
            && status.PlayerType == NpcStatusData.PlayerTypeE.Woodman
            && status.IsPlayer
            && type == AnimationTypeE.Stand
            && status.IsExhausted
        )
            return;
        var alt = npcBaseAlternativeAnimation;
        // An alternative library may lack the requested clip. Falling back to the default set
        // gives the second lookup below a chance to find it.
        if (
            alt.Exists()
            && alt.ActiveAlternativeAnimation
            && anim.Exists()
            && anim.Library?.GetClipByName(name) is null
        )
            alt.SwitchAnimationToType(AlternativeAnimation.AnimationTypeE.Default);
        // Looked up again because the library may just have been switched. If the clip is still
        // missing, whatever is playing goes on.
        if (!anim.Exists() || anim.Library?.GetClipByName(name) is null)
            return;
        anim.Play(name);
        // The walk's frame rate follows the path speed: 1.5 gives 16.5 frames per second. It is
        // set only at launch, and a Walk already playing returns early above, so call SetCurrSpeed
        // before launching the clip.
        if (anim.IsPlayingClip("Walk") && _npcCompsData.AiPathScript.Exists())
            anim.ClipFps = _npcCompsData.AiPathScript.Speed * 11;
    }

    /// <summary>Whether the animator holds a clip of that animation.</summary>
    public bool HasClip(AnimationTypeE type) =>
        _npcCompsData.AnimatorComp?.Library?.GetClipByName(ClipNames[(int)type]) is not null;

    public static string ClipName(AnimationTypeE type) => ClipNames[(int)type];

    /// <summary>Switches to the special library; without one nothing changes.</summary>
    public void ChangeAnimation()
    {
        var anim = _npcCompsData.AnimatorComp;
        // Later launches look their clips up in this library, so a clip it lacks is not played.
        if (anim.Exists() && _npcCompsData.SpecialAnimation is not null)
            anim.Library = _npcCompsData.SpecialAnimation;
    }

    /// <summary>Mirrors the face's sprite, not its transform, so what hangs under the face is not mirrored.</summary>
    public void Flipped(bool flipped)
    {
        if (!Face.Exists())
            return;
        Face.Scale = new Vector3(flipped ? -1 : 1, 1, 1);
        // Remembered for the saw flares, which are placed by this flag.
        if (StatusData is not null)
            StatusData.IsFlipped = flipped;
    }

    public void SetFixedAngle(float angle, bool isFixed) => _isFixedAngle = isFixed;

    public void SetNpcFixedAngle(float angle, bool isFixed) => _isFixedAngle = isFixed;

    /// <summary>The point every ray, sight test and distance between characters is taken from.</summary>
    public Vector3 GetReyCastPosition()
    {
        var clip = _npcCompsData.Clip;
        if (!clip.Exists())
            return Vector3.One + _rayCastPosShift;
        // The centre is added as it is, without the clip's turn. A clip at (10, 20, 0) with centre
        // (0, 5, 0) and no shift gives (10, 25, 0). With no clip at all, the result is (1, 1, 1)
        // plus the shift.
        var controller = _npcCompsData.CharController;
        return controller.Exists()
            ? clip.Transform.Position + controller.Center + _rayCastPosShift
            : clip.Transform.Position + _rayCastPosShift;
    }

    public void ShiftRayCastCenter(float x, float y, float z) => _rayCastPosShift = new Vector3(x, y, z);

    public bool ResetControllerToZeroPos()
    {
        var controller = _npcCompsData.CharController;
        if (!controller.Exists())
            return true;
        // Saves whatever centre is set now, so each call should be followed by
        // ResetControllerToDefaultPos before the next; otherwise the zeroed centre is what gets
        // saved.
        _defaultCharControllPos = controller.Center;
        controller.Center = Vector3.Zero;
        _rayCastPosShift = Vector3.Zero;
        return true;
    }

    public bool ResetControllerToDefaultPos()
    {
        var controller = _npcCompsData.CharController;
        if (!controller.Exists())
            return true;
        // Relies on an earlier ResetControllerToZeroPos; before the first one the saved centre is
        // still zero.
        controller.Center = _defaultCharControllPos;
        // The clip turns only about depth, so dropping that turn leaves no rotation at all.
        if (_npcCompsData.Clip.Exists())
            _npcCompsData.Clip.Transform.Rotation = Quaternion.Identity;
        return true;
    }

    public void ResetSignPosition()
    {
        if (_npcCompsData.SignAncor.Exists())
            _npcCompsData.SignAncor.Transform.LocalPosition = _defaultSignPos;
    }

    public void ShiftSignPosition(float x, float y, float z)
    {
        // Shifts add up: two of 10 move the anchor by 20, until ResetSignPosition puts it back
        // where Init found it.
        if (_npcCompsData.SignAncor.Exists())
            _npcCompsData.SignAncor.Transform.LocalPosition += new Vector3(x, y, z);
    }

    public void UpdateTouchSigns() => _signController.DrawSprintBar();

    /// <summary>Clears the temporary flags before a new tree runs.</summary>
    public void ResetToDefaultStatusParams()
    {
        // Done even without status data. Death, arrest and handcuffs are not among the flags
        // cleared below, so they outlast a change of tree.
        _rayCastPosShift = Vector3.Zero;
        var s = StatusData;
        if (s is null)
            return;
        s.IsAlerted = false;
        s.IsCallingCops = false;
        s.IsDrunkSleep = false;
        s.IsStuned = false;
        s.InLove = false;
        s.CanReactToDance = true;
    }

    public void DefineGender()
    {
        var s = StatusData;
        if (s is null)
            return;
        var name = _npcCompsData.Clip.Exists() ? _npcCompsData.Clip.Name : NameCache;
        // The order settles double matches: a name found in both lists is female, and one found in
        // neither counts as male. Prefixes are case-sensitive.
        if (s.FemaleList.Any(p => name.StartsWith(p, StringComparison.Ordinal)))
            s.Gender = NpcStatusData.GenderE.Female;
        else if (s.Creature.Any(p => name.StartsWith(p, StringComparison.Ordinal)))
            s.Gender = NpcStatusData.GenderE.Creature;
        else
            s.Gender = NpcStatusData.GenderE.Male;
        if (IsLogging)
            AddLog(s.Gender.ToString());
    }

    /// <summary>True for an empty part; otherwise whether the clip's name starts with it.</summary>
    public bool ClipNameStartsWith(string? part)
    {
        if (string.IsNullOrEmpty(part))
            return true;
        var clip = _npcCompsData.Clip;
        // Without a clip the answer is false for any non-empty part.
        return clip.Exists() && clip.Name.StartsWith(part, StringComparison.Ordinal);
    }

    /// <summary>
    /// Uses the ray position, so a shifted ray or collider centre can move the character into
    /// another area and change its water check.
    /// </summary>
    public AreaManager.Areas GetArea() => AreaManager.GetObjectArea(GetReyCastPosition());

    public NpcInventory? GetInventory() => _npcInventory;

    public DialogController? GetDialogController() => _dialogController;

    public AlternativeAnimation? GetNpcBaseAlternativeAnimation() => npcBaseAlternativeAnimation;

    public SignController GetSignController() => _signController;

    public bool GetUnderSurveillance() => StatusData?.UnderSurveillance ?? false;

    public void ShowPoints(int points, string text)
    {
        // The pattern also fails for missing status data, so such a character gets no points, as
        // with the dead and the arrested. ShowComboPoints makes no such test.
        if (StatusData is { IsDead: false, IsArrested: false })
            playerPointsController.AddPointsToLine(points, text, PlayerPoints.PointsTypeE.regular);
    }

    public void ShowComboPoints(int points, string text) =>
        playerPointsController.AddPointsToLine(points, text, PlayerPoints.PointsTypeE.combo);

    public void SetPlayer()
    {
        if (StatusData is not null)
            StatusData.IsPlayer = true;
        var spot = _npcCompsData.NpcSpot;
        // Byte values scaled to 0 to 1: a grey of about 0.56 at roughly half opacity.
        if (spot.Exists())
            spot.Colour = new Colour(144 / 255f, 144 / 255f, 144 / 255f, 125 / 255f);
        ShowNpcSpot();
    }

    public void ShowNpcSpot()
    {
        if (_npcCompsData.NpcSpot.Exists())
            _npcCompsData.NpcSpot.Visible = true;
    }

    public void HideNpcSpot()
    {
        if (_npcCompsData.NpcSpot.Exists())
            _npcCompsData.NpcSpot.Visible = false;
    }

    public void ActivateWinStar(bool on) => GOManager.SetActive(_npcCompsData.WinStar, on);

    public void SetHighLight(bool on) => GOManager.SetActive(_npcCompsData.Highlight, on);

    public void ShowVisionRayToTarget(GameObject? target)
    {
        // A null target leaves a ray already on display untouched; a real one restarts the count,
        // so it gets the full time.
        if (target is null)
            return;
        _rayVisionCnt = 0;
        _rayVisionTarget = target;
        _showVisionRay = true;
        if (_npcCompsData.RayToDeadBody.Exists())
            _npcCompsData.RayToDeadBody.Visible = true;
    }

    private void UpdateVisionRay()
    {
        if (!_showVisionRay)
            return;
        var ray = _npcCompsData.RayToDeadBody;
        var anchor = _npcCompsData.SignAncor;
        if (ray.Exists() && anchor.Exists() && _rayVisionTarget.Exists())
        {
            var from = anchor.Transform.Position.ToVector2();
            // The ray ends 25 above the target's origin. From (0, 0) to a target at (30, 15) the
            // end is (30, 40), so the sprite is stretched to a length of 50 and turned to face
            // that point.
            var to = _rayVisionTarget.Transform.Position.ToVector2().PlusToY(25);
            ray.Dimensions = new Vector2(Vector2.Distance(from, to), 1);
            ray.Transform.Rotation = GOManager.FaceObject(from, to, 0);
        }
        // Counts even when the ray cannot be drawn, so a vanished target cannot keep it alive. It
        // is hidden on the 31st update.
        _rayVisionCnt++;
        if (_rayVisionCnt > 30)
        {
            _showVisionRay = false;
            if (ray.Exists())
                ray.Visible = false;
        }
    }

    // Target bookkeeping.

    /// <summary>Makes the point the current target and its object the one to walk to.</summary>
    public void SetPathTarget(TargetMono? target)
    {
        if (target is not null && IsLogging)
            AddLog("SetPathTarget: " + target.GameObject.InstanceId);
        // Setting the same target twice makes current and previous equal, which is what
        // NewTargetEgualPrevious reports.
        _prevTarget = _currentTarget;
        _currentTarget = target;
        // A null target clears the current one but leaves the last object to walk to in place.
        if (target.Exists())
            _dynamicTarget = target.GameObject;
    }

    public TargetMono? GetCurrentTarget() => _currentTarget;

    public TargetMono? GetPrevTarget() => _prevTarget;

    public void SetPrevTarget(TargetMono? target) => _prevTarget = target;

    public void OccupyCurrentTarget()
    {
        if (_currentTarget.Exists())
            _currentTarget.IsOccupied = true;
    }

    public bool NewTargetEgualPrevious()
    {
        if (_prevTarget is null && _currentTarget is not null)
            return false;
        // Compares references, so two points on one object differ. Two nulls count as equal.
        return ReferenceEquals(_currentTarget, _prevTarget);
    }

    public void SetDynamicTarget(GameObject? target)
    {
        // Null is ignored, so this cannot be used to clear the target.
        if (target is null)
            return;
        if (IsLogging)
            AddLog("SetPathTarget: " + target.InstanceId);
        _dynamicTarget = target;
    }

    public GameObject? GetDynamicTarget() => _dynamicTarget;

    public void GoToDynamicTarget(Action? onComplete, bool chase)
    {
        var path = _npcCompsData.AiPathScript;
        // With nothing to walk to or no path follower, onComplete is not stored and will not be
        // called; a caller must not wait for it.
        if (!_dynamicTarget.Exists() || !path.Exists())
            return;
        AddLog("GoToDynamicTarget");
        // The old path is released before the new target is set and searched for, so the two do
        // not mix.
        path.ReleasePath();
        path.SetTarget(_dynamicTarget.Transform, chase);
        path.SearchPath();
        path.OnPathCompleteAction = onComplete;
    }

    // Effects on the owned components.

    public void StartBloodSpillCounter() => _npcCompsData.BloodSpillEm?.PlayEmitter();

    public void StopBloodSpillCounter() => _npcCompsData.BloodSpillEm?.StopEmitter();

    public void StartBloodSmashEmmiter() => _npcCompsData.BloodSmashEm?.PlayEmitter();

    public void StartSawSmokeEmmiter(bool on)
    {
        var em = _npcCompsData.SawSmokeEm;
        if (!em.Exists())
            return;
        if (on)
            em.PlayEmitter();
        else
            em.StopEmitter();
    }

    public void StartSawFlaresEmmiter(bool on)
    {
        var flares = _npcCompsData.SawFlaresEm;
        // Both saw emitters are required, though only the flares are switched here.
        if (!flares.Exists() || !_npcCompsData.SawSmokeEm.Exists())
            return;
        // Runs on every call, even if the flares keep their state, so they follow the character
        // when it turns.
        FlipChainSawEmmiters(StatusData?.IsFlipped ?? false);
        var playing = flares.GetEmmState(false);
        // Acts only on a change, so calling this repeatedly does not restart the flares.
        if (on && !playing)
            flares.PlayEmitter();
        else if (!on && playing)
            flares.StopEmitter();
    }

    public void FlipChainSawEmmiters(bool flipped)
    {
        var flares = _npcCompsData.SawFlaresEm;
        if (!flares.Exists())
            return;
        var local = flares.Transform.LocalPosition;
        // X is set outright, not added to, so repeated calls do not drift; height and depth are
        // kept.
        flares.Transform.LocalPosition = local with { X = flipped ? 18 : -20 };
        flares.Transform.LocalEulerAngles = flipped ? new Vector3(320, 90, 270) : new Vector3(320, 270, 270);
    }

    /// <summary>An angle in degrees brought into 0 to 360.</summary>
    internal static float NormalisedAngle(float degrees)
    {
        // Rounded, so that a quarter turn read back from a rotation is exactly 90, not a hair above it.
        var a = MathF.Round(degrees % 360, 3);
        // The remainder keeps the sign of its left side, so negatives need a full turn added: -450
        // leaves -90 and becomes 270, while 725 leaves 5.
        return a < 0 ? a + 360 : a;
    }
}
