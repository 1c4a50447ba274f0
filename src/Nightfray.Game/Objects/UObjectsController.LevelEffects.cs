namespace Nightfray.Game.Objects;

// What the set pieces keep of a level outside its objects is forgotten with the level.
public sealed partial class UObjectsController
{
    partial void ClearLevelEffects()
    {
        PestFunc.Clear();
        ThiefFunc.Clear();
        TreeBirdController.ClearTimers();
    }
}
