/*
 * Collects the components on a character's clip and on its Face child, and gives the character its
 * own copies of the shared effect templates. Clip has to be set before Init, because AddComponents
 * returns at once without it and leaves the other fields empty. AddComponents looks up the parts,
 * instantiates the effects from NpcCompsFarm and ends with Positioning, which hangs them on the
 * face or the sign anchor. InitSaw is a separate step that needs the Face and SignAncor found
 * there.
 */
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.DevTools;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Npc;

/// <summary>The scene components of one character that the rest of the game touches, and its own effect copies.</summary>
public sealed class NpcComps
{
    /// <summary>
    /// Needed by AddComponents for the logger and the walking speed; null outside the time between
    /// Init and Destruct.
    /// </summary>
    private NpcBase? _npc;
    public PathSeeker? SeekerScript;
    public AIPath? AiPathScript;
    public OxbrinEmitter? BloodSpillEm;
    public OxbrinEmitter? BloodSmashEm;
    public OxbrinEmitter? SawSmokeEm;
    public OxbrinEmitter? SawFlaresEm;
    public OxbrinEmitter? BloodSpotEm;
    public SpriteRenderer? SwimmingPoolWater;
    public SpriteRenderer? NpcSpot;
    public TiledSprite? RayToDeadBody;
    /// <summary>
    /// Parent of several effects; where the face has no such child, those effects are left
    /// unplaced.
    /// </summary>
    public GameObject? SignAncor;
    public CharacterMover? CharController;
    public BoxCollider? BoxColliders;
    public SpriteRenderer? Face;
    public GameObject? WinStar;
    public GameObject? Highlight;
    public GameObject? Clip;
    /// <summary>
    /// Copied from the clip, so it stays readable after Destruct has cleared Clip.
    /// </summary>
    public int InstId;
    public SpriteAnimator? AnimatorComp;
    public AnimationLibrary? SpecialAnimation;

    public void Init(NpcBase owner)
    {
        _npc = owner;
        AddComponents();
    }

    public void AddComponents()
    {
        var clip = Clip;
        if (!clip.Exists() || _npc is null)
            return;
        InstId = clip.InstanceId;
        _npc.NpcLogger = clip.AddComponent<ObjectLogger>();
        SeekerScript = clip.GetComponent<PathSeeker>();
        AiPathScript = clip.GetComponent<AIPath>();
        var faceObj = GOManager.GetChildByName(clip, "Face");
        Face = faceObj?.GetComponent<SpriteRenderer>();
        AnimatorComp = faceObj?.GetComponent<SpriteAnimator>();
        CharController = clip.GetComponent<CharacterMover>();
        BoxColliders = clip.GetComponent<BoxCollider>();
        if (AiPathScript.Exists())
            AiPathScript.Speed = _npc.ParamsData.GetPathSpeedByTid(NpcParamsData.SpeedE.Walk);
        SignAncor = GOManager.GetChildByName(faceObj, "SignAncor");
        var farm = NpcCompsFarm.Instance;
        BloodSpillEm = Make<OxbrinEmitter>(farm.BloodSpillEm);
        BloodSmashEm = Make<OxbrinEmitter>(farm.BloodSmashEm);
        BloodSpotEm = Make<OxbrinEmitter>(farm.BloodSpotEm);
        NpcSpot = Make<SpriteRenderer>(farm.NpcSpot);
        RayToDeadBody = Make<TiledSprite>(farm.RayToDeadBody);
        SwimmingPoolWater = Make<SpriteRenderer>(farm.SwimmingPoolWater);
        WinStar = GOManager.GetChildByName(faceObj, "WinStar");
        // Set in world space, so the star's depth does not depend on that of the face.
        if (WinStar.Exists())
            GOManager.SetZ(WinStar, -15, isLocal: false);
        Highlight = GOManager.GetChildByName(faceObj, "HighLight");
        // Comes last because it uses the face, the anchor and the copies gathered above.
        Positioning();
    }

