/*
 * Runs the saucer's visit on top of the shared FlyIn and FlyOut, adding a light show, a shadow and
 * a ray that work from timers. Init and Reset both arm the light and shadow timers through
 * AddEffects, since a reset empties them; both timers idle until DriveIn sets inScene. Arrived
 * then shows the ray and starts the beam check, which DriveOut drops. The lights go on through the
 * departure, because inScene turns false only in Reset.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// The flying saucer: it floats in, beams its aliens down one by one while its lights chase round the rim, and
/// floats away once they are gone.
/// </summary>
public sealed class NpcUFO : NpcVehicleBaseAi
{
    private const float FlyInSeconds = 10;
    private const float FlyOutSeconds = 5;
    private const int LightPeriod = 10;
    private const int BeamPeriod = 20;
    private const int UnloadSteps = 100;
    private const int FlashSteps = 60;
    private const float UnderBeam = 10;

    public GameObject? _lights;
    public GameObject? _light1;
    public GameObject? _light2;
    public GameObject? _light3;
    public GameObject? _UFO;
    public GameObject? _rayGO;
    public SpriteAnimator? _rayAnim;
    public GameObject? _spawnerContainer;
    public GameObject? _shadow;
    public List<GameObject> _lightArr1 = [];
    public List<GameObject> _lightArr2 = [];
    public int index;
    public int cycle;
    public bool inScene;

    private Action? _beamCheck;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _UFO = GOManager.GetChildByName(clip, "UFO");
        _lights = GOManager.GetChildByName(_UFO, "Lights");
        _light1 = GOManager.GetChildByName(_lights, "Light1");
        _light2 = GOManager.GetChildByName(_lights, "Light2");
        _light3 = GOManager.GetChildByName(_lights, "Light3");
        _lightArr1 = GOManager.GetAllChilds(_light1);
        _lightArr2 = GOManager.GetAllChilds(_light2);
        _rayGO = GOManager.GetChildByName(clip, "Ray");
        _rayAnim = _rayGO?.GetComponent<SpriteAnimator>();
        _spawnerContainer = GOManager.GetChildByName(clip, "SpawnerContainer");
        _shadow = GOManager.GetChildByName(clip, "Shadow");
        CanRoadKill = false;
        GOManager.SetActive(_rayGO, false);
        AddEffects();
        StartBob(_UFO, 5, 0.8f);
    }

    public override void Reset()
    {
        base.Reset();
        inScene = false;
        AddEffects();
    }

    private void AddEffects()
    {
        if (!_UFO.Exists())
            return;
        AddTimer(LightPeriod, LightShow, false);
        AddShadowTimer(_UFO, 110, 0.8f, () => inScene, _shadow);
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        inScene = true;
        FlyIn(FlyInSeconds, UnloadSteps, Arrived);
        if (_rayAnim is not null)
            _rayAnim.AnimationCompleted = null;
    }

    private void Arrived()
    {
        GOManager.SetActive(_rayGO, true);
        _rayAnim?.Play();
        // Kept in a field so that DriveOut can pass this same delegate to be removed from the
        // timers; it stays null until the first arrival, which FlyOut accepts.
        _beamCheck ??= () => Beam.Replay(this, _rayAnim, _spawnerContainer, UnderBeam);
        AddTimer(BeamPeriod, _beamCheck, false);
    }

    // Leaving while still hovering: nobody is beamed down any more.
    public override void DriveOut() => FlyOut(FlyOutSeconds, _beamCheck);

    /// <summary>
    /// One tick of a show in phases: cycle 0 chases round the first ring, 1 round the second, 2
    /// blinks whole rings, and 3 falls to the default, which darkens both and returns to 0.
    /// </summary>
    private void LightShow()
    {
        if (!inScene)
            return;
        switch (cycle)
        {
            case 0:
                GOManager.SetActive(_light2, false);
                GOManager.SetActive(_light1, true);
                Flash(_lightArr1, index);
                break;
            case 1:
                GOManager.SetActive(_light1, false);
                GOManager.SetActive(_light2, true);
                Flash(_lightArr2, index);
                break;
            case 2:
                // Even ticks show the first ring and odd ones the second; the lights are switched
                // on one by one because a finished Flash leaves its light inactive.
                var odd = index % 2 == 1;
                GOManager.SetActive(odd ? _light2 : _light1, true);
                GOManager.SetActive(odd ? _light1 : _light2, false);
                foreach (var light in odd ? _lightArr2 : _lightArr1)
                    GOManager.SetActive(light, true);
                break;
            default:
                cycle = 0;
                foreach (var light in _lightArr1.Concat(_lightArr2))
                    GOManager.SetActive(light, false);
                break;
        }
        index++;
        // The first ring's count sets how long the chases and the blinking last: with 8 lights,
        // index 7 is followed by index 0 of the next cycle.
        if (index >= _lightArr1.Count)
        {
            index = 0;
            cycle++;
        }
        if (_light3.Exists())
            _light3.SetActive(!_light3.ActiveSelf);
    }

    private static void Flash(List<GameObject> lights, int at)
    {
        // The index is bounded by the first ring, so a shorter second ring runs out early and the
        // remaining ticks flash nothing.
        if (at >= lights.Count || !lights[at].Exists())
            return;
        var light = lights[at];
        light.SetActive(true);
        var fade = new Alpha(light);
        fade.OnFadeOut = () =>
        {
            // Opacity is restored before hiding, or the next SetActive would bring back a light
            // that is still faded out.
            fade.SetAlpha(1);
            GOManager.SetActive(light, false);
            fade.Destruct();
        };
        fade.FadeOut(0, FlashSteps, 0);
    }
}
