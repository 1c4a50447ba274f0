namespace Nightfray.Engine.Hosting;

/// <summary>
/// A part of the engine that steps with the loop rather than as a component: physics, tweens, trees, the mixer.
/// Each hook has an empty default, so a system implements only what it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;

    /// <summary>Before the components' fixed-step hooks of each fixed step.</summary>
    void BeforeFixedStep() { }

    /// <summary>After the components' fixed-step hooks of each fixed step.</summary>
    void AfterFixedStep() { }

    /// <summary>After the components' per-frame hooks.</summary>
    void Update() { }

    /// <summary>After the late hooks, before destruction and scene loads of the frame.</summary>
    void LateUpdate() { }

    /// <summary>After an old scene's objects are gone, before the next is built.</summary>
    void SceneUnloaded() { }
}
