/*
 * Moves and ages one particle using the PartData copy its emitter filled in. Start derives the
 * per-step units and runs any prewarm steps; after that FixedUpdate calls UpdateLogic, which works
 * out the share of life left before the movement, scale and colour steps that read it. Those steps
 * keep their running values in PartData, so their order and the single life decrement at the end
 * matter. When life runs out, the emitter is told first and Destruct then clears the data.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Effects;

/// <summary>
/// One live particle of an emitter. Each fixed step it falls, travels, turns, scales, follows its colour keys
/// and loses a step of life; at the end it tells its emitter and destroys its object.
/// </summary>
public sealed class OxbrinParticle : Component
{
    public ParticleData PartData = new();
    /// <summary>
    /// Stops further updates once the data is cleared, including the rest of a prewarm loop in
    /// which the particle died.
    /// </summary>
    private bool _destructed;

    protected override void Start()
    {
        var d = PartData;
        // Start changes values in place, such as the key count and the flipped signs, so a second
        // pass would spoil them.
        if (!d.NeedInitialization)
            return;
        foreach (var child in Transform.Children)
        {
            // Collects direct children of the same kind as the particle, so Colour can tint them
            // along with it, and gives them its current colour.
            if (!d.IsMesh && !d.IsEmitter && child.GameObject.GetComponent<SpriteRenderer>() is { } s)
            {
                d.SpriteChildList.Add(s);
                if (d._sprite.Exists())
                    s.Colour = d._sprite.Colour;
            }
            else if (d.IsMesh && child.GameObject.GetComponent<GeneratedMesh>() is { } m)
            {
                d.MeshChildList.Add(m);
                if (d.Mesh.Exists())
                    m.ColorVerts = d.Mesh.ColorVerts;
            }
        }
        // From here on this counts the stretches between keys: 3 keys give 2, and a life of 100
        // gives a unit of 50 steps. The units must exist before the prewarm loop, as UpdateLogic
        // divides by them.
        d.ColorKeysCount -= 1;
        d.LifeOnePercent = d.ParticleLife.X * 0.01f;
        d._colorKeyUnit = d.ParticleLifeFloat / d.ColorKeysCount;
        if (d.Fliped)
        {
            d.RotationSpeed = -d.RotationSpeed;
            // Covers the fixed speed; curve speeds are worked out anew each step, so Speed applies
            // the flip to them itself.
            d.SpeedFloat = -d.SpeedFloat;
        }
        for (var i = 0; i < d.PrewarmFrames; i++)
            UpdateLogic();
        d.NeedInitialization = false;
    }

    protected override void FixedUpdate() => UpdateLogic();

    public void UpdateLogic()
    {
        if (EmitterGlobalData.FreezeEmmiter || _destructed)
            return;
        var d = PartData;
        d.LifeCurrPercent = d.ParticleLifeFloat / d.LifeOnePercent;
        // With the tween option this method does nothing but count down the life.
        if (!d.UseTweenAsUpdate)
        {
            Gravity(d);
            Speed(d);
            // Skips turns shorter than 0.00001 degrees.
            if (d.RotationSpeed.LengthSquared() >= 1e-10f)
                Transform.LocalEulerAngles += d.RotationSpeed;
            if (!d.IsEmitter)
                Scale(d);
            Turn(d);
            // Checked after all movement, so a particle that fell through is put back in the same
            // step. X is untouched, so it can slide along the floor.
            if (d.FloorParticleType != ParticleData.PartcFloorE.Disabled && Transform.Position.Y < d.ParticleFloorVal)
                Transform.Position = Transform.Position with { Y = d.ParticleFloorVal };
            if (!d.IsEmitter)
                Colour(d);
        }
        d.ParticleLifeFloat -= 1;
        if (d.ParticleLifeFloat > 0)
            return;
        // Must come before Destruct, which clears the data this reads. The emitter may have been
        // destroyed before its particle.
        if (d.ParentEmitter.Exists())
            d.ParentEmitter.DecreaseParticleCount();
        Destruct();
    }

    /// <summary>Ends the particle and destroys its object.</summary>
    public void Destruct()
    {
        // A direct call ends the particle without lowering the emitter's count; UpdateLogic does
        // that itself.
        _destructed = true;
        PartData.Clear();
        if (GameObject.Exists())
            GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Degrees from 0 to 360, with the half turn added: from (0, 0) towards (1, 0) gives 180,
    /// towards (0, 1) gives 270.
    /// </summary>
    public static float GetAngleOfVectors(Vector2 p1, Vector2 p2) =>
        MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * 57.295776f + 180;

    public void OutOfBounds() { }

    // Curves run from time 0 at birth to their last key's time at death.
    private static float CurveTime(Curve curve, ParticleData d)
    {
        // With the last key at time 2 and 25 percent of life left, the time is 2 - 2 * 0.01 * 25 =
        // 1.5. A curve without keys gives 0.
        var end = curve.Keys.Count > 0 ? curve.Keys[^1].Time : 0;
        return end - end * 0.01f * d.LifeCurrPercent;
    }

    /// <summary>
    /// The two kinds have opposite signs: a positive curve value lifts the particle, a positive
    /// float pulls it down. A curve without keys matches no case and leaves it in place.
    /// </summary>
    private void Gravity(ParticleData d)
    {
        switch (d.GravityType)
        {
            case ParticleData.GravityEnum.Curve when d.GravityCurve is { Keys.Count: > 0 } curve:
                d.GravityFloat = curve.Evaluate(CurveTime(curve, d));
                if (d.GravityFloat != 0)
                    Transform.Position += new Vector3(0, d.GravityFloat, 0);
                break;
            case ParticleData.GravityEnum.Float:
                var g = d.GravityFloat;
                // The pull starts at the set value and grows by a hundredth of it each step: 2,
                // 2.02, 2.04.
                if (d.GravityIncVal < g)
                    d.GravityIncVal = g;
                else
                    d.GravityIncVal += MathF.Abs(g * 0.01f);
                if (d.GravityIncVal != 0)
                    Transform.Position -= new Vector3(0, d.GravityIncVal, 0);
                break;
        }
    }

    private void Speed(ParticleData d)
    {
        switch (d.SpeedType)
        {
            case ParticleData.SpeedEnum.Curve when d.ParticleSpeed is { Keys.Count: > 0 } curve:
                d.SpeedValue = curve.Evaluate(CurveTime(curve, d)) * (d.Fliped ? -1 : 1);
                if (d.SpeedVector != Vector3.Zero)
                    Transform.Position += d.SpeedValue * d.SpeedVector;
                break;
            case ParticleData.SpeedEnum.Float:
                Transform.Position += d.SpeedFloat * d.SpeedVector;
                break;
        }
    }

    /// <summary>
    /// Reads the scale from the mesh or sprite, changes it and writes it back to the same one; with
    /// neither, the result is dropped.
    /// </summary>
    private void Scale(ParticleData d)
    {
        var scale =
            d.IsMesh && d.Mesh.Exists() ? d.Mesh.Scale
            : d._sprite.Exists() ? d._sprite.Scale
            : new Vector3(1, 1, 0);
        switch (d.ScaleParticleType)
        {
            case ParticleData.ScaleParticleE.Normal:
                if (d.ScaleSpeed != Vector3.Zero)
                    scale += new Vector3(d.ScaleSpeed.X, d.ScaleSpeed.Y, 0);
                break;
            default:
                var c = d.ScaleCurveX is { } cx ? cx.Evaluate(CurveTime(cx, d)) : 0;
                // CurveXY alone reads the second curve; the other curve kinds use the X value for
                // both axes.
                var cy =
                    d.ScaleParticleType == ParticleData.ScaleParticleE.CurveXY && d.ScaleCurveY is { } sy
                        ? sy.Evaluate(CurveTime(sy, d))
                        : c;
                d._scaleSpeedCurve = new Vector2(c, cy);
                // Relative takes the curve value as the size itself. The others add a hundredth of
                // it each step, so 50 grows the particle by 0.5 per step.
                if (d.ScaleParticleType == ParticleData.ScaleParticleE.Relative)
                    scale = new Vector3(d._scaleSpeedCurve, scale.Z);
                else if (d._scaleSpeedCurve != Vector2.Zero)
                {
                    d._scaleSpeedCurve *= 0.01f;
                    scale += new Vector3(d._scaleSpeedCurve, 0);
                }
                break;
        }
        if (d.IsMesh && d.Mesh.Exists())
            d.Mesh.Scale = scale;
        else if (d._sprite.Exists())
            d._sprite.Scale = scale;
    }

    private void Turn(ParticleData d)
    {
        if (!d.AutoRotateUpdate)
            return;
        var pos = Transform.Position;
        var moved = pos - d._previousRotationHolder;
        // The remembered position stays put on short moves, so slow travel adds up until it passes
        // 0.1 and gives a steady direction.
        if (moved.Length() <= 0.1f)
            return;
        var target = d.AutoRotateAngleMod + MathF.Atan2(moved.Y, moved.X) * 57.295776f;
        var z = Transform.LocalEulerAngles.Z;
        // Brings the difference into -180 to 180 so the particle turns the short way: from 350 to
        // 10 it turns by 20, not back by 340.
        var diff = ((target - z) % 360 + 360) % 360;
        if (diff > 180)
            diff -= 360;
        // Turns by a share of the difference: 0.5 of 20 gives 10, and 1 faces the direction at
        // once.
        Transform.LocalEulerAngles = new Vector3(0, 0, z + diff * Math.Clamp(d.AutoRotateUpdateTime, 0, 1));
        d._previousRotationHolder = pos;
    }

    private void Colour(ParticleData d)
    {
        var keys = d.ColorKeys;
        var hasMesh = d.IsMesh && d.Mesh.Exists();
        if (keys is not { Length: >= 2 } || (!hasMesh && !d._sprite.Exists()))
            return;
        var colour = hasMesh ? d.Mesh!.ColorVerts : d._sprite!.Colour;
        var n = d.ColorKeysCount;
        // Finds the current stretch from the life left. With 2 stretches of 50 steps, life 100
        // gives -1 and the colour stays, 99 down to 50 gives 0, and 49 down gives 1.
        var k = (int)MathF.Abs(n - MathF.Floor(d.ParticleLifeFloat / d._colorKeyUnit)) - 1;
        if (k != d.curKeyColor && k >= 0 && k < n && k + 1 < keys.Length)
        {
            // Entering a stretch starts again from the exact key colour, so rounding errors do not
            // carry over.
            colour = keys[k].ToColour();
            d.curKeyColor = k;
            var (a, b) = (keys[k], keys[k + 1]);
            // Change per step on the 0 to 1 scale, from byte keys: a red rise of 100 over 50 steps
            // is 100 / 50 / 255, about 0.0078.
            d.ColorSpeed = new Vector4(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A) / d._colorKeyUnit / 255f;
        }
        if (d.ColorSpeed == Vector4.Zero)
            return;
        colour = new Colour(
            colour.R + d.ColorSpeed.X,
            colour.G + d.ColorSpeed.Y,
            colour.B + d.ColorSpeed.Z,
            colour.A + d.ColorSpeed.W
        );
        if (hasMesh)
        {
            d.Mesh!.ColorVerts = colour;
            foreach (var m in d.MeshChildList)
                if (m.Exists())
                    m.SetMeshVertColor(colour);
        }
        else
        {
            d._sprite!.Colour = colour;
            foreach (var s in d.SpriteChildList)
                if (s.Exists())
                    s.Colour = colour;
        }
    }
}
