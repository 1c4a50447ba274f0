/*
 * Loads the YAML files of four content folders, each as its own asset type, and drops the results,
 * because reading them is the whole test. Run reports nothing itself, so a new kind of asset is
 * covered only once it has a loop here.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Tools.Check;

/// <summary>Reads every sprite collection, animation library, font and material, which reports missing sprites and broken files.</summary>
public sealed class SpriteCheck : IContentCheck
{
    public string Name => "sprites";

    public void Run()
    {
        foreach (var path in ContentStore.List("Sprites", ".yaml"))
            ContentStore.Load<SpriteCollection>(path);
        foreach (var path in ContentStore.List("Animations", ".yaml"))
            ContentStore.Load<AnimationLibrary>(path);
        foreach (var path in ContentStore.List("Fonts", ".yaml"))
            ContentStore.Load<BitmapFont>(path);
        foreach (var path in ContentStore.List("Materials", ".yaml"))
            ContentStore.Load<Material>(path);
    }
}
