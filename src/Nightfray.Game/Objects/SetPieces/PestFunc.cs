using Nightfray.Engine.Particles;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The pest-control crew's exit: the acid smoke they left in the level stops.</summary>
public static class PestFunc
{
    private static bool _isActed;
    private static readonly List<ParticleSystem> _particles = new(3);

    public static void TurnOffEmmiter()
    {
        if (!_isActed)
        {
            _isActed = true;
            foreach (var trap in GOManager.GetAllChilds(GameObject.Find("AssetRoot/Level/UObjectsContainer/DynamicZ")))
            {
                if (trap.Name != "AcidSmokeTrap")
                    continue;
                var container = GOManager.GetChildByName(trap, "ParticlesEmitterContainer");
                if (GOManager.GetChildByName(container, "psAcidSmoke")?.GetComponent<ParticleSystem>() is { } smoke)
                    _particles.Add(smoke);
            }
        }
        foreach (var smoke in _particles)
            if (smoke.Exists())
                smoke.Stop();
    }

    /// <summary>Forgets the level's emitters, so that the next level collects its own.</summary>
    public static void Clear()
    {
        _isActed = false;
        _particles.Clear();
    }
}
