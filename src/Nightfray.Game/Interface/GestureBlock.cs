namespace Nightfray.Game.Interface;

/// <summary>A cover that would take touches while it is up; the registry makes it but never initialises it.</summary>
public sealed class GestureBlock : VisualComponent
{
    protected override void PreInit() => SetBundlPrefab("gui", "GestureBlock");
}
