using Nightfray.Engine.Materials;
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Effects;

/// <summary>Feeds a sine of game time into its renderer's own water material as "_WaterTiming".</summary>
public sealed class WaterRipple : Component
{
    public const string TimingProperty = "_WaterTiming";

    /// <summary>Radians of the wave per second.</summary>
    public float WaveSpeed;

    private Material? _material;
    private float _stepTime;

    protected override void Start()
    {
        // The renderer gets a material of its own, so that one water surface does not drive another.
        if (GetComponent<MeshRenderer>() is { } mesh)
            _material = mesh.Material = new Material(mesh.Material ?? Material.Default);
        else if (GetComponent<SpriteRenderer>() is { } sprite)
            _material = sprite.Material = new Material(sprite.Material ?? Material.Default);
    }

    // The wave moves with the fixed steps, not with drawn frames.
    protected override void FixedUpdate() => _stepTime = Time.FixedStepCount * Time.FixedDeltaTime;

    protected override void Update() => _material?.SetFloat(TimingProperty, MathF.Sin(_stepTime * WaveSpeed));
}
