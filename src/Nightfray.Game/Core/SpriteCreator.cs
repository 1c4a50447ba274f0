/*
 * Makes named sprite objects from one template. Init loads the template and the collection, and
 * each GetSprite call then instantiates a copy, names it and points its renderer, if it has one,
 * at the requested sprite. Init must come first: until both loads have succeeded, GetSprite
 * returns null.
 */
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Core;

/// <summary>Makes sprite objects of one collection from the one-sprite template, named after the sprite they show.</summary>
public sealed class SpriteCreator
{
    private readonly string _pathSpritePrefab = "Core/SpritePrefab";
    private readonly string _pathCollection;
    private SpriteCollection? _collection;
    private Template? _prefab;
    private bool _isInit;
    private readonly string _namePrefix;
    private readonly string _nameSufix = "";

    public SpriteCreator(string pathCollection, string namePrefix)
    {
        _pathCollection = pathCollection;
        _namePrefix = namePrefix;
        // An empty prefix leaves the suffix empty too, so objects carry the bare sprite name;
        // prefix "Hud" with sprite "coin" gives "Hud [coin]".
        if (namePrefix.Length == 0)
            return;
        _namePrefix += " [";
        _nameSufix = "]";
    }

    public void Init()
    {
        _prefab = GOManager.Load(_pathSpritePrefab);
        _collection = ContentStore.Load<SpriteCollection>(_pathCollection);
        _isInit = _prefab is not null && _collection is not null;
    }

    public bool IsInit() => _isInit;

    public GameObject? GetSprite(string name)
    {
        if (!_isInit || GOManager.Instantiate(_prefab) is not { } obj)
            return null;
        obj.Name = _namePrefix + name + _nameSufix;
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.SetSprite(_collection!, name);
        return obj;
    }

    public void Destruct()
    {
        _collection = null;
        _prefab = null;
    }
}