    /// <summary>Places the effect copies on the face and the sign anchor.</summary>
    public void Positioning()
    {
        var faceObj = Face.Exists() ? Face.GameObject : null;
        var anchor = SignAncor;
        Place(BloodSpillEm, faceObj, new Vector3(-6.5f, 13, -0.1f));
        var faceLocal = faceObj?.Transform.LocalPosition ?? Vector3.Zero;
        // Hangs on the anchor but follows the face's local offset: with the face at local (3, 20)
        // it lands at (1, 8).
        Place(BloodSmashEm, anchor, new Vector3(faceLocal.X - 2, faceLocal.Y - 12, -0.001f));
        Place(BloodSpotEm, anchor, new Vector3(5, -32, 4));
        if (NpcSpot.Exists() && anchor.Exists())
        {
            GOManager.SetParent(anchor, NpcSpot.GameObject, changePosition: true);
            GOManager.SetY(NpcSpot.GameObject, -32, isLocal: true);
            // Height is local to the anchor, but depth is set in world space, 0.001 less than the
            // face's, so the order of the two holds wherever the anchor lies. Without a face the
            // base is 0.
            GOManager.SetZ(NpcSpot.GameObject, (faceObj?.Transform.Position.Z ?? 0) - 0.001f, isLocal: false);
            NpcSpot.Colour = new Colour(1, 0, 0, 1);
            // The spot, the ray and the pool water all start hidden; only their place is settled
            // here.
            NpcSpot.Visible = false;
        }
        if (RayToDeadBody.Exists() && anchor.Exists())
        {
            GOManager.SetParent(anchor, RayToDeadBody.GameObject, changePosition: true);
            RayToDeadBody.Transform.LocalPosition = new Vector3(0, -5, 0.001f);
            RayToDeadBody.Visible = false;
        }
        if (SwimmingPoolWater.Exists() && anchor.Exists())
        {
            GOManager.SetParent(anchor, SwimmingPoolWater.GameObject, changePosition: true);
            SwimmingPoolWater.Transform.LocalPosition = new Vector3(0, -17, 2.9999f);
            SwimmingPoolWater.Visible = false;
        }
    }

    /// <summary>The saw's smoke and sparks, for the killer who carries one.</summary>
    public void InitSaw()
    {
        var farm = NpcCompsFarm.Instance;
        SawSmokeEm = Make<OxbrinEmitter>(farm.SawSmokeEm);
        SawFlaresEm = Make<OxbrinEmitter>(farm.SawFlaresEm);
        var faceZ = Face.Exists() ? Face.Transform.Position.Z : 0;
        foreach (var em in new[] { SawSmokeEm, SawFlaresEm })
        {
            // Make can return null for either effect, so each is tested alone and one can be
            // attached without the other.
            if (!em.Exists() || !SignAncor.Exists())
                continue;
            GOManager.SetParent(SignAncor, em.GameObject, changePosition: true);
            GOManager.SetZ(em.GameObject, faceZ - 0.001f, isLocal: false);
        }
        if (SawSmokeEm.Exists())
        {
            GOManager.SetX(SawSmokeEm.GameObject, 0, isLocal: true);
            GOManager.SetY(SawSmokeEm.GameObject, -13, isLocal: true);
        }
        // Sets the whole local position, so the depth from the loop gives way to the anchor's own
        // depth. The smoke keeps the loop's depth, since only its x and y are set.
        if (SawFlaresEm.Exists())
            SawFlaresEm.Transform.LocalPosition = new Vector3(-20, -32, 0);
    }

    /// <summary>
    /// Drops references and destroys nothing, so removing the scene objects is up to the caller.
    /// With Clip null, code that tests the clip first treats the character as gone.
    /// </summary>
    public void Destruct()
    {
        _npc = null;
        SeekerScript = null;
        BoxColliders = null;
        Highlight = null;
        Clip = null;
        WinStar = null;
        SwimmingPoolWater = null;
        NpcSpot = null;
        RayToDeadBody = null;
        SignAncor = null;
        CharController = null;
        AnimatorComp = null;
        SpecialAnimation = null;
    }

    /// <summary>
    /// Instantiates a template, activates the copy and returns its component, preferring the root
    /// object over its children; inactive children are searched too. Null means that there was no
    /// copy or no such component.
    /// </summary>
    private static T? Make<T>(Template? template)
        where T : Component
    {
        var obj = GOManager.Instantiate(template);
        if (obj is null)
            return null;
        obj.SetActive(true);
        return obj.GetComponent<T>() ?? obj.GetComponentInChildren<T>(includeInactive: true);
    }

    /// <summary>
    /// Sets the parent first, because the local position is measured from it and the change of
    /// parent can move the item. Does nothing when either side is missing.
    /// </summary>
    private static void Place(Component? item, GameObject? parent, Vector3 local)
    {
        if (!item.Exists() || !parent.Exists())
            return;
        GOManager.SetParent(parent, item.GameObject, changePosition: true);
        item.Transform.LocalPosition = local;
    }
}
