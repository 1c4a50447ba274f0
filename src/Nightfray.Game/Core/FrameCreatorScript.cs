namespace Nightfray.Game.Core;

/// <summary>The scene's host of the frame dispatcher: it takes the engine's callbacks and runs the dispatcher's passes.</summary>
public sealed class FrameCreatorScript : Component
{
    protected override void FixedUpdate() => FrameCreator.InvokeFixed();

    protected override void Update()
    {
        FrameCreator.InvokeNormal();
        FrameCreator.InvokeDelayedActs();
        FrameCreator.InvokeGui();
    }

    protected override void LateUpdate() => FrameCreator.InvokeLateUpdate();

    // The scene that drives the game is the one that sees the game close.
    protected override void OnApplicationQuit() => Nightfray.Game.Level.GameController.Instance.CloseForQuit();
}
