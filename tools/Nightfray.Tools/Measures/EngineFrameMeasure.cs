using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;

namespace Nightfray.Tools.Measures;

/// <summary>
/// A steady frame of a busy world: 2,000 animated sprites, 200 tweens and 200 colliders that move and look about,
/// run through the loop and the draw list. What it allocates is the engine's, since nothing else runs.
/// </summary>
public static class EngineFrameMeasure
{
    public const int Sprites = 2000;
    public const int TweenCount = 200;
    public const int Movers = 200;

    /// <summary>
    /// Managed bytes allocated by a steady frame after warm-up: the median, and the mean, which also counts the
    /// occasional growth of a list that has met a busier moment than any before.
    /// </summary>
    public static (double Median, double Mean) AllocatedBytesPerFrame(
        int frames = 600,
        int sprites = Sprites,
        int tweens = TweenCount,
        int movers = Movers
    )
    {
        GameLoop.ResetWorld("bench");
        var collection = ContentStore.Load<SpriteCollection>("Sprites/Characters");
        var library = ContentStore.Load<AnimationLibrary>("Animations/GuestMan01");
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(320, 180, -10);
        cameraObject.AddComponent<Camera>().IsMain = true;
        var rng = new Random(3);
        for (var i = 0; i < sprites; i++)
        {
            var obj = new GameObject("Sprite");
            obj.Transform.Position = new Vector3(rng.Next(0, 640), rng.Next(0, 360), 90 + i * 0.0001f);
            var sprite = obj.AddComponent<SpriteRenderer>();
            if (collection is not null)
                sprite.SetSprite(collection, 0);
            var animator = obj.AddComponent<SpriteAnimator>();
            animator.Library = library;
            animator.Play(i % 2 == 0 ? "Walk" : "Dance");
        }
        for (var i = 0; i < tweens; i++)
        {
            var obj = new GameObject("Tweened");
            obj.Transform.TweenScale(new Vector3(2, 2, 1), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < movers; i++)
        {
            var obj = new GameObject("Mover") { Layer = Layers.Characters };
            obj.Transform.Position = new Vector3(rng.Next(0, 640), rng.Next(0, 360), 90);
            obj.AddComponent<CircleCollider>().Radius = 5;
            obj.AddComponent<Wanderer>().Heading = (float)(rng.NextDouble() * Math.PI * 2);
        }

        var loop = new GameLoop();
        var input = new InputSnapshot();
        for (var i = 0; i < 120; i++)
        {
            loop.RunFrame(input);
            loop.BuildDrawList();
        }
        var perFrame = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            loop.RunFrame(input);
            loop.BuildDrawList();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        GameLoop.ResetWorld();
        var mean = perFrame.Average();
        Array.Sort(perFrame);
        return (perFrame[frames / 2], mean);
    }

    /// <summary>Walks in a straight line, bouncing off the screen's edges, and asks who is near.</summary>
    private sealed class Wanderer : Component
    {
        private readonly List<Collider> _near = [];
        public float Heading;

        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            var step = new Vector3(MathF.Cos(Heading), MathF.Sin(Heading), 0);
            if (p.X + step.X is < 0 or > 640)
                Heading = MathF.PI - Heading;
            if (p.Y + step.Y is < 0 or > 360)
                Heading = -Heading;
            step = new Vector3(MathF.Cos(Heading), MathF.Sin(Heading), 0);
            Transform.Position = p + step;
            Physics.OverlapCircle(new Vector2(p.X, p.Y), 20, Layers.Mask(Layers.Characters), _near);
        }
    }
}
