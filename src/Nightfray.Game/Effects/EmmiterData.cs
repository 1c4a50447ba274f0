/*
 * Holds an emitter's settings as plain public fields, which accept values unchecked, and copies
 * them between records by reflection. A new record starts from the initialisers here, and the
 * other fields start at zero, false or null. CloneObject then overwrites all of them, so it must
 * run before any setting meant to differ from the source.
 */
namespace Nightfray.Game.Effects;

/// <summary>
/// When and how often an emitter emits. Counts and times are fixed steps; a range is (min, max). Fields marked
/// "not read" are kept because level and template data set them.
/// </summary>
public sealed class EmmiterData
{
    /// <summary>
    /// Zero is what an unset field holds, so a new record starts as Normal.
    /// </summary>
    public enum EmissionEnum
    {
        Normal = 0,
        Random = 1,
    }

    public enum DelayEnum
    {
        Normal = 0,
        Random = 1,
    }

    public enum DurationEnum
    {
        Normal = 0,
        Random = 1,
    }

    public enum EmmStartRotationE
    {
        Normal = 0,
        Random = 1,
    }

    public enum ParticleVectordirE
    {
        Float = 0,
        Slider = 1,
    }

    public int Duration;
    public Vector2 DurationRandom;
    public DurationEnum DurationType;
    public int Delay;
    public int StartDelay;
    public Vector2 StartDelayRnd;
    public int DelayOffset;
    public float DelayCount;
    public bool DelayToZero = true;
    public Vector2 DelayRnd;
    public DelayEnum DelayType;
    public Vector2 EmissionRnd;

    /// <summary>One emission every 10 × this many steps.</summary>
    public float EmissionRate;
    public bool PrewarmEmission;
    public Vector2 EmissionRateRnd;
    public EmissionEnum EmissionType;
    public bool state;
    public float StartAngle;
    public bool RandomAngleEachFrame;
    public EmmStartRotationE EmmStartRotationType;
    public Vector2 EmmiterStartRotation;
    public float DurartionCount;
    public Vector2 DurationRnd;
    public int Denisty = 1;
    public float CustomTimer;
    public int PrewarmFrames;
    public bool ShowGizmos;
    public bool GlobalContainer;
    public bool RootContainer;
    public bool Looping;
    public bool UseObjectPool;
    public int PoolSize = 1;
    public bool PoolCanGrow;
    public bool PlayOnAwake;
    public bool DestroyOnStop;
    public bool DestroyOnBorder;
    public bool UseTweenParticle;
    public bool InitTweenParamsByEmmiter;
    public bool LockRootSize;
    public bool simulate_editor;
    public string customName = "";
    public GameObject? Vector;
    public GameObject? VectorMin;
    public GameObject? VectorMax;
    public GameObject? VectorMirror;
    /// <summary>
    /// Each new record gets its own list, but after CloneObject both records hold the same one, and
    /// a child added through either shows in both.
    /// </summary>
    public List<OxbrinEmitter> childEmmitersList = [];
    public ParticleVectordirE ParticleVectorDirType;

    /// <summary>Copies the emission settings of another record.</summary>
    public void CloneObject(EmmiterData data)
    {
        // GetFields returns public fields only, so a private field or a property added here would
        // not be copied. Numbers, enums and vectors become independent copies, while object
        // references are shared. Counters such as DurartionCount are copied too, and a null source
        // throws.
        foreach (var field in typeof(EmmiterData).GetFields())
            field.SetValue(this, field.GetValue(data));
    }
}
