/*
 * Ties each content kind to its load function in the content store; the runtime calls the module
 * initializer itself, before other code in this assembly is used, so nothing has to call it.
 */
using System.Runtime.CompilerServices;
using Nightfray.Engine.Content;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Sprites;

/// <summary>Registers the loaders of pictures, sprite collections, animation libraries, fonts and materials.</summary>
internal static class SpriteAssets
{
#pragma warning disable CA2255 // The engine's own content kinds must load before any host or test code asks for them.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        // Textures also register a release function, unlike the kinds below.
        ContentStore.RegisterLoader(Textures.LoadFile, Textures.Release);
        ContentStore.RegisterLoader(SpriteCollection.Load);
        ContentStore.RegisterLoader(AnimationLibrary.Load);
        ContentStore.RegisterLoader(BitmapFont.Load);
        ContentStore.RegisterLoader(Material.Load);
    }
}
