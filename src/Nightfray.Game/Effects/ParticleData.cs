/*
 * Keeps the settings and the run-time state of emitter particles in one flat object, so that a
 * particle can take over a source's whole state in one call. CloneObject walks a cached list of
 * reflected fields and copies each from the source; from then on the particle changes its own
 * numbers, while arrays, curves and materials stay shared by reference. Clear later unlinks
 * renderers, meshes, sprites, material, colour keys and emitter, so a cleared object needs another
 * CloneObject before it has them again.
 */
using Nightfray.Engine.Materials;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Effects;

/// <summary>
/// What an emitter's particles look like and how they move. Each particle gets a copy whose run-time fields it
/// then fills. Lives and counts are fixed steps, angles degrees, ranges (min, max).
/// </summary>
public sealed class ParticleData
{
    public enum ParticleLifeE
    {
        Normal = 0,
        Random = 1,
    }

    public enum StartScaleE
    {
        Normal = 0,
        Random = 1,
    }

    public enum PartcStartRotationE
    {
        Normal = 0,
        Random = 1,
    }

    public enum GravityEnum
    {
        Disabled = 0,
        Float = 1,
        Curve = 2,
    }

    public enum SpeedEnum
    {
        Disabled = 0,
        Float = 1,
        Curve = 2,
    }

    public enum ScaleParticleE
    {
        Normal = 0,
        CurveXY = 1,
        CurveSingle = 2,
        Relative = 3,
    }

    public enum PartcFloorE
    {
        Disabled = 0,
        Normal = 1,
        Random = 2,
    }

    public enum FLipByEnum
    {
        X = 0,
        Y = 1,
        XY = 2,
    }

    public bool IsEmitter;
    public bool IsMesh;
    public int PrewarmFrames;
    /// <summary>
    /// Belongs to the object itself: CloneObject puts the old value back, so taking over new
    /// settings does not change whether this particle still counts as uninitialised.
    /// </summary>
    public bool NeedInitialization = true;
    public int SpriteVariation = 1;
    public int _countVariation;
    public Template?[]? sprite;
    public Material? renderMaterial;
    public int ColorKeysCount = 2;
    /// <summary>
    /// The default array has four entries while ColorKeysCount starts at 2, so the count is not the
    /// array's length. Null after Clear.
    /// </summary>
    public Colour32[]? ColorKeys = [Colour32.White, Colour32.White, Colour32.White, Colour32.White];
    public ParticleLifeE ParticleLifeType;
    public Vector2 ParticleLife = new(100, 100);
    public float ParticleLifeFloat;
    public Vector2 ParticleSize = Vector2.One;
    public Vector2 ParticleRandomSize;
    public StartScaleE StartScaleType;
    public Vector3 ParticleStartRotation;
    public Vector3 RandomAngle;
    public Vector2 EmmiterStartRotation;
    public PartcStartRotationE StartRotationType;
    public Vector2 ParticleRandomStart;
    public bool LocalOffsetPosition;
    public Vector3 ParticleRotationSpeed;
    public Vector3 ParticleScaleSpeed;
    public Curve? TimeFactor = Curve.Linear((0, 1), (1, 1));
    public Curve? ScaleCurveX;
    public Curve? ScaleCurveY;
    public ScaleParticleE ScaleParticleType;
    public float GravityFloat;
    public float GravityIncVal;
    public Curve? Gravity;
    public GravityEnum GravityType;
    public float ParticleFloorVal;
    public Vector2 ParticleFloor;
    public PartcFloorE FloorParticleType;
    public SpeedEnum SpeedType;
    public Vector3 ParticleSpeedVec;
    public bool SortByFirst;
    public Curve? ParticleSpeed;
    public float SpeedValue;
    public float SpeedFloat = 1;
    public float SpeedYFloat = 1;
    public Vector2 MiMaxSpeedVector;
    public bool autoRotate;
    public bool AutoRotateUpdate;
    public float AutoRotateUpdateTime = 1;
    public bool FlipEmitter;
    public bool LockFlipParticle;
    public bool LockFlipEmmiter;
    public bool LockParticleAngle;
    public float FlipAngle;
    public bool UseObjectPool;

    // Run-time fields, filled in a particle's copy.
    internal SpriteRenderer? _sprite;
    internal GeneratedMesh? Mesh;
    internal List<SpriteRenderer> SpriteChildList = [];
    internal List<GeneratedMesh> MeshChildList = [];
    internal float LifeOnePercent = 5;
    internal float LifeCurrPercent = 5;
    internal bool LockFlip;
    internal bool UseTweenAsUpdate;
    internal Vector4 ColorSpeed;
    internal float _colorKeyUnit;
    /// <summary>
    /// -1 is no index into ColorKeys. A reused particle returns to it only if the source still
    /// holds -1, because CloneObject copies this field too.
    /// </summary>
    internal int curKeyColor = -1;
    internal Colour32 currColor;
    internal Vector3 RotationSpeed;
    internal Vector3 ScaleSpeed;
    internal float ZOrder;
    internal bool Fliped;
    internal bool DestroyOnBorder;
    internal float Speed;
    internal float AutoRotateAngleMod = 1;
    internal Vector3 _previousRotationHolder;
    internal Curve? GravityCurve;
    internal float ScaleFloatX;
    internal float ScaleFloatY;
    internal Vector2 _scaleSpeedCurve;
    internal Vector3 SpeedVector;
    internal OxbrinEmitter? ParentEmitter;

    /// <summary>
    /// Copies every field but <see cref="NeedInitialization"/>. Templates, material, colour keys and curves are
    /// shared, so repainting an emitter repaints its live particles; the child lists are the copy's own.
    /// </summary>
    public void CloneObject(ParticleData data)
    {
        // Read before the loop, which overwrites the flag along with the rest.
        var need = NeedInitialization;
        // Run-time fields are copied too, so a reused particle loses its old counters and colours
        // and starts from what the source holds. A new field joins the copy by itself; if it is a
        // list that the particle changes, it also needs replacing below.
        foreach (var field in Fields)
            field.SetValue(this, field.GetValue(data));
        NeedInitialization = need;
        // The loop has just pointed both lists at the source's. Without fresh ones a child added
        // here would land in the source's list, and Clear would empty that list.
        SpriteChildList = [];
        MeshChildList = [];
    }

    /// <summary>Drops what a finished particle held.</summary>
    public void Clear()
    {
        // Numbers, flags and curves are left as they stand, since the next CloneObject overwrites
        // them.
        SpriteChildList.Clear();
        MeshChildList.Clear();
        // Only this object's reference goes; the array that the source shares keeps its colours.
        ColorKeys = null;
        ParentEmitter = null;
        sprite = null;
        renderMaterial = null;
        _sprite = null;
        Mesh = null;
    }

    /// <summary>
    /// Looked up once, as the list is the same for each instance. NonPublic brings in the internal
    /// run-time fields, and asking for Instance alone keeps statics such as this array out.
    /// </summary>
    private static readonly System.Reflection.FieldInfo[] Fields = typeof(ParticleData).GetFields(
        System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic
    );
}
