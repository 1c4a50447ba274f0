/*
 * Turns an emitter's settings into live objects. CreateParticle takes the next template in turn,
 * instantiates it, copies PartData into its OxbrinParticle and then replaces parts of that copy
 * with values drawn for this one particle. It relies on the containers that InitEmmiter has
 * FindContainers look up beforehand. The particle count and last-particle timer raised here are
 * run down by DecreaseParticleCount and UpdateLogic. The template pools stand apart from that
 * path: CreateParticle instantiates directly, while GeneratePool stocks inactive instances that
 * GetPooledObject and ReturnToPool switch on and off.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Effects;

/// <summary>Making particles, their containers, and the optional pools of template instances.</summary>
public sealed partial class OxbrinEmitter
{
    /// <summary>
    /// Instances by template, active and inactive alike; an inactive one is free to hand out.
    /// Entries can outlive their objects, so readers drop dead ones first.
    /// </summary>
    private readonly Dictionary<Template, List<GameObject>> _particlesPools = [];

    /// <summary>
    /// Both containers are looked up by name before being made, so a second InitEmmiter reuses what
    /// the first one left. An emitter without a parent shares one scene-wide global container;
    /// otherwise the container sits under the parent, where sibling emitters share it.
    /// </summary>
    private void FindContainers()
    {
        var parent = Transform.Parent?.GameObject;
        _globContainerObj = parent is null
            ? GameObject.Find(GlobalContainerName) ?? new GameObject(GlobalContainerName)
            : ChildOrNew(parent, GlobalContainerName);
        _particlesContainerObj = ChildOrNew(GameObject, ParticlesContainerName);
    }

    private GameObject RootContainer()
    {
        // Found on first use and again if the object has since been destroyed.
        if (!_rootContainerObj.Exists())
            _rootContainerObj = GameObject.Find(RootContainerName) ?? new GameObject(RootContainerName);
        var scale = DisplayController.CurrentDisplayType switch
        {
            DisplayController.DisplayType.FullHd => 1.5f,
            DisplayController.DisplayType.Retina => 2f,
            _ => 1f,
        };
        // Written on every call, so a change of display type reaches the container with the next
        // particle.
        _rootContainerObj.Transform.LocalScale = new Vector3(scale, scale, scale);
        return _rootContainerObj;
    }

    private static GameObject ChildOrNew(GameObject parent, string name)
    {
        var found = GOManager.GetChildByName(parent, name);
        if (found is not null)
            return found;
        var made = new GameObject(name);
        // The container takes on its parent's space with no offset or scale of its own, so it
        // follows the parent's moves.
        made.Transform.SetParent(parent.Transform, worldPositionStays: false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalScale = Vector3.One;
        return made;
    }

    private void CreateParticle()
    {
        var p = PartData;
        var e = EmmData;
        // Steps through the templates in a ring: with SpriteVariation 3 and a stored 0 the picks
        // are 1, 2, 0. The index is stored before the template is checked, so an empty slot uses
        // up its turn and the next call moves on instead of sticking there.
        var index = p._countVariation + 1;
        if (index > p.SpriteVariation - 1)
            index = 0;
        p._countVariation = index;
        if (p.sprite is not { } templates || index >= templates.Length || templates[index] is not { } template)
            return;

        var instance = Instantiator.Instantiate(template);
        var sprite = instance.GetComponent<SpriteRenderer>();
        // The kinds are tried in order, sprite, mesh, nested emitter, and the first found wins. An
        // instance with none of them is destroyed before it is counted.
        var mesh = sprite is null ? instance.GetComponent<GeneratedMesh>() : null;
        var nested = sprite is null && mesh is null ? instance.GetComponent<OxbrinEmitter>() : null;
        if (sprite is null && mesh is null && nested is null)
        {
            GameObject.DestroyImmediate(instance);
            return;
        }
        if (mesh is not null)
            p.IsMesh = true;

        var particle = instance.GetComponent<OxbrinParticle>() ?? instance.AddComponent<OxbrinParticle>();
        var d = particle.PartData;
        // The copy comes first because the lines after it set this particle's own values over the
        // copied ones. OxbrinParticle.Start later works from the life, flip and prewarm values set
        // here.
        d.CloneObject(p);
        d._sprite = sprite;
        d.Mesh = mesh;
        if (p.renderMaterial is not null && sprite is not null)
            sprite.Material = p.renderMaterial;
        d.IsEmitter = nested is not null;
        d.IsMesh = mesh is not null;

        if (e.RootContainer)
        {
            var root = RootContainer();
            if (!e.LockRootSize)
            {
                // Passing through the particles container gives the instance a scale of one in the
                // emitter's space before the move to the root, which keeps its world placement.
                // LockRootSize leaves this step out.
                instance.Transform.SetParent(_particlesContainerObj?.Transform, worldPositionStays: true);
                instance.Transform.LocalScale = Vector3.One;
            }
            instance.Transform.SetParent(root.Transform, worldPositionStays: true);
        }
        else
        {
            GOManager.SetParent(e.GlobalContainer ? _globContainerObj : _particlesContainerObj, instance, false);
            instance.Transform.LocalScale = Vector3.One;
        }

        // Paired with DecreaseParticleCount, which the particle calls through ParentEmitter when
        // its life runs out.
        CurrentParticleCount++;
        d.ParentEmitter = this;
        instance.Name = template.Root.Name;

        var offset = p.ParticleRandomStart;
        if (offset != Vector2.Zero)
        {
            // The offset reaches both ways: 10 on X gives a shift from -10 to 10.
            var shift = new Vector3(Rng.Range(-offset.X, offset.X), Rng.Range(-offset.Y, offset.Y), 0);
            if (p.LocalOffsetPosition)
                instance.Transform.LocalPosition = Transform.LocalPosition + shift;
            else
                instance.Transform.Position = Transform.Position + shift;
        }
        else
            instance.Transform.Position = Transform.Position;

        var angles = Vector3.Zero;
        if (p.StartRotationType == ParticleData.PartcStartRotationE.Random)
            angles =
                p.ParticleStartRotation
                + new Vector3(
                    Rng.Range(0, p.RandomAngle.X),
                    Rng.Range(0, p.RandomAngle.Y),
                    Rng.Range(0, p.RandomAngle.Z)
                );
        else if (p.ParticleStartRotation != Vector3.Zero)
            angles = p.ParticleStartRotation;
        // Adding the emitter's own Z turn makes particles lean with the emitter; LockParticleAngle
        // keeps them at their set angle.
        if (!p.LockParticleAngle)
            angles.Z += Transform.EulerAngles.Z;

        // One draw, in degrees, serves both the direction of travel and, with autoRotate, the look
        // of the particle, so the two agree. A range of -10 to 10 may give 4, and a FlipAngle of
        // 180 makes it 184.
        var angle = Rng.Range(p.MiMaxSpeedVector.X, p.MiMaxSpeedVector.Y);
        if (p.FlipEmitter && !p.LockFlipEmmiter)
            angle += p.FlipAngle;
        if (p.autoRotate)
            angles.Z += angle;
        instance.Transform.LocalEulerAngles = angles;
        var turn = Transform.EulerToQuaternion(new Vector3(0, 0, angle));
        // The emitter's right-hand axis turned by the angle: unrotated, 90 gives (0, 1, 0). Unit
        // length leaves the distance per step to the speed value alone.
        d.SpeedVector = Vector3.Normalize(Vector3.Transform(Transform.Right, turn));

        d.DestroyOnBorder = e.DestroyOnBorder;
        // Life is in fixed steps, as the particle takes off one per update.
        d.ParticleLifeFloat =
            p.ParticleLifeType == ParticleData.ParticleLifeE.Random
                ? Rng.Range(p.ParticleLife.X, p.ParticleLife.Y)
                : p.ParticleLife.X;
        d.RotationSpeed = p.ParticleRotationSpeed;
        d.ScaleSpeed = p.ParticleScaleSpeed;
        d.GravityCurve = p.Gravity;
        // The floor is relative to the emitter's height at birth: at Y 100 with a floor of -20 it
        // lies at 80, and stays there if the emitter moves afterwards.
        d.ParticleFloorVal =
            Transform.Position.Y
            + (
                p.FloorParticleType == ParticleData.PartcFloorE.Normal
                    ? p.ParticleFloor.X
                    : Rng.Range(p.ParticleFloor.X, p.ParticleFloor.Y)
            );
        d.AutoRotateAngleMod = p.ParticleStartRotation.Z;
        d.PrewarmFrames = e.PrewarmFrames;
        d.Fliped = p.FlipEmitter;
        d.UseTweenAsUpdate = e.UseTweenParticle;
        // Comes after the parenting code because that sets the scale to one and would undo the
        // mirroring.
        if (p.FlipEmitter && p.LockFlipParticle)
            instance.Transform.LocalScale = new Vector3(-1, 1, 1);

        if (sprite is not null || mesh is not null)
        {
            var size = p.ParticleSize;
            // Width and height are drawn separately, so a range of 1 to 2 can give 1.2 by 1.8 and
            // the proportions vary. A random size of zero means the fixed size.
            if (p.StartScaleType == ParticleData.StartScaleE.Random && p.ParticleRandomSize != Vector2.Zero)
                size = new Vector2(
                    Rng.Range(p.ParticleSize.X, p.ParticleRandomSize.X),
                    Rng.Range(p.ParticleSize.Y, p.ParticleRandomSize.Y)
                );
            var start = p.ColorKeys is { Length: > 0 } keys ? keys[0].ToColour() : Colour.White;
            if (sprite is not null)
            {
                sprite.Scale = new Vector3(size, 1);
                sprite.Colour = start;
            }
            else
            {
                mesh!.Scale = new Vector3(size, 1);
                mesh.ColorVerts = start;
            }
        }
        // This switches the nested emitter's state on. If its InitEmmiter runs later, it sees that
        // state and leaves the counters alone.
        if (nested is not null)
            nested.PlayEmitter();
        // Holds the newest particle's life in whole steps, 90.7 becoming 90, for GetEmmState to
        // tell whether particles still live.
        _lastParticleTimer = (int)d.ParticleLifeFloat;
    }

    /// <summary>
    /// Pools for every pooling emitter under the owner are gathered in this one emitter, whose
    /// earlier pools are destroyed first. An emitter under a parent emitter does nothing here.
    /// </summary>
    public void GeneratePool(GameObject owner)
    {
        if (_isChild)
            return;
        Log.Info("-Em: Pool " + owner.Name);
        ClearAllEmmiterPools();
        foreach (var emitter in owner.GetComponentsInChildren<OxbrinEmitter>(includeInactive: true))
            if (emitter.EmmData.UseObjectPool)
                CreatePool(emitter.EmmData, emitter.PartData);
    }

    public void CreatePool(EmmiterData emmData, ParticleData partData)
    {
        if (partData.sprite is not { } templates)
            return;
        for (var i = 0; i < partData.SpriteVariation && i < templates.Length; i++)
        {
            if (templates[i] is not { } template)
                continue;
            Log.Info("-Em: Key " + template.Path);
            partData.UseObjectPool = true;
            // An existing list is kept, so emitters sharing a template add to the same pool: sizes
            // 5 and 3 give 8 instances.
            if (!_particlesPools.ContainsKey(template))
                _particlesPools[template] = [];
            // A size of zero or less becomes 5 and is written back to the settings.
            if (emmData.PoolSize <= 0)
                emmData.PoolSize = 5;
            for (var n = 0; n < Math.Max(1, emmData.PoolSize); n++)
                AddToPool(template);
        }
    }

    public GameObject AddToPool(Template template)
    {
        var obj = Instantiator.Instantiate(template);
        obj.Name = template.Root.Name;
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.SetActive(false);
        if (!_particlesPools.TryGetValue(template, out var list))
            _particlesPools[template] = list = [];
        list.Add(obj);
        return obj;
    }

    /// <summary>
    /// An unknown template makes the emitter stock pools from its own templates and gives null for
    /// this call. Otherwise the first inactive instance is switched on and returned; with none
    /// free, the pool grows if PoolCanGrow allows it, else the result is null.
    /// </summary>
    public GameObject? GetPooledObject(Template template)
    {
        if (!_particlesPools.TryGetValue(template, out var list))
        {
            CreatePool(EmmData, PartData);
            return null;
        }
        list.RemoveAll(o => !o.Exists());
        foreach (var obj in list)
            if (!obj.ActiveSelf)
            {
                obj.SetActive(true);
                return obj;
            }
        return EmmData.PoolCanGrow ? AddToPool(template) : null;
    }

    public void ReturnToPool(GameObject? obj)
    {
        if (obj.Exists())
            obj.SetActive(false);
    }

    /// <summary>
    /// The template keeps its empty list, so GetPooledObject still knows it and goes straight to
    /// the growth rule.
    /// </summary>
    public void ClearPool(Template template)
    {
        if (!_particlesPools.TryGetValue(template, out var list))
            return;
        list.RemoveAll(o => !o.Exists());
        foreach (var obj in list)
            GameObject.DestroyImmediate(obj);
        list.Clear();
    }

    public void ClearAllEmmiterPools()
    {
        foreach (var template in _particlesPools.Keys.ToArray())
            ClearPool(template);
        _particlesPools.Clear();
    }
}
