namespace Nightfray.Game.Core;

/// <summary>The live aligners, and the re-placing of every aligner of a freshly loaded scene.</summary>
public sealed class AlignerController
{
    private readonly List<Aligner> _list = [];
    private int _screenWidth;
    private int _screenHeight;

    private AlignerController() { }

    public static AlignerController Instance { get; } = new();

    public static (int Width, int Height) ScreenSize => (Instance._screenWidth, Instance._screenHeight);

    public static void Add(Aligner aligner)
    {
        Instance._list.Remove(aligner);
        Instance._list.Add(aligner);
    }

    public static void Remove(Aligner aligner) => Instance._list.Remove(aligner);

    public static void Init()
    {
        Instance._screenWidth = DisplayController.Width;
        Instance._screenHeight = DisplayController.Height;
    }

    /// <summary>Re-places the aligner of every object of the loaded scene that is active in the hierarchy.</summary>
    public static void UpdateEditorScene()
    {
        foreach (var aligner in SceneManager.FindAll<Aligner>())
            aligner.UpdatePosition(1, 1);
    }
}
