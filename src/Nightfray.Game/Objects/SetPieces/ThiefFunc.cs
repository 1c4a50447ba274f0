/*
 * Runs the cash effect of the robbery scene, one level at a time. CashScattered looks up the two
 * cash piles, gives them their sprites and starts their emitters; ThiefGoOut later stops those
 * emitters. The static fields carry the emitters from one call to the other, so Clear has to drop
 * them when the level goes.
 */
using Nightfray.Engine.Particles;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The robbery of the repository: its money is thrown about while the thieves work, and settles when they leave.</summary>
public static class ThiefFunc
{
    private const string CashCollection = "scGameItems";

    private static GameObject? _cashA;
    private static GameObject? _cashB;
    private static ParticleSystem? _emmA;
    private static ParticleSystem? _emmB;

    public static void CashScattered()
    {
        var repository = GameObject.Find("Level/Objects/DynamicZ/Repository");
        _cashA = GOManager.GetChildByName(repository, "Cash_a");
        _cashB = GOManager.GetChildByName(repository, "Cash_b");
        Show(_cashA, "cash_1a");
        Show(_cashB, "cash_1b");
        _emmA = Emitter(_cashA);
        _emmB = Emitter(_cashB);
        _emmA?.Play();
        _emmB?.Play();
    }

    public static void ThiefGoOut()
    {
        // Covers an emitter that was not found or has been destroyed since.
        if (_emmA.Exists())
            _emmA.Stop();
        if (_emmB.Exists())
            _emmB.Stop();
    }

    /// <summary>Forgets the level's repository.</summary>
    public static void Clear()
    {
        _cashA = _cashB = null;
        _emmA = _emmB = null;
    }

    private static void Show(GameObject? cash, string sprite)
    {
        var renderer = cash?.GetComponent<SpriteRenderer>();
        if (renderer is null)
            return;
        // The collection is loaded only when the renderer holds a different one, and a load that
        // gives null leaves the old collection in place.
        if (
            renderer.Collection?.Name != CashCollection
            && ContentStore.Load<SpriteCollection>("Sprites/" + CashCollection) is { } collection
        )
            renderer.Collection = collection;
        SpriteManager.SetSprite(renderer, sprite, sprite);
    }

    private static ParticleSystem? Emitter(GameObject? cash) =>
        GOManager.GetChildByName(cash, "psCashEm")?.GetComponent<ParticleSystem>();
}
